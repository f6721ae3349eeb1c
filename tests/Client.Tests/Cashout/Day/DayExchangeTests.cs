/*
 * Takes the three-day exchange along its whole path: the choice of the first screen, the
 * countdown, the amount, binding an account, confirming, and the hand-over to the day card. The
 * stage's progress lives in the saved preferences and its rules in static config values, so a test
 * writes both, then calls a controller or dispatches a message. The results are read from the
 * recorded message ids, the tips, the preferences and the recorded sends. Config values are set
 * before FreshStage, which replays the arrival of the main scene; balances and marks that it would
 * disturb come after it.
 */
using FruitMerge.Client.Cashout.Day;
using FruitMerge.Client.Cashout.Large;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Tests.UI.Reward;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.UI.Main;

namespace FruitMerge.Client.Tests.Cashout.Day;

/// <summary>The three-day exchange on a started game in its lobby, gifts on, requests recorded instead of sent.</summary>
public sealed class DayExchangeTests : IDisposable
{
    private readonly RewardRun _r = new();
    /// <summary>
    /// Ids of the watched open messages in the order they were dispatched. An entry shows that a
    /// screen was asked for, not that it is on display.
    /// </summary>
    private readonly List<uint> _opened = [];
    /// <summary>
    /// One delegate per entry of Watched, at the same index, so that Dispose can remove exactly
    /// what was added.
    /// </summary>
    private readonly Action<object?>[] _listeners;
    /// <summary>
    /// Tips are watched along with the screens, so assertions about screens filter the tip id out.
    /// </summary>
    private static readonly uint[] Watched =
    [
        UICtrlMsg.OpenExchangeCondition_dayUI, UICtrlMsg.OpenExchangeDay_dayUI, UICtrlMsg.OpenExchangeConfirm_dayUI,
        UICtrlMsg.OpenExchangeMain_largeUI, UICtrlMsg.OpenExchangeCondition_amazon_dayUI, UICtrlMsg.OpenExchangeDay_amazon_dayUI,
        UICtrlMsg.OpenExchangeConfirm_amazon_dayUI, UICtrlMsg.OpenExchangeMain_amazon_largeUI, UICtrlMsg.OpenTipsUI,
    ];

    private readonly List<string> _tips = [];

    /// <summary>
    /// Read before the constructor body changes the build type, so that Dispose can restore it.
    /// </summary>
    private readonly int _buildType = AppSetting.ChannelBuildType;

    public DayExchangeTests()
    {
        // a release build: real countdowns and waits, not the debug build's minute
        AppSetting.Apply("""{ "channel": { "buildType": 3 } }""");
        // With gifts off the stage counts as over and the money bar does nothing, so the tests
        // start with them on.
        Basic.gifts_switch = true;
        (Basic.SPEC_COIN ??= new SPEC_COIN_Basic()).PP = 0f;
        // Both balances start at zero, so no target is reached until a test raises one.
        Basic.SPEC_COIN.AWS = 0f;
        LobbyGates.AllGuidanceDone = static () => true;
        // A listener is handed the payload but not the message id, so each one captures its own
        // id.
        _listeners = Watched.Select(id => (Action<object?>)(p =>
        {
            _opened.Add(id);
            if (id == UICtrlMsg.OpenTipsUI && p is string tip)
            {
                _tips.Add(tip);
            }
        })).ToArray();
        for (var i = 0; i < Watched.Length; i++)
        {
            UICtrlDispatcher.Instance.AddListener(Watched[i], _listeners[i]);
        }
    }

    private static Basic Basic => RewardRun.Basic;

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;

    private static Exchange_dayCtrl PayPal => Exchange_dayCtrl.Instance!;

    private static Exchange_amazon_dayCtrl Amazon => Exchange_amazon_dayCtrl.Instance!;

    public void Dispose()
    {
        for (var i = 0; i < Watched.Length; i++)
        {
            UICtrlDispatcher.Instance.RemoveListener(Watched[i], _listeners[i]);
        }

        _r.Dispose();
        AppSetting.Apply($$"""{ "channel": { "buildType": {{_buildType}} } }""");
    }

    /// <summary>
    /// Clears the saved start, amount, reached mark and card e-mail of the PayPal stage, then lets
    /// the controller see the main scene as at a fresh start. The clearing has to come first,
    /// because the controller works from the saved values. The path mark, the end mark and the
    /// card's state are not touched; a test that depends on them sets them itself.
    /// </summary>
    private static void FreshStage()
    {
        Prefs.SetIsExchangeInit_day(false);
        Prefs.SetBeginTime_day(0);
        Prefs.SetExchangeValue_day(0);
        Prefs.SetIsCondition_day(false);
        Prefs.GetCardData_day().email = string.Empty;
        PayPal.OnMainSceneShown();
    }

    /// <summary>
    /// With the judgment on, the condition screen opens while the countdown runs and the target is
    /// not reached. A balance of 1000, a target reached earlier or a countdown of 0 leads to the
    /// confirm screen. With it off the balance plays no part: even 2000 opens the day screen until
    /// the countdown is over.
    /// </summary>
    [Theory]
    [InlineData(true, 86400, 10f, false, UICtrlMsg.OpenExchangeCondition_dayUI)]
    [InlineData(true, 86400, 1000f, false, UICtrlMsg.OpenExchangeConfirm_dayUI)]
    [InlineData(true, 86400, 10f, true, UICtrlMsg.OpenExchangeConfirm_dayUI)]
    [InlineData(true, 0, 10f, false, UICtrlMsg.OpenExchangeConfirm_dayUI)]
    [InlineData(false, 86400, 2000f, false, UICtrlMsg.OpenExchangeDay_dayUI)]
    [InlineData(false, 0, 10f, false, UICtrlMsg.OpenExchangeConfirm_dayUI)]
    public void The_routing_opens_condition_day_or_confirm(bool judgment, int openTime, float balance, bool reachedOnce, uint expected)
    {
        ExchangeCommonVOStatic.IsJudgment = judgment;
        ExchangeCommonVOStatic.ppOpenTime = openTime;
        ExchangeCommonVOStatic.TargetAmount = 1000f;
        FreshStage();
        Basic.SPEC_COIN!.PP = balance;
        // Written after FreshStage, which clears this mark.
        Prefs.SetIsCondition_day(reachedOnce);
        _opened.Clear();

        PayPal.OpenDayExchange();

        // Single also proves that no second screen was asked for.
        Assert.Equal(expected, Assert.Single(_opened, id => id != UICtrlMsg.OpenTipsUI));
        // FreshStage set the begin time to 0; by now it holds the current time, even where the
        // countdown has no length. Both sides are whole seconds.
        Assert.Equal(LargeCardRules.Now(), Prefs.GetBeginTime_day());
    }

    /// <summary>
    /// The division by 86400 rounds up: 86401 seconds are 2 days and a single second is 1, while 0
    /// stays 0.
    /// </summary>
    [Theory]
    [InlineData(86401, 2)]
    [InlineData(86400, 1)]
    [InlineData(86399, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(259200, 3)]
    public void Open_days_count_a_part_day_as_a_whole_one(int openTime, int days)
    {
        ExchangeCommonVOStatic.ppOpenTime = openTime;
        Assert.Equal(days, PayPal.GetOpenDays());
    }

    [Fact]
    public void The_countdown_starts_on_first_ask_and_is_over_at_its_length()
    {
        ExchangeCommonVOStatic.ppOpenTime = 100;
        FreshStage();
        // With a begin time of 0 the countdown has not started, so the full 100 seconds are left.
        Assert.Equal(100, PayPal.GetExchangeCountdown());
        Prefs.SetBeginTime_day(LargeCardRules.Now() - 100);
        Assert.Equal(0, PayPal.GetExchangeCountdown());
        // What is left is the begin time plus the length minus now: 100 - 99 = 1.
        Prefs.SetBeginTime_day(LargeCardRules.Now() - 99);
        Assert.Equal(1, PayPal.GetExchangeCountdown());
    }

    /// <summary>
    /// Fractions are dropped: 12.7 gives 12 and 0.5 gives 0. With the judgment on, the target of
    /// 1000 caps the result, so 1234.9 gives 1000, and so does a fixed value of 2000. A fixed value
    /// other than 0 replaces the balance, which is why 25 wins over 1234.9, and also over a balance
    /// of 3 if it is 2000 before the cap.
    /// </summary>
    [Theory]
    [InlineData(1234.9f, true, 0, 1000)]
    [InlineData(1234.9f, false, 0, 1234)]
    [InlineData(12.7f, true, 0, 12)]
    [InlineData(0.5f, true, 0, 0)]
    [InlineData(1234.9f, true, 25, 25)]
    [InlineData(1234.9f, false, 25, 25)]
    [InlineData(3f, true, 2000, 1000)]
    public void The_exchange_amount_is_the_fixed_value_or_the_whole_balance_capped_under_the_target_rule(float balance, bool judgment, int fixedValue, int expected)
    {
        ExchangeCommonVOStatic.IsJudgment = judgment;
        ExchangeCommonVOStatic.TargetAmount = 1000f;
        Basic.SPEC_COIN!.PP = balance;
        Prefs.SetExchangeValue_day(fixedValue);
        Assert.Equal(expected, PayPal.GetExchangeAmount());
    }

    [Fact]
    public void A_reached_target_stays_reached_and_switching_the_stage_off_ends_it_at_the_next_start()
    {
        ExchangeCommonVOStatic.TargetAmount = 100f;
        FreshStage();
        Basic.SPEC_COIN!.PP = 100f;
        // The controller learns of a balance through this message, so the target has to be
        // announced while the balance is still 100.
        ModelDispatcher.Instance.Dispatch(ModelMsg.SpecCoinChanged, null);
        Basic.SPEC_COIN.PP = 5f;
        // The fall to 5 is announced as well; the reached mark is saved and must survive it.
        ModelDispatcher.Instance.Dispatch(ModelMsg.SpecCoinChanged, null);
        Assert.True(PayPal.IsConditionMet());
        Assert.False(PayPal.IsDayStageOver());
        Assert.InRange(Prefs.GetLuckyUser_day(), 1, int.MaxValue);

        // Puts a running card in place first, so that the absence checked below is caused by
        // ending the stage and not by there being no card.
        Prefs.GetCardData_day().SetState(CardState_large.Process, false);
        Assert.False(PayPal.IsDayCardAbsent());
        ExchangeCommonVOStatic.IsOpenDay = false;
        // Switching the config off has its effect here, when the main scene is next shown: the
        // path and end marks are set, and the running card no longer counts.
        PayPal.OnMainSceneShown();
        Assert.True(Prefs.GetIsPath_day());
        Assert.True(Prefs.GetIsExchangeEnd_day());
        Assert.True(PayPal.IsDayStageOver());
        Assert.True(PayPal.IsDayCardAbsent());
        // Static, so it is switched on again for the tests that follow.
        ExchangeCommonVOStatic.IsOpenDay = true;
    }

    [Fact]
    public void A_guidance_finished_after_the_start_opens_the_stage_once_the_IAP_exchange_closes_and_only_once()
    {
        FreshStage();
        Assert.False(PayPal.AutoOpened);
        _opened.Clear();
        // Before the guidance message, closing the IAP exchange opens nothing.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseIAPExchangeMainUI, null);
        Assert.Empty(_opened);

        // The guidance message alone opens nothing either; it makes the next closing of the IAP
        // exchange count.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.GuidanceStart, null);
        Assert.Empty(_opened);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseIAPExchangeMainUI, null);
        // The second closing must have no effect, which the single recorded screen below confirms.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseIAPExchangeMainUI, null);
        Assert.Single(_opened, id => id != UICtrlMsg.OpenTipsUI);
        Assert.True(PayPal.AutoOpened);
    }

    [Theory]
    [InlineData(false, false, UICtrlMsg.OpenExchangeCondition_dayUI)]
    [InlineData(true, false, UICtrlMsg.OpenExchangeMain_largeUI)]
    [InlineData(false, true, UICtrlMsg.OpenExchangeCondition_amazon_dayUI)]
    [InlineData(true, true, UICtrlMsg.OpenExchangeMain_amazon_largeUI)]
    public void The_money_bar_opens_the_stage_while_it_runs_and_the_large_list_after(bool over, bool amazon, uint expected)
    {
        ExchangeCommonVOStatic.IsJudgment = true;
        ExchangeCommonVOStatic.AmazonIsJudgment = true;
        FreshStage();
        // FreshStage prepares the PayPal stage, so the Amazon controller has to be shown the main
        // scene separately.
        Amazon.OnMainSceneShown();
        // Set after the main-scene calls, because those can set the path mark themselves.
        Prefs.SetIsPath_day(over);
        Prefs.SetIsPath_amazon_day(over);
        _opened.Clear();

        if (amazon)
        {
            GameUtil.TryOpenAmazonDayExchange();
        }
        else
        {
            GameUtil.TryOpenPayPalDayExchange();
        }

        Assert.Equal(expected, _opened.First(id => id != UICtrlMsg.OpenTipsUI));
    }

    [Fact]
    public void The_money_bar_does_nothing_with_gifts_off()
    {
        Basic.gifts_switch = false;
        _opened.Clear();
        GameUtil.TryOpenPayPalDayExchange();
        GameUtil.TryOpenAmazonDayExchange();
        // Tips are not filtered out here: with gifts off the tap is silent too.
        Assert.Empty(_opened);
        Assert.True(PayPal.IsDayStageOver());
    }

    /// <summary>
    /// Opens the confirm screen with the given balance. The countdown length of 0 makes the routing
    /// choose that screen whatever the balance, so even 0.9 gets there.
    /// </summary>
    private ExchangeConfirm_dayUI OpenConfirm(float balance)
    {
        ExchangeCommonVOStatic.ppOpenTime = 0;
        FreshStage();
        Basic.SPEC_COIN!.PP = balance;
        // FreshStage leaves the card's state alone, so a card still running is removed here;
        // callers compare the state after confirming.
        Prefs.GetCardData_day().SetState(CardState_large.None, false);
        PayPal.OpenDayExchange();
        // The screen needs some frames to open before its view can be read.
        _r.Wait(0.5f);
        return RewardRun.Ctrl<ExchangeConfirm_dayUICtrl>(UICtrlNames.ExchangeConfirm_dayUICtrl).View!;
    }

    [Fact]
    public void Confirming_counts_the_bar_down_then_spends_the_amount_on_the_server_ends_the_stage_and_starts_the_day_card()
    {
        ExchangeCommonVOStatic.IsJudgment = true;
        ExchangeCommonVOStatic.TargetAmount = 1000f;
        // The two bounds are one second apart, so the wait is predictable: the card ends up with
        // 7200 here and 36000 below, the lower value of each pair.
        ExchangeCommonVOStatic.processTime = [7200, 7201];
        ExchangeCommonVOStatic.pendingTime = [36000, 36001];
        var view = OpenConfirm(30.6f);
        // Bound while the screen is already open; its text has to follow without reopening.
        Prefs.SetBindAccount_day("pip@example.com");
        Assert.Contains("$30[/color]", view.Component!.richText2.text, StringComparison.Ordinal);
        Assert.Equal("pip@example.com", view.Component.text4.text);

        view.Confirm();
        // This second call comes while the bar is running and must not lead to a second spend.
        view.Confirm();
        Assert.True(view.Busy);
        // Nothing is sent until the bar has run down; the wait below covers that time.
        Assert.Empty(_r.Sender.Bodies("C2S_update_spec_coin"));
        _r.Wait(2.5f);

        var sent = Assert.Single(_r.Sender.Bodies("C2S_update_spec_coin"));
        // A spend is a negative change, and the balance of 30.6 counts as 30.
        Assert.Equal(("PP", -30.0), ((string?)sent["type"], (double)sent["change"]!));
        Assert.EndsWith("_", (string?)sent["from"], StringComparison.Ordinal);
        Assert.Equal("ExchangeCommon", (string?)sent["conf_pos"]![0]);
        // Once the spend is sent, the stage ends, the amount is saved, the screen turns to page 1
        // and the day card starts in Process with the bound account as its e-mail.
        Assert.True(PayPal.IsDayStageOver());
        Assert.Equal(30, Prefs.GetExchangeValue_day());
        Assert.Equal(1, view.Component.c0.selectedIndex);
        var card = Prefs.GetCardData_day();
        Assert.Equal((CardState_large.Process, 30, 1, "pip@example.com"), (card.state, card.cardCount, card.exchangeCount, card.email));
        Assert.Equal((7200, 36000), (card.GetWaitTime(CardState_large.Process), card.GetWaitTime(CardState_large.Pending)));
        Assert.False(PayPal.IsDayCardAbsent());

        // the amount is fixed from now on, whatever the balance does
        Basic.SPEC_COIN!.PP = 500f;
        ModelDispatcher.Instance.Dispatch(ModelMsg.SpecCoinChanged, null);
        Assert.Contains("$30[/color]", view.Component.richText2.text, StringComparison.Ordinal);
    }

    [Fact]
    public void An_exchange_that_could_not_be_sent_keeps_the_stage_open_for_another_try()
    {
        var view = OpenConfirm(30f);
        Prefs.SetBindAccount_day("pip@example.com");
        // The connection is reported lost after the screen has opened, so the failure falls on the
        // confirmation itself.
        PlayerDataSeams.CheckNetworkLost = static () => true;
        view.Confirm();
        _r.Wait(2.5f);

        Assert.Empty(_r.Sender.Bodies("C2S_update_spec_coin"));
        // A failed send must leave no trace: no saved amount, no card, still page 0. Busy has to
        // be cleared as well, or the same screen would ignore the next try.
        Assert.False(PayPal.IsDayStageOver());
        Assert.Equal(0, Prefs.GetExchangeValue_day());
        Assert.Equal(CardState_large.None, Prefs.GetCardData_day().state);
        Assert.Equal(0, view.Component!.c0.selectedIndex);
        Assert.Contains(FruitMerge.Client.Cashout.Common.Exchange_CommonCtrl.NetworkTip, _tips);
        Assert.False(view.Busy);

        PlayerDataSeams.CheckNetworkLost = static () => false;
        view.Confirm();
        _r.Wait(2.5f);
        Assert.Single(_r.Sender.Bodies("C2S_update_spec_coin"));
        Assert.True(PayPal.IsDayStageOver());
    }

    /// <summary>
    /// The first case has money but no account, the second an account but only 0.9, which rounds
    /// down to an amount of 0.
    /// </summary>
    [Theory]
    [InlineData(null, 30f, DayConfirmScreen.BindTip)]
    [InlineData("pip@example.com", 0.9f, "Paypal is not enough")]
    public void Confirming_without_an_account_or_an_amount_only_tells_why(string? account, float balance, string tip)
    {
        var view = OpenConfirm(balance);
        Prefs.SetBindAccount_day(account);
        view.Confirm();
        // Waits as long as a real confirmation would take, so that a late send would be caught.
        _r.Wait(2.5f);
        Assert.Equal(tip, _tips.Last());
        Assert.False(view.Busy);
        Assert.Empty(_r.Sender.Bodies("C2S_update_spec_coin"));
        Assert.False(PayPal.IsDayStageOver());
    }

    /// <summary>
    /// Opens the account screen and fills in both fields. The texts are set from code, so
    /// UpdateConfirmState is called to bring the confirm label in line with them before a test
    /// reads it.
    /// </summary>
    private ExchangeAccount_dayUI OpenAccount(string email, string account)
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenExchangeAccount_dayUI, null);
        _r.Wait(0.5f);
        var view = RewardRun.Ctrl<ExchangeAccount_dayUICtrl>(UICtrlNames.ExchangeAccount_dayUICtrl).View!;
        view.Component!.input7.text = email;
        view.Component.input13.text = account;
        view.UpdateConfirmState();
        return view;
    }

    /// <summary>
    /// The label is grayed for a blank field alone. A malformed entry such as "pip" leaves it
    /// normal and is refused on submitting, with a tip that names the field at fault.
    /// </summary>
    [Theory]
    [InlineData("", "pip@example.com", DayAccountScreen.EmailBlank, true)]
    [InlineData("pip@example.com", "", DayAccountScreen.AccountBlank, true)]
    [InlineData("pip", "pip@example.com", DayAccountScreen.EmailNotRight, false)]
    [InlineData("pip@example.com", "p", DayAccountScreen.AccountNotRight, false)]
    public void The_account_screen_refuses_blank_or_malformed_entries_in_order(string email, string account, string tip, bool grayed)
    {
        Prefs.SetBindAccount_day(null);
        var view = OpenAccount(email, account);
        Assert.Equal(grayed, view.Component!.text15.grayed);
        // Called for the grayed cases too: the check sits in Submit and does not rely on the
        // label.
        view.Submit();
        Assert.Equal(tip, _tips.Last());
        Assert.False(PayPal.HasBoundAccount());
        Assert.False(view.IsClosed);
    }

    [Fact]
    public void Binding_an_account_closes_the_screen_and_refreshes_an_open_condition_screen()
    {
        ExchangeCommonVOStatic.IsJudgment = true;
        ExchangeCommonVOStatic.ppOpenTime = 86400;
        FreshStage();
        Prefs.SetBindAccount_day(null);
        PayPal.OpenDayExchange();
        _r.Wait(0.5f);
        var condition = RewardRun.Ctrl<ExchangeCondition_dayUICtrl>(UICtrlNames.ExchangeCondition_dayUICtrl).View!;
        Assert.Equal(0, condition.Component!.c0.selectedIndex);

        // The two entries differ in upper and lower case and are still accepted; both are saved
        // exactly as typed.
        var view = OpenAccount("Pip@Example.com", "pIP@example.COM");
        view.Submit();
        _r.Wait(0.5f);
        Assert.True(view.IsClosed);
        Assert.Equal("pIP@example.COM", Prefs.GetBindAccount_day());
        Assert.Equal("Pip@Example.com", Prefs.GetBindEmail_day());
        Assert.Equal("pIP@example.COM", condition.Component.text11.text);
        // The condition screen was open all along, so its change from page 0 to 1 shows that
        // binding refreshed it.
        Assert.Equal(1, condition.Component.c0.selectedIndex);
    }

    [Fact]
    public void Reaching_the_target_while_the_condition_screen_is_open_hands_over_to_the_confirm_screen()
    {
        ExchangeCommonVOStatic.IsJudgment = true;
        ExchangeCommonVOStatic.ppOpenTime = 90061;
        ExchangeCommonVOStatic.TargetAmount = 100f;
        FreshStage();
        PayPal.OpenDayExchange();
        _r.Wait(0.5f);
        var condition = RewardRun.Ctrl<ExchangeCondition_dayUICtrl>(UICtrlNames.ExchangeCondition_dayUICtrl).View!;
        // 90061 seconds are 25 hours, 1 minute and 1 second; the hours run past 24 and are not
        // turned into days.
        Assert.Equal("25:01:01", condition.Component!.text8.text);
        // Forgets the opening of the condition screen, so that what is recorded from here on comes
        // from the balance change.
        _opened.Clear();

        Basic.SPEC_COIN!.PP = 100f;
        // This message triggers the hand-over: the target is reached, so the confirm screen opens
        // although more than a day of the countdown is left.
        ModelDispatcher.Instance.Dispatch(ModelMsg.SpecCoinChanged, null);
        _r.Wait(0.5f);
        Assert.True(condition.IsClosed);
        Assert.Contains(UICtrlMsg.OpenExchangeConfirm_dayUI, _opened);
    }
}
