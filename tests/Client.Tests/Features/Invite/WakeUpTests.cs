/*
 * Drives the wake-up screen, its rules popup and the friend row through InviteFixture, which
 * supplies the ctrls, the recorded requests and the recorded posts. A test sets account figures,
 * opens the screen through the dispatcher, then clicks buttons or hands a server reply straight to
 * the ctrl, and reads back texts, requests and events. Videos are answered from a scripted list
 * through the static RewardFlowUtil.VideoShower hook, which is set for the lifetime of one test
 * object and cleared in Dispose.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.WakeUp;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.UI.Reward;

namespace FruitMerge.Client.Tests.Features.Invite;

public sealed class WakeUpTests : IDisposable
{
    private readonly InviteFixture _fx = new();
    /// <summary>
    /// Answers for the coming videos, taken from the front. When the list is empty a video counts
    /// as unwatched, so a test has to add true before the click that should earn something.
    /// </summary>
    private readonly List<bool> _videoAnswers = [];

    /// <summary>
    /// The hook answers inside the call, so whatever a click sends after its video is already
    /// recorded when FireClick returns.
    /// </summary>
    public WakeUpTests() => RewardFlowUtil.VideoShower = (_, answer) =>
    {
        var watched = _videoAnswers.Count > 0 && _videoAnswers[0];
        if (_videoAnswers.Count > 0)
        {
            _videoAnswers.RemoveAt(0);
        }

        answer(watched);
    };

    public void Dispose()
    {
        // The hook is static and would outlive this object, still reading its answer list, so it
        // is cleared before the fixture goes.
        RewardFlowUtil.VideoShower = null;
        _fx.Dispose();
    }

    /// <summary>
    /// Opens through the dispatcher as the game does and returns the component inside the ctrl's
    /// view. If the screen failed to open, the null-forgiving access throws here and the test
    /// stops.
    /// </summary>
    private C502_wakeUp.com_wakeUp Open()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenWakeUpUI, null);
        return _fx.WakeUp.View!.View!;
    }

    // invited, active, pending → inactive text, button on
    [Theory]
    [InlineData(5, 5, 0, "0", false)]
    [InlineData(5, 5, 3, "0", true)]
    [InlineData(5, 2, 0, "3", true)]
    [InlineData(0, 0, 0, "0", false)]
    public void The_wake_up_button_is_on_while_a_friend_sleeps_or_diamonds_wait(int count, int active, int pending, string inactive, bool on)
    {
        // Inactive friends are invited minus active, so 5 invited and 2 active show 3. That row
        // has the button on with nothing pending, while 5 of 5 active needs pending diamonds to
        // turn it on.
        _fx.SetAccount(count, active, pending, giftsOn: false, invited: false, total: 40);
        var view = Open();

        Assert.Equal((count.ToString(System.Globalization.CultureInfo.InvariantCulture), inactive, "40"), (view.text18.text, view.text21.text, view.text24.text));
        Assert.Equal(pending.ToString(System.Globalization.CultureInfo.InvariantCulture), view.text28.text);
        // The button is grayed exactly when it can't be touched, so both flags are compared as one
        // pair.
        Assert.Equal((on, !on), (view.button31.touchable, view.button31.grayed));
    }

    [Fact]
    public void Opening_asks_for_the_commission_list_and_the_list_follows_it()
    {
        var view = Open();
        var ask = Assert.Single(_fx.Sender.Of<C2S_info>());
        // Opening sends one info request naming just the commission field; until data arrives the
        // screen stays on page 0.
        Assert.Equal(["rank_commision"], ask.data!.fields!);
        Assert.Equal(0, view.c0.selectedIndex);

        // Ann's pending commission is split by key and the row shows the sum, 2 + 3 = 5. Bob has
        // no pending dictionary at all, which the list must accept.
        List<WakeUpCommission> friends =
        [
            new() { uid = "a", nick = "Ann", commission = 30, pending_commission = new() { ["x"] = 2, ["y"] = 3 } },
            new() { uid = "b", nick = "Bob", commission = 10 },
        ];
        // The model is changed before the message goes out, because the message only announces the
        // change. The later post with a null payload still switches the page, so the payload can't
        // be the source of the list.
        _fx.Info.GetInfo().rank_commision = friends;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RankCommissionChanged, friends);

        Assert.Equal((WakeUpUI.FriendsPage, 2), (view.c0.selectedIndex, view.list12.numItems));
        var row = (C502_wakeUp.com_wakeUpItem)view.list12.GetChildAt(0);
        Assert.Equal(("Ann", "30", "5"), (row.text7.text, row.text1.text, row.text3.text));

        // an empty list shows the no-friends page and keeps the length
        _fx.Info.GetInfo().rank_commision = [];
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RankCommissionChanged, null);
        Assert.Equal((0, 2), (view.c0.selectedIndex, view.list12.numItems));
    }

    [Fact]
    public void A_watched_video_sends_the_wake_up_then_the_collect_and_an_unwatched_one_sends_nothing()
    {
        _fx.SetAccount(5, 5, 3, giftsOn: false, invited: false);
        var view = Open();
        // Drops the info request sent by opening, so the checks below see only what the clicks
        // send.
        _fx.Sender.Sent.Clear();

        _videoAnswers.Add(false);
        view.button31.FireClick();
        Assert.Empty(_fx.Sender.Sent);

        _videoAnswers.Add(true);
        view.button31.FireClick();
        // The two requests go out in this order from one click, with no reply to the first needed
        // before the second.
        Assert.Equal([nameof(C2S_invite_wakeup), nameof(C2S_invite_wakeup_collect)], _fx.Sender.Sent.Select(r => r.GetType().Name));
        // The click event is recorded for the unwatched try as well, hence 2 events but one pair
        // of requests.
        Assert.Equal(2, _fx.Rec.Events.Count(e => e == WakeUpUICtrl.ClickEvent));
    }

    [Fact]
    public void The_collect_reply_flies_the_pending_diamonds_from_the_balance_then_asks_the_server_for_the_new_figures()
    {
        _fx.SetAccount(5, 5, 3, giftsOn: false, invited: false);
        PreferencesMgr.Instance.SetCredit(40);
        Open();
        _fx.Sender.Sent.Clear();

        _fx.WakeUp.OnS2C_invite_wakeup_collect(new S2C_invite_wakeup_collect { data = new() });

        var fly = Assert.IsType<RewardFlyArgs>(Assert.Single(_fx.PostsOf(UICtrlMsg.OpenRewardTransitionUI)));
        // The flight starts at the stored balance of 40 and ends at 40 plus the 3 pending
        // diamonds.
        Assert.Equal((40d, 43d), (fly.lastValue, fly.newValue));
        Assert.Contains(WakeUpUICtrl.SuccessEvent, _fx.Rec.Events);
        // Nothing is requested until the flight reports its end through the callback, which the
        // test calls by hand.
        Assert.Empty(_fx.Sender.Sent);
        fly.callback!();
        Assert.Single(_fx.PostsOf(UICtrlMsg.CloseCommonCongratulationUI));
        Assert.Equal([C2S_info.Basic, C2S_info.InviteWakeup], Assert.Single(_fx.Sender.Of<C2S_info>()).data!.fields!);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(3, "refused")]
    public void A_collect_reply_with_nothing_pending_or_refused_shows_nothing(int pending, string? err)
    {
        // The first case has no error but 0 pending, the second has 3 pending but an error; either
        // one alone must suppress the reward.
        _fx.SetAccount(5, 5, pending, giftsOn: false, invited: false);
        _fx.WakeUp.OnS2C_invite_wakeup_collect(new S2C_invite_wakeup_collect { err = err, data = new() });

        Assert.Empty(_fx.PostsOf(UICtrlMsg.OpenRewardTransitionUI));
        Assert.Empty(_fx.PostsOf(UICtrlMsg.OpenCommonCongratulationUI));
    }

    [Fact]
    public void The_rules_popup_closes_on_a_click_beside_it_the_wake_up_screen_does_not_and_the_invite_button_switches_screens()
    {
        var view = Open();
        view.btn_needHelp.FireClick();
        var rules = _fx.WakeUpRule.View!;

        Assert.True(rules.UIInfo!.ClickMaskToClose);
        Assert.False(_fx.WakeUp.View!.UIInfo!.ClickMaskToClose);
        rules.View!.button3.FireClick();
        Assert.Null(_fx.WakeUpRule.View);

        view.button14.FireClick();
        Assert.Null(_fx.WakeUp.View);
        Assert.Single(_fx.PostsOf(UICtrlMsg.OpenInviteUI));
    }

    [Fact]
    public void A_paypal_trial_friend_s_wake_up_button_only_tells_the_player_and_turns_the_row()
    {
        // The friend row belongs to a different UI package, which is loaded before an instance is
        // created from it.
        Assert.NotNull(Engine.UI.UIPackage.AddPackage("UI/CS610_paypalTrial", _fx.Screens.Play.Field.Host.Runtime.Content));
        var row = Assert.IsType<CS610_paypalTrial.com_friendItem>(CS610_paypalTrial.com_friendItem.CreateInstance());
        var item = new WakeUpItem(row);
        item.Setup();
        item.SetData(new FriendInfo { uid = "f", nick = "Fay" });

        row.button2.FireClick();

        Assert.Equal("Fay", row.text1.text);
        Assert.Equal([WakeUpItem.WokenTip], _fx.Tips);
        Assert.Equal(WakeUpItem.WokenPage, row.c0.selectedIndex);
        // This row only shows the tip and changes page; the server is not told.
        Assert.Empty(_fx.Sender.Sent);
    }
}
