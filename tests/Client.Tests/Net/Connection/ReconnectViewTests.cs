/*
 * Checks when the retry view opens and closes, what it shows and when its button works. Connection
 * states come from NetFixture's manager and login results from CtrlDispatcher; ReconnectUICtrl
 * turns them into a com_retry view, whose widgets the tests read. The constructor brings up the UI
 * manager and its package before the controllers, and Dispose takes the controllers down before
 * the UI and the fixture. Time moves in frames of a quarter second.
 */
using CS603_gameWindows;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Session;
using FruitMerge.Client.UI;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Tests.Net.Connection;

public sealed class ReconnectViewTests : IDisposable
{
    private readonly NetFixture _fx = new(frameSeconds: 0.25f);
    private readonly ReconnectUICtrl _ctrl = new();
    private readonly ReconnectCtrl _reconnect = new();

    public ReconnectViewTests()
    {
        CS603_gameWindowsBinder.BindAll();
        var ui = UIMgr.Instance!;
        ui.RegisterCommonPackage("CS603_gameWindows");
        ui.Init();
        ui.StartUp();
        _ctrl.Init();
        _reconnect.Init();
        // Login tries fail at once, so the reconnect controller starts no connection that would
        // change the status under test.
        ReconnectCtrl.StartLogin = () => false;
    }

    public void Dispose()
    {
        _ctrl.Dispose();
        _reconnect.Dispose();
        CameraMgr.Instance.Dispose();
        UIObjectFactory.Clear();
        UIPackage.RemoveAllPackages();
        _fx.Dispose();
    }

    /// <summary>
    /// Null when no view is open, and also when its root is of another type.
    /// </summary>
    private com_retry? Shown => _ctrl.View?.RootComponent as com_retry;

    [Fact]
    public void A_dropped_connection_opens_the_view_with_its_state_the_feedback_button_after_five_unchanged_seconds_and_a_login_closes_it()
    {
        var connection = _fx.ConnectAndOpen();
        connection.PeerCloses();
        _fx.Timers.Step();

        var view = Assert.IsType<com_retry>(Shown);
        Assert.Equal("Status: Closed", view.text5.text);
        Assert.False(view.text8.visible);
        Assert.Equal(0, view.com_btnStatus.c0.selectedIndex);

        // Goes half a second, two frames, past the delay so that rounding at the limit does not
        // decide the result.
        _fx.Timers.StepTo(Time.GameTime + ReconnectStatus.FeedbackDelay + 0.5f);
        Assert.Equal(1, view.com_btnStatus.c0.selectedIndex);

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ReloginSuccess, 1);
        Assert.Null(_ctrl.View);
    }

    [Fact]
    public void A_must_delay_counts_down_and_blocks_the_retry_button()
    {
        var retries = 0;
        _ctrl.Retry = () => retries++;
        _fx.Mgr.SetState(FruitMerge.Client.Net.ConnectionState.LoginFailed_MustDelay);

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginMustDelay, 3);
        // Five frames take 1.25 seconds off the three, and the remaining 1.75 is shown as 2s.
        _fx.Timers.Step(5);

        var view = Assert.IsType<com_retry>(Shown);
        Assert.True(view.text8.visible);
        Assert.Equal("Please wait 2s...", view.text8.text);
        Assert.Equal("Status: LoginFailed_MustDelay", view.text5.text);
        view.com_btnStatus.button0.FireClick();
        Assert.Equal(0, retries);

        // Leaving the delay state makes the button work again. The count is then 1 and not 2, as
        // the blocked click was not kept for later.
        _fx.Mgr.SetState(FruitMerge.Client.Net.ConnectionState.Closed);
        view.com_btnStatus.button0.FireClick();
        Assert.Equal(1, retries);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_connect_that_stays_pending_ten_seconds_opens_the_view_and_one_that_opens_in_time_does_not(bool opens, bool expectView)
    {
        _fx.Mgr.Connect(null);
        // Eight frames are two seconds, so the connection in the second case opens well within the
        // wait.
        _fx.Timers.Step(8);
        if (opens)
        {
            _fx.Connections[0].PeerOpens();
        }

        // Steps a full wait on top of those two seconds, so a view that was still going to open
        // would be up by now.
        _fx.Timers.StepTo(Time.GameTime + ReconnectUICtrl.ConnectWait);

        Assert.Equal(expectView, Shown is not null);
        if (expectView)
        {
            Assert.Equal("Status: Connecting", Shown!.text5.text);
        }
    }
}
