/*
 * Plays the lobby's timed behaviour on a started game: the login watchdog, the loading and waiting
 * views, the money bar and its animations, and the way into a stage and back. The constructor lets
 * the login answer and steps until the lobby view exists. Tests then send messages through the
 * dispatchers or click buttons, move time on with Wait, and read views through Ctrl. Time passes
 * only while the host is stepped, so what is checked with no Wait in between has happened inside
 * the call itself.
 */
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Tests.App;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.UI.Loading;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.UI.Money;
using FruitMerge.Client.UI.Reward;

namespace FruitMerge.Client.Tests.UI.Lobby;

/// <summary>The lobby's timed roads, on a started game whose login answers.</summary>
public sealed class LobbyFlowTests : IDisposable
{
    private readonly AppRun _run = new();
    /// <summary>
    /// Counts the requests to open the reconnect view; the constructor's listener adds one entry
    /// for each.
    /// </summary>
    private readonly List<uint> _posted = [];
    private readonly Action<object?> _reconnect;

    /// <summary>
    /// Setting Answer to false keeps the login from succeeding while a test watches the timer.
    /// </summary>
    private readonly FakeLoginCtrl _login;

    public LobbyFlowTests()
    {
        _login = AppRun.AnswerLogin();
        _run.Start();
        Assert.True(_run.StepThenUntil(1200, () => Ctrl<MainUICtrl>(UICtrlNames.MainUICtrl).View is not null));
        _reconnect = _ => _posted.Add(UICtrlMsg.OpenReconnectUI);
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenReconnectUI, _reconnect);
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Looks the controller up by name on each call; a name that belongs to another type fails at
    /// the cast.
    /// </summary>
    private static T Ctrl<T>(string name)
        where T : BaseUICtrl => (T)ModuleMgr.Instance.GetUICtrl(name)!;

    /// <summary>
    /// Rounds up to whole frames, so at least the asked time passes. With a frame of 0.02 s, 0.33 s
    /// is 16.5 frames and becomes 17.
    /// </summary>
    private void Wait(float seconds) => _run.Host.Step((int)MathF.Ceiling(seconds / _run.Host.FrameSeconds));

    private static Basic Basic() => ((InfoModel)ModuleMgr.Instance.GetModel(ModelNames.InfoModel)!).GetInfo().basic ??= new Basic();

    [Fact]
    public void The_login_watchdog_fires_once_5_seconds_after_the_last_settings_download()
    {
        // the connection's own retries would otherwise log in again at once
        _login.Answer = false;
        AppDispatcher.Instance.Dispatch(AppMsg.ObsoleteConfigApplied, null);
        Wait(4f);
        // The second download restarts the count. At 8.5 s nothing has fired, though the first is
        // long past its 5 seconds; at 9.5 s, 5.5 after the second, one request is there, and 6
        // seconds more add none.
        AppDispatcher.Instance.Dispatch(AppMsg.ObsoleteConfigApplied, null);
        Wait(4.5f);
        Assert.Empty(_posted);
        Wait(1f);
        Assert.Single(_posted);
        Wait(6f);
        Assert.Single(_posted);

        AppDispatcher.Instance.Dispatch(AppMsg.ObsoleteConfigApplied, null);
        Wait(2f);
        // A login that succeeds 2 seconds into the count stops it, so the total stays at the one
        // request from before.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginSuccess, null);
        _login.Answer = false;
        Wait(6f);
        Assert.Single(_posted);
    }

    [Fact]
    public void A_low_progress_report_does_not_move_the_bar_back()
    {
        var loading = Ctrl<LoadingUICtrl>(UICtrlNames.LoadingUICtrl);
        AppDispatcher.Instance.Dispatch(AppMsg.OpenLoadingUI, null);
        var view = loading.View!;
        // The third value, 20, is lower than the 25 already reached and must be ignored; 30 then
        // moves the bar on. The wait after each report gives the bar time to follow.
        foreach (var value in new[] { 20, 25, 20, 30 })
        {
            AppDispatcher.Instance.Dispatch(AppMsg.LoadingUIProgress, value);
            Wait(0.4f);
        }

        Assert.Equal(30, view.CurrentProgress);
        Assert.Equal(30, view.ProgressBar!.value, 3);
        // Opening while open keeps the same view and its progress; only a close in between starts
        // again from 0.
        AppDispatcher.Instance.Dispatch(AppMsg.OpenLoadingUI, null);
        Assert.Same(view, loading.View);
        AppDispatcher.Instance.Dispatch(AppMsg.CloseLoadingUI, null);
        AppDispatcher.Instance.Dispatch(AppMsg.OpenLoadingUI, null);
        Assert.Equal(0, loading.View!.CurrentProgress);
    }

    [Theory]
    [InlineData(-1f, false)]
    [InlineData(2f, true)]
    public void The_waiting_view_shows_after_half_a_second_and_with_a_wait_closes_5_seconds_later(float waitTime, bool closes)
    {
        var ctrl = Ctrl<GameLoadingUICtrl>(UICtrlNames.GameLoadingUICtrl);
        var ran = 0;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameLoadingUI, new IndexOpenArgs(waitTime, () => ran++));
        var view = ctrl.View!;
        Assert.False(view.GameLoadingComponent!.image0.visible);
        Wait(0.55f);
        Assert.True(view.GameLoadingComponent.image0.visible);
        Wait(5.1f);
        // 5.65 seconds after opening, the wait of 2 has closed the view and run its callback once,
        // while -1 has done neither and leaves the view up.
        Assert.Equal(closes ? 1 : 0, ran);
        Assert.Equal(closes, ctrl.View is null);
    }

    [Fact]
    public void A_waiting_view_closed_early_shows_nothing_and_runs_nothing()
    {
        var ctrl = Ctrl<GameLoadingUICtrl>(UICtrlNames.GameLoadingUICtrl);
        var ran = 0;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameLoadingUI, new IndexOpenArgs(2f, () => ran++));
        var view = ctrl.View!;
        // Closes before the half second at which the image would appear. The old view is kept in a
        // variable, so it can still be checked once the controller has dropped it.
        Wait(0.3f);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
        Wait(6f);
        Assert.False(view.GameLoadingComponent!.image0.visible);
        Assert.Equal(0, ran);
    }

    [Fact]
    public void The_gifts_switch_shows_the_cash_entries_and_the_money_buttons()
    {
        var main = Ctrl<MainUICtrl>(UICtrlNames.MainUICtrl).View!.MainComponent!;
        var money = Ctrl<MoneyUICtrl>(UICtrlNames.MoneyUICtrl).View!.MoneyComponent!;
        Assert.False(main.button7.visible || main.button8.visible || main.button10.visible);
        Assert.False(money.btn_pp.visible || money.btn_amazon.visible);
        Assert.Equal(0, main.c0.selectedIndex);

        Basic().gifts_switch = true;
        // The flag is set before the message, because the lobby and the money bar take their new
        // state from it when they hear the change.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GiftsSwitchChanged, null);
        Assert.True(main.button7.visible && main.button8.visible && main.button10.visible);
        Assert.True(money.btn_pp.visible && money.btn_amazon.visible);
        Assert.Equal(1, main.c0.selectedIndex);
    }

    [Fact]
    public void The_money_bar_writes_two_decimals_and_loops_its_call_while_the_red_dot_shows()
    {
        var money = Ctrl<MoneyUICtrl>(UICtrlNames.MoneyUICtrl).View!;
        (Basic().SPEC_COIN ??= new SPEC_COIN_Basic()).PP = 3.5f;
        // The new amount reaches the text through this message; 3.5 is written as $3.50.
        ModelDispatcher.Instance.Dispatch(ModelMsg.SpecCoinChanged, null);
        Assert.Equal("$3.50", money.MoneyComponent!.btn_pp.text2.text);

        // the large list never opened: the dot calls; opened once with no card in reach, it goes
        LobbyGates.DayExchangeClosed = () => true;
        PreferencesMgr.Instance.SetOpenExchange_largeUICount(0);
        var pp = money.MoneyComponent.btn_pp;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.LargeRedDotChanged, null);
        Assert.Equal(1, pp.com_cashout.c0.selectedIndex);
        Assert.True(pp.t0.playing);
        // A repeated message while the dot shows must not stop the transition that is playing.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.LargeRedDotChanged, null);
        Assert.True(pp.t0.playing);
        PreferencesMgr.Instance.SetOpenExchange_largeUICount(1);
        // No message is sent here: storing the count is enough to take the dot away and stop the
        // transition.
        Assert.Equal(0, pp.com_cashout.c0.selectedIndex);
        Assert.False(pp.t0.playing);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPlayUI, null);
        Assert.Equal(MoneyUI.PlayPage, money.MoneyComponent.c0.selectedIndex);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BackToMainUI, null);
        Assert.Equal(MoneyUI.LobbyPage, money.MoneyComponent.c0.selectedIndex);
    }

    [Fact]
    public void A_spend_counts_the_PayPal_text_down_then_puts_the_button_back()
    {
        (Basic().SPEC_COIN ??= new SPEC_COIN_Basic()).PP = 10f;
        var bar = Ctrl<MoneyUICtrl>(UICtrlNames.MoneyUICtrl).View!.MoneyComponent!;
        var parent = bar.btn_pp.parent;
        var done = 0;
        MoneyFlyUtil.ShowPPAnim(() => done++, -2.5f);
        // For the length of the animation the button hangs under another parent, with a mask as
        // its first child.
        Assert.NotSame(parent, bar.btn_pp.parent);
        Assert.Equal("UIMask", bar.btn_pp.GetChildAt(0).name);
        Wait(2.05f);
        // 10 - 2.5 = 7.50 is reached after about 2 seconds, and the callback runs then. The button
        // goes back to its parent only afterwards, within the next 0.6 seconds.
        Assert.Equal("$7.50", bar.btn_pp.text2.text);
        Assert.Equal(1, done);
        Wait(0.6f);
        Assert.Same(parent, bar.btn_pp.parent);
        Assert.NotEqual("UIMask", bar.btn_pp.GetChildAt(0).name);
    }

    [Fact]
    public void A_count_tween_dies_with_its_text()
    {
        var bar = Ctrl<MoneyUICtrl>(UICtrlNames.MoneyUICtrl).View!.MoneyComponent!;
        MoneyFlyUtil.ShowPPAnim(null, -1f);
        Wait(0.5f);
        // Half a second in, the count is still running when its bar is closed. A tween that went
        // on writing to the disposed text would show up as an exception in the log during the next
        // 3 seconds.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseMoneyUI, null);
        Wait(3f);
        Assert.True(bar.isDisposed);
        Assert.DoesNotContain(_run.Log.Lines, l => l.Kind is Engine.Logging.LogKind.Exception);
    }

    [Fact]
    public void The_play_button_covers_the_screen_then_starts_the_stage_and_closes_the_lobby()
    {
        var starts = new List<object?>();
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.StartPlay, starts.Add);
        var main = Ctrl<MainUICtrl>(UICtrlNames.MainUICtrl).View!;
        main.MainComponent!.btn_play.FireClick();
        // The second click comes while the first is still being carried out and must not start
        // another stage; the list ends with one entry.
        main.MainComponent.btn_play.FireClick();
        Wait(0.8f);
        Assert.Empty(starts);
        Wait(0.75f);
        Assert.Equal([1], starts);
        Assert.Null(Ctrl<MainUICtrl>(UICtrlNames.MainUICtrl).View);
        // The controller outlives its view and still holds the field, which has to stay alive
        // during play.
        var field = Ctrl<MainUICtrl>(UICtrlNames.MainUICtrl).Field!;
        Assert.True(field.IsAlive);
        Wait(1f);

        // a restart from the game makes a fresh field in place of the old one
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PlayAgain, null);
        var again = Ctrl<MainUICtrl>(UICtrlNames.MainUICtrl).Field!;
        Assert.NotSame(field, again);
        Assert.True(again.IsAlive);
        // The way back is the reverse: the lobby view is there again and the field is gone.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BackToMainUI, null);
        Assert.NotNull(Ctrl<MainUICtrl>(UICtrlNames.MainUICtrl).View);
        Assert.Null(Ctrl<MainUICtrl>(UICtrlNames.MainUICtrl).Field);
    }

    [Fact]
    public void Advert_references_count_from_their_start_and_card_states_follow_the_card()
    {
        var key = GameUtil.NewAdCountRef();
        Assert.Equal(0, GameUtil.GetAdCountSinceRef(key));
        // A key that was never handed out counts as 0 instead of failing.
        Assert.Equal(0, GameUtil.GetAdCountSinceRef(key + 100));
        PreferencesMgr.Instance.SetWatchAdCount(PreferencesMgr.Instance.GetWatchAdCount() + 2);
        // The count is the difference to the total at the time the key was made, so two more
        // adverts give 2. A reset moves that starting point to the present total.
        Assert.Equal(2, GameUtil.GetAdCountSinceRef(key));
        Assert.NotEqual(key, GameUtil.NewAdCountRef());
        GameUtil.ResetAdCountRef(key);
        Assert.Equal(0, GameUtil.GetAdCountSinceRef(key));

        Basic().gifts_switch = true;
        (Basic().SPEC_COIN ??= new SPEC_COIN_Basic()).PP = 1000f;
        // With a balance of 1000, a type 2 card of 5000 is out of reach and gives 0, one of 1
        // gives 2, and the type 3 card gives 1. Turning the gifts switch off changes that same
        // type 2 card of 1 from 2 to 1.
        Assert.Equal(1, GameUtil.GetPayPalCardState(new ActivityCardVO { CardType = 3, CardDenomination = 1 }));
        Assert.Equal(0, GameUtil.GetPayPalCardState(new ActivityCardVO { CardType = 2, CardDenomination = 5000 }));
        Assert.Equal(2, GameUtil.GetPayPalCardState(new ActivityCardVO { CardType = 2, CardDenomination = 1 }));
        Basic().gifts_switch = false;
        Assert.Equal(1, GameUtil.GetPayPalCardState(new ActivityCardVO { CardType = 2, CardDenomination = 1 }));
    }

    [Fact]
    public void A_gain_with_no_money_bar_is_applied_at_once_and_a_spend_through_the_game_helper_runs_nothing()
    {
        // Without the bar's view there is nothing to animate, and no time is stepped before the
        // check, so the two callbacks counted have run inside the calls.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseMoneyUI, null);
        var ran = 0;
        RewardFlowUtil.ShowPPAnim(() => ran++, 0.5);
        MoneyFlyUtil.ShowPPAnim(() => ran++, -1f);
        GameUtil.ShowPPAnim(() => ran++, -1f);
        Assert.Equal(2, ran);
        Assert.Equal(1, RewardFlowUtil.PickRewardCardKind());
    }
}
