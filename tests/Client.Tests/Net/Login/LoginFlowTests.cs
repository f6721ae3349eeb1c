/*
 * Hands replies to the real LoginCtrl and checks which messages it dispatches, in which order, and
 * what state it leaves behind. A test subscribes through LoginRun before passing the reply, since
 * a recorder hears nothing that was sent earlier. The outcomes covered are a forced wait, a server
 * error, an update notice, a relogin and a plain success that carries the game on to its main
 * scene.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Tests.Net.Login;

public sealed class LoginFlowTests
{
    /// <summary>
    /// A wait of 2.2 seconds is announced as 3. Zero and -4 are announced unchanged and lead to the
    /// retry at once, without a single step of the host.
    /// </summary>
    [Theory]
    [InlineData(2.2, 3)]
    [InlineData(0, 0)]
    [InlineData(-4, -4)]
    public void A_must_delay_reply_waits_the_rounded_up_seconds_then_connects_again(double mustDelay, int seconds)
    {
        using var run = new LoginRun();
        run.Listen(CtrlMsg.LoginMustDelay, CtrlMsg.LoginRetry, CtrlMsg.LoginSuccess);
        run.Login.OnLoginReply(LoginRun.Reply(LoginCtrl.MustDelayError, mustDelay));

        Assert.Equal((CtrlMsg.LoginMustDelay, (object?)seconds), run.Ctrl[0]);
        if (seconds > 0)
        {
            Assert.True(run.Login.DelayLoginPending);
            // While the delay is pending ConnectLogin returns false and logs the reason, so a
            // caller cannot shorten the wait.
            Assert.False(run.Login.ConnectLogin());
            Assert.Equal(1, run.Run.Count("[LoginCtrl]ConnectLogin Fail: Need DelayLogin"));
            // The arithmetic takes 60 steps as one second. For 3 seconds, 170 steps must still be
            // too early, and 20 more reach 190, past the 180 that are due.
            run.Run.Host.Step((seconds * 60) - 10);
            Assert.DoesNotContain(run.Ctrl, c => c.Id == CtrlMsg.LoginRetry);
            run.Run.Host.Step(20);
        }

        Assert.Contains(run.Ctrl, c => c.Id == CtrlMsg.LoginRetry);
        Assert.False(run.Login.DelayLoginPending);
        Assert.DoesNotContain(run.Ctrl, c => c.Id == CtrlMsg.LoginSuccess);
    }

    [Fact]
    public void Another_error_text_shows_the_tip_and_applies_nothing()
    {
        using var run = new LoginRun();
        run.Listen(CtrlMsg.LoginSuccess, CtrlMsg.LoginReplyReceived);
        run.ListenApp(AppMsg.OpenTipsUI);
        run.Login.OnLoginReply(LoginRun.Reply("SERVER BUSY"));

        Assert.Equal([(AppMsg.OpenTipsUI, (object?)LoginCtrl.ServerErrorTip)], run.App);
        Assert.Empty(run.Ctrl);
        Assert.Contains(run.Run.Log.Lines, l => l.Message == "[LoginCtrl]Login Resp Error: SERVER BUSY");
        // The reply did carry a uid, so a null user shows that the data of a failed login is not
        // applied.
        Assert.Null(AppFacade.CurrentUser);
    }

    /// <summary>
    /// With the check off, the update error counts as a success even for a mandatory update. With
    /// it on, a mandatory update blocks the login and an optional one holds it back until the
    /// notice is closed.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    public void Must_update_is_a_success_with_the_check_off_and_shows_the_notice_with_it_on(bool check, bool must, bool applied)
    {
        using var run = new LoginRun();
        // The reply handler goes by this static switch, so it has to be set before the reply is
        // handed over.
        AppConst.LoginReplyCheck = check;
        run.Listen(CtrlMsg.LoginSuccess);
        run.ListenUICtrl(UICtrlMsg.ShowMustUpdate, UICtrlMsg.ShowUpdateNotice);
        run.Login.OnLoginReply(LoginRun.Reply(LoginCtrl.MustUpdateError, update: new Update { must = must, ver = "2.0" }));

        // This looks at the moment before any notice is closed, which is why the optional row
        // expects false here and still ends in a success below.
        Assert.Equal(applied, run.Ctrl.Exists(c => c.Id == CtrlMsg.LoginSuccess));
        if (!check)
        {
            Assert.Empty(run.UICtrl);
            return;
        }

        var notice = Assert.Single(run.UICtrl);
        Assert.Equal(must ? UICtrlMsg.ShowMustUpdate : UICtrlMsg.ShowUpdateNotice, notice.Id);
        Assert.True(run.Login.UpdatePending);
        if (!must)
        {
            // closing the optional notice applies the waiting login
            ((UpdateNoticeArgs)notice.Payload!).continueAction!();
            Assert.Contains(run.Ctrl, c => c.Id == CtrlMsg.LoginSuccess);
            Assert.False(run.Login.UpdatePending);
        }
    }

    [Fact]
    public void The_second_login_is_a_relogin_whose_optional_update_is_ignored()
    {
        using var run = new LoginRun();
        AppConst.LoginReplyCheck = true;
        run.Listen(CtrlMsg.LoginSuccess, CtrlMsg.ReloginSuccess);
        run.ListenUICtrl(UICtrlMsg.ShowUpdateNotice);
        run.Login.OnLoginReply(LoginRun.Reply());
        run.Login.SendLogin(false);
        // The update check is on, yet an optional update in a relogin must neither open a notice
        // nor delay the result.
        run.Login.OnLoginReply(LoginRun.Reply(update: new Update { must = false }));

        // The first success has no payload, while the relogin carries the login count, here 2.
        Assert.Equal([(CtrlMsg.LoginSuccess, (object?)null), (CtrlMsg.ReloginSuccess, 2)], run.Ctrl);
        Assert.Empty(run.UICtrl);
        Assert.True(run.Login.IsRelogin);
        Assert.Equal(2, run.Login.LoginCount);
    }

    [Fact]
    public void A_successful_login_fills_the_model_and_the_user_and_the_game_walks_to_its_scene()
    {
        using var run = new LoginRun();
        run.Login.SendLogin(false);
        Assert.Equal(AppConst.ConfigBuildStamp, AppConst.ServerConfigVersion);
        // One login day and one login in total are what make the model report a first login.
        run.Login.OnLoginReply(LoginRun.Reply(days: 1, count: 1));

        var model = run.Login.Model!;
        Assert.True(model.isFirstLogin);
        Assert.Equal("u-1001", model.data!.uid);
        Assert.Equal("u-1001", AppFacade.CurrentUser!.Uid);
        Assert.True(FruitMerge.Client.Platform.NetworkStateUtil.loginSucceeded);
        // The scene comes some frames after the reply, so the host is stepped until the log line
        // appears. If it never does, the failure text shows up to ten warnings or errors from the
        // log.
        var shown = run.Run.StepUntilLogged("[MainScene]ShowScene");
        Assert.True(shown, string.Join("\n", run.Run.Log.Lines.Where(l => l.Kind != FruitMerge.Engine.Logging.LogKind.Log).Select(l => l.Message).Take(10)));

        // the player id is cached enciphered and never logged in the clear
        Assert.Equal("u-1001", LoginLocalCache.GetLocalUid());
        Assert.DoesNotContain("u-1001", run.Run.Settings.GetString(LoginLocalCache.LocalUidKey), StringComparison.Ordinal);
        Assert.DoesNotContain(run.Run.Log.Lines, l => l.Message.Contains("u-1001", StringComparison.Ordinal));
    }
}
