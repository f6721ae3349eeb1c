/*
 * Follows the Amazon day card from Process through Pending to Success or Failure, and then its
 * collection by a tap. Exchanged saves a card in the preferences, OpenList opens the list and
 * returns the item at its head, and the card then moves on by itself while the test waits. The
 * clock is real, so a long wait is ended by moving the card's saved start time back. The number of
 * videos owed and the outcome come from static config values, which a test sets before it creates
 * the card.
 */
using FruitMerge.Client.Cashout.Day;
using FruitMerge.Client.Cashout.Large;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Tests.UI.Reward;

namespace FruitMerge.Client.Tests.Cashout.Day;

/// <summary>The Amazon day card at the head of the Amazon large list, moved on by its one-second ticks.</summary>
public sealed class AmazonDayCardTests : IDisposable
{
    private readonly RewardRun _r = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the build type from before
    /// the change, for Dispose to put back.
    /// </summary>
    private readonly int _buildType = AppSetting.ChannelBuildType;
    private readonly List<string> _tips = [];
    private readonly Action<object?> _onTip;

    public AmazonDayCardTests()
    {
        AppSetting.Apply("""{ "channel": { "buildType": 3 } }""");
        RewardRun.Basic.gifts_switch = true;
        LargeDayStage.AmazonStageOver = static () => true;
        _onTip = p => _tips.Add(p as string ?? string.Empty);
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenTipsUI, _onTip);
    }

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;

    private static CardData_amazon_large_Ref Card => Prefs.GetCardData_amazon_day();

    public void Dispose()
    {
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenTipsUI, _onTip);
        _r.Dispose();
        AppSetting.Apply($$"""{ "channel": { "buildType": {{_buildType}} } }""");
    }

    // a card as the confirm screen leaves it: Process from now, with its two waits
    private static void Exchanged(int processWait, int pendingWait)
    {
        // Collecting a card sets this mark, and with it the card counts as absent, so it is
        // cleared before a new card is made.
        Prefs.SetIsExchangeEnd_amazon_day(false);
        DayStage.Amazon.CreateCard(40, "pip@example.com", LargeCardRules.Now(), processWait, pendingWait);
    }

    private ExchangeCardItem_amazon_day OpenList()
    {
        UICtrlDispatcher.Instance.Dispatch(LargeMsg.OpenExchangeMainAmazonLarge, null);
        _r.Wait(0.5f);
        var view = RewardRun.Ctrl<ExchangeMain_amazon_largeUICtrl>(UICtrlNames.ExchangeMain_amazon_largeUICtrl).View!;
        // The day card has to be the first item of the list, and IsType accepts that exact class
        // alone.
        return Assert.IsType<ExchangeCardItem_amazon_day>(view.Items.First());
    }

    [Fact]
    public void Without_videos_to_watch_the_card_leaves_Process_at_its_first_tick_and_shows_its_amount()
    {
        ExchangeCommonVOStatic.AmazonprocessAdCount = 0;
        // Ten hours for both waits: time cannot be what moves the card on, so the missing videos
        // must be.
        Exchanged(36000, 36000);
        var item = OpenList();
        Assert.Equal(CardState_amazon_large.Pending, Card.state);
        Assert.Equal("$40", item.Parts.Amount.text);
        Assert.False(item.Parts.Redeem.visible);

        // A tap on a pending card changes nothing and shows no tip.
        item.OnClick();
        Assert.Equal(CardState_amazon_large.Pending, Card.state);
        Assert.Empty(_tips);
    }

    [Fact]
    public void Videos_still_owed_when_Process_runs_out_fail_the_card()
    {
        ExchangeCommonVOStatic.AmazonprocessAdCount = 3;
        Exchanged(3600, 36000);
        // Two of the three videos are added after the card is made, hence 2/3 on the bar.
        Prefs.SetWatchAdCount(Prefs.GetWatchAdCount() + 2);
        var item = OpenList();
        Assert.Equal(CardState_amazon_large.Process, Card.state);
        Assert.Equal("2/3", item.Parts.BarText.text);
        Assert.Contains("[size=33] 3[/size]", item.Parts.Hint.text, StringComparison.Ordinal);

        // Moves the start back by the full 3600 seconds of the wait. One video is still owed, so
        // the next tick leads to Failure and not to Pending.
        Card.exchangeTime = LargeCardRules.Now() - 3600;
        _r.Wait(1.5f);
        Assert.Equal(CardState_amazon_large.Failure, Card.state);
    }

    [Theory]
    [InlineData(true, CardState_amazon_large.Success, LargeCardItem.SentText)]
    [InlineData(false, CardState_amazon_large.Failure, LargeCardItem.FailedText)]
    public void A_finished_card_is_collected_by_a_tap_and_leaves_the_list(bool success, CardState_amazon_large outcome, string tip)
    {
        ExchangeCommonVOStatic.AmazonprocessAdCount = 0;
        ExchangeCommonVOStatic.AmazonIsSuccess = success;
        Exchanged(3600, 3600);
        var item = OpenList();
        // The start of Pending is kept under that state's number. OpenList has to come first,
        // since its ticks are what bring the card into Pending.
        Card.statusTimes![(int)CardState_amazon_large.Pending] = LargeCardRules.Now() - 3600;
        _r.Wait(1.5f);
        Assert.Equal(outcome, Card.state);

        item.OnClick();
        // Gives the list time to drop the collected card before its items are checked.
        _r.Wait(0.5f);
        Assert.Equal(tip, _tips.Last());
        Assert.Equal(CardState_amazon_large.None, Card.state);
        Assert.True(Prefs.GetIsExchangeEnd_amazon_day());
        Assert.True(Exchange_amazon_dayCtrl.Instance!.IsDayCardAbsent());
        var view = RewardRun.Ctrl<ExchangeMain_amazon_largeUICtrl>(UICtrlNames.ExchangeMain_amazon_largeUICtrl).View!;
        Assert.DoesNotContain(view.Items, i => i is ExchangeCardItem_amazon_day);
        // The value is static and outlives this run, so the failing case must not leave it false
        // for later tests.
        ExchangeCommonVOStatic.AmazonIsSuccess = true;
    }
}
