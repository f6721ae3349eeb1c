/*
 * Opens the reward pop-up through RewardRun and checks what claiming, declining or a failed video
 * leads to. A claim closes the pop-up and starts a fly, and the request goes out when the fly
 * ends, so the tests call WaitForFlies before they look at the recorded bodies. Declining starts
 * no fly and sends nothing. The outcome of a video comes from DesktopChannelAnswers.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Reward;

namespace FruitMerge.Client.Tests.UI.Reward;

public sealed class RewardReceiveTests : IDisposable
{
    private readonly RewardRun _r = new();

    public void Dispose() => _r.Dispose();

    /// <summary>
    /// The threshold is inclusive: 5 against 5 is big, 4.99 against 5 is plain, and 0 against 0 is
    /// big too.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, typeof(RewardBigReceiveUI))]
    [InlineData(4.99f, 5f, typeof(RewardReceiveUI))]
    [InlineData(0f, 0f, typeof(RewardBigReceiveUI))]
    public void The_big_pop_up_opens_from_the_big_value_on(float value, float bigValue, Type expected)
    {
        CommonFuncVOStatic.bigValue = bigValue;
        var view = RewardRun.Open(RewardRun.Record(RewardKinds.PayPal, value));
        Assert.IsType(expected, view);
        Assert.True(view.IsOpen);
        Assert.True(RewardReceiveModel.IsReceiveUIShowing());
    }

    [Fact]
    public void A_free_PayPal_reward_shows_its_cash_only_a_claim_and_applies_it_at_the_end_of_the_fly()
    {
        var rated = 0;
        // Counts how often the rating pop-up is asked for: still 0 right after the claim, 1 once
        // the fly has ended.
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenRateUsUI, _ => rated++);
        var view = RewardRun.Open(RewardRun.Record(RewardKinds.PayPal, 1.5f));
        Assert.Equal("$1.50", view.AmountText!.text);
        Assert.Equal(RewardReceiveUI.PayPalPage, view.IconPage!.selectedIndex);
        // The look of the claim button is a controller page on its nested animation component, so
        // the button has to be cast to its generated class to read it.
        Assert.Equal(RewardReceiveUI.PlainClaimPage, ((A001_common_newMakeup.btn_free)view.ClaimButton!).com_freeAnimation.c0.selectedIndex);
        Assert.False(view.CloseButton!.visible);

        view.ClaimButton.FireClick();
        Assert.True(view.IsClosed);
        Assert.False(RewardReceiveModel.IsReceiveUIShowing());
        Assert.Single(RewardRun.Transition.Views);
        // The pop-up is closed but the reward is still flying, so nothing may have been sent yet.
        Assert.Empty(_r.Sender.Texts);
        Assert.Equal(0, rated);

        _r.WaitForFlies();
        Assert.Empty(RewardRun.Transition.Views);
        var sent = Assert.Single(_r.Sender.Bodies("C2S_update_spec_coin"));
        // PayPal travels as "PP", and "change" is the amount added, not the new total.
        Assert.Equal(("PP", 1.5), ((string?)sent["type"], (double)sent["change"]!));
        Assert.Equal(1, rated);
    }

    [Fact]
    public void A_diamond_reward_shows_the_whole_diamonds_it_applies()
    {
        var view = RewardRun.Open(RewardRun.Record(RewardKinds.Diamond, 12.7f));
        // 12.7 is cut to 12 on the label, and the same 12 is sent below, so the player gets what
        // was shown. Diamonds use the credit request instead of the one for cash.
        Assert.Equal("12", view.AmountText!.text);
        Assert.Equal(RewardReceiveUI.DiamondPage, view.IconPage!.selectedIndex);

        view.ClaimButton!.FireClick();
        _r.WaitForFlies();
        Assert.Equal(12, (int)Assert.Single(_r.Sender.Bodies("C2S_update_credit"))["change"]!);
    }

    [Theory]
    [InlineData(DesktopAnswer.Success)]
    [InlineData(DesktopAnswer.Failed)]
    [InlineData(DesktopAnswer.ClosedEarly)]
    public void A_video_reward_is_taken_only_after_a_watched_video(DesktopAnswer answer)
    {
        var prefs = PreferencesMgr.Instance;
        // Kept in the preferences and not bound to start at zero, so the test compares the
        // difference.
        var watched = prefs.GetWatchAdCount();
        var view = RewardRun.Open(RewardRun.Record(RewardKinds.Amazon, 0.25f, video: true));
        Assert.True(view.CloseButton!.visible);
        Assert.Equal(RewardReceiveUI.AmazonPage, view.IconPage!.selectedIndex);
        Assert.Equal(RewardReceiveUI.VideoClaimPage, ((A001_common_newMakeup.btn_free)view.ClaimButton!).com_freeAnimation.c0.selectedIndex);
        Assert.True(view.Attention!.playing);

        DesktopChannelAnswers.Video = answer;
        view.ClaimButton.FireClick();
        // Gives the video's answer time to arrive and start the fly. WaitForFlies looks for an
        // empty list of flies, which is also what it would find before the first one opens.
        _r.Wait(0.5f);
        _r.WaitForFlies();

        // A failed video and one closed early end alike: the pop-up stays open, the watch count
        // does not move and no request is sent.
        var ok = answer == DesktopAnswer.Success;
        Assert.Equal(ok, view.IsClosed);
        Assert.Equal(watched + (ok ? 1 : 0), prefs.GetWatchAdCount());
        Assert.Equal(ok ? 1 : 0, _r.Sender.Bodies("C2S_update_spec_coin").Count(b => (string?)b["type"] == "AWS"));
    }

    [Theory]
    [InlineData(RewardKinds.PayPal, true)]
    [InlineData(RewardKinds.Amazon, false)]
    public void Declining_closes_without_applying_and_only_a_PayPal_reward_tries_an_interstitial(int type, bool tried)
    {
        var closes = 0;
        var record = RewardRun.Record(type, 0.5f, video: true);
        record.onClose = () => closes++;
        var view = RewardRun.Open(record);
        // Taken after the pop-up opens and before the decline, so the comparison at the end covers
        // the decline alone.
        var before = Interstitials();

        view.CloseButton!.FireClick();
        _r.WaitForFlies();

        Assert.True(view.IsClosed);
        Assert.Null(RewardRun.Receive.View);
        Assert.Equal(1, closes);
        Assert.Empty(_r.Sender.Texts);
        Assert.Empty(RewardRun.Transition.Views);
        Assert.Equal(tried, Interstitials() > before);
    }

    [Fact]
    public void An_offer_while_one_is_open_is_dropped_and_a_wrong_argument_opens_nothing()
    {
        var first = RewardRun.Open(RewardRun.Record(RewardKinds.PayPal, 0.5f));
        var droppedClosed = 0;
        var second = RewardRun.Record(RewardKinds.Amazon, 0.5f);
        // A dropped offer was never open, so its onClose must not run; the count is still 0 at the
        // end.
        second.onClose = () => droppedClosed++;
        RewardFlowUtil.OpenRewardReceive(second);
        Assert.Same(first, RewardRun.Receive.View);
        Assert.Equal("$0.50", first.AmountText!.text);

        // Closed first, because with a view still open the wrong argument could be turned away for
        // that reason and the check would prove nothing.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseRewardReceiveUI, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardReceiveUI, "not a reward");
        Assert.Null(RewardRun.Receive.View);
        Assert.Equal(1, _r.Run.Count("[RewardReceiveUICtrl] data is null!"));
        Assert.Equal(0, droppedClosed);

        // A refused argument must not block the controller: the next proper offer opens a new
        // view.
        Assert.NotSame(first, RewardRun.Open(RewardRun.Record(RewardKinds.PayPal, 0.5f)));
    }

    [Fact]
    public void A_guided_reward_points_at_its_claim_and_finishes_the_first_group_when_taken()
    {
        var shown = new List<object>();
        var finished = new List<int>();
        // Both hooks are replaced by recorders before the pop-up opens, since the claim step is
        // shown during the open itself.
        RewardGuidance.ShowClaimStep = (view, target) => shown.Add(target);
        RewardGuidance.FinishGroup = finished.Add;
        var record = RewardRun.Record(RewardKinds.Amazon, 1f);
        record.isGuide = true;
        var view = RewardRun.Open(record);
        Assert.Same(view.ClaimButton, Assert.Single(shown));

        view.ClaimButton!.FireClick();
        // No frame is stepped after the click, so the group is finished by the claim and not by
        // the end of the fly.
        Assert.Equal([RewardGuidance.FirstGroup], finished);
    }

    // the desktop's counters refuse it on a first day; the refusal's line shows it was tried
    private int Interstitials() => _r.Run.Log.Lines.Count(l => l.Message.StartsWith(InterstitialCtrl.Tag + " ShowInterstitial()", StringComparison.Ordinal));
}
