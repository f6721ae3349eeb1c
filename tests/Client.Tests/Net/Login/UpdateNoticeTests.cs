/*
 * Follows a waiting login through the real update notice, UpdataUICtrl, where the flow tests just
 * record its message. OnLoginReply opens the notice, and its Args carry a continueAction when the
 * update is optional. CloseUI then runs that action, or applies nothing when there is none.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.UI.Notices;

namespace FruitMerge.Client.Tests.Net.Login;

public sealed class UpdateNoticeTests
{
    [Fact]
    public void Closing_the_optional_notice_applies_the_waiting_login_and_a_second_notice_keeps_the_view()
    {
        using var run = new LoginRun();
        run.Listen(CtrlMsg.LoginSuccess, CtrlMsg.UpdateUIClosed);
        var notice = (UpdataUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNames.UpdataUICtrl)!;
        run.Login.OnLoginReply(LoginRun.Reply(update: new Update { must = false, ver = "2.0" }));

        Assert.True(notice.IsOpen);
        Assert.True(UpdataUICtrl.IsUpdateUIOpen);
        Assert.Equal(UpdataUICtrl.OptionalMode, notice.Mode);
        Assert.Empty(run.Ctrl);

        var first = notice.Args;
        // The second notice reuses the first one's action. The open view gets new Args, but the
        // same login goes on waiting.
        FruitMerge.Client.Net.Login.LoginRequest.ShowOptionalUpdate(new Update { ver = "2.1" }, first!.continueAction);
        Assert.NotSame(first, notice.Args);

        notice.CloseUI(null);
        Assert.False(notice.IsOpen);
        // The login is applied before the close is announced, and once only, although two notices
        // were shown.
        Assert.Equal([CtrlMsg.LoginSuccess, CtrlMsg.UpdateUIClosed], run.Ctrl.Select(c => c.Id));
        Assert.False(run.Login.UpdatePending);
    }

    [Fact]
    public void A_mandatory_notice_never_applies_the_login()
    {
        using var run = new LoginRun();
        run.Listen(CtrlMsg.LoginSuccess, CtrlMsg.LoginReplyReceived);
        var notice = (UpdataUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNames.UpdataUICtrl)!;
        run.Login.OnLoginReply(LoginRun.Reply(LoginFlowTestsErr, update: new Update { must = true }));

        Assert.Equal(UpdataUICtrl.MustMode, notice.Mode);
        // Without an action, closing the notice has nothing to continue, so the player stays
        // logged out.
        Assert.Null(notice.Args!.continueAction);
        notice.CloseUI(null);
        Assert.Empty(run.Ctrl);
        Assert.Null(AppFacade.CurrentUser);
    }

    private const string LoginFlowTestsErr = FruitMerge.Client.Net.Login.LoginCtrl.MustUpdateError;
}
