/*
 * Checks the referral popup, the invite screen and the popup's place in the start-up chain.
 * ReferralAndInviteScreenTests opens a screen by its message, clicks or hands the ctrl a server
 * reply, and reads the view, the recorded posts and StepDone. ReferralStartUpTests adds a
 * CommonInitCtrl and starts the chain to see whether the popup appears. The two meet in
 * PopupFlowNext: closing the popup posts it, and the chain waits until the popup is closed.
 */
using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Features.Invite;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Features.Invite;

public sealed class ReferralAndInviteScreenTests : IDisposable
{
    private readonly InviteFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Opens through the message and not by a call on the ctrl. The view exists as soon as Dispatch
    /// returns, so no frame has to be stepped first.
    /// </summary>
    private ReferralCodeUI OpenReferral()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenReferralCodeUI, null);
        return _fx.Referral.View!;
    }

    [Fact]
    public void Confirming_an_empty_code_shows_the_wrong_code_page_sends_nothing_and_still_counts_the_click()
    {
        var view = OpenReferral();
        // The 15 is invited_credit from the fixture's login reply.
        Assert.Equal("+ 15", view.View!.text11.text);

        view.View.button9.FireClick();

        Assert.Equal(ReferralCodeUI.WrongCodePage, view.View.c0.selectedIndex);
        Assert.Empty(_fx.Sender.Of<C2S_invited>());
        // Comparing the whole list also shows that no success event was reported.
        Assert.Equal([ReferralCodeUICtrl.ClickEvent], _fx.Rec.Events);
    }

    [Fact]
    public void Any_typed_code_goes_to_the_server_and_a_refusal_keeps_the_popup_on_the_wrong_code_page()
    {
        var view = OpenReferral();
        // Two characters are enough here: unlike the NewMakeup screen, which sends only codes of
        // seven characters, this popup leaves the judgement to the server.
        view.View!.input8.text = "x1";
        view.View.button9.FireClick();
        Assert.Equal("x1", Assert.Single(_fx.Sender.Of<C2S_invited>()).data!.code);
        Assert.IsType<IndexOpenArgs>(Assert.Single(_fx.PostsOf(UICtrlMsg.OpenGameLoadingUI)));

        _fx.Referral.OnS2C_invited(new S2C_invited { err = "wrong code" });

        // The same view object means the popup was not closed and opened again. StepDone stays 0
        // because the start-up chain has to wait while the player can still retry.
        Assert.Same(view, _fx.Referral.View);
        Assert.Equal(ReferralCodeUI.WrongCodePage, view.View.c0.selectedIndex);
        Assert.Single(_fx.PostsOf(UICtrlMsg.CloseGameLoadingUI));
        Assert.Equal(0, _fx.StepDone);
    }

    [Fact]
    public void A_refusal_after_the_popup_closed_only_closes_the_wait()
    {
        OpenReferral();
        _fx.Referral.CloseUI(null);
        // CloseUI may already have counted a step, so the test compares with the count taken here
        // and not with 0.
        var steps = _fx.StepDone;

        _fx.Referral.OnS2C_invited(new S2C_invited { err = "wrong code" });

        Assert.Null(_fx.Referral.View);
        Assert.Single(_fx.PostsOf(UICtrlMsg.CloseGameLoadingUI));
        Assert.Equal(steps, _fx.StepDone);
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("close message")]
    [InlineData("no view")]
    public void Each_close_lets_the_start_up_popups_go_on_exactly_once(string how)
    {
        // In the "no view" row the close message arrives with nothing open. It must still post the
        // step, or a chain waiting for it would stay stuck.
        if (how != "no view")
        {
            OpenReferral();
        }

        if (how == "close button")
        {
            _fx.Referral.View!.View!.button13.FireClick();
        }
        else
        {
            // Serves both the "close message" and the "no view" rows; only the button row takes
            // the other path.
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseReferralCodeUI, null);
        }

        Assert.Null(_fx.Referral.View);
        Assert.Equal(1, _fx.StepDone);
    }

    [Fact]
    public void A_taken_code_flies_the_invited_credit_up_to_the_server_s_balance_then_closes_the_popup()
    {
        OpenReferral();
        // The credit in the reply is the balance after the reward. With the invited credit of 15
        // the flight runs from 100 to 115.
        _fx.Referral.OnS2C_invited(new S2C_invited { data = new S2C_invited_data { invited = 1, credit = 115 } });

        var fly = Assert.IsType<RewardFlyArgs>(Assert.Single(_fx.PostsOf(UICtrlMsg.OpenRewardTransitionUI)));
        Assert.Equal((100d, 115d, RewardFlyArgs.Diamonds), (fly.lastValue, fly.newValue, fly.rewardType));
        // The popup stays open during the flight; running the flight's callback is what closes it
        // and releases the start-up chain.
        Assert.NotNull(_fx.Referral.View);
        Assert.Contains(ReferralCodeUICtrl.SuccessEvent, _fx.Rec.Events);

        fly.callback!();
        Assert.Null(_fx.Referral.View);
        Assert.Single(_fx.PostsOf(UICtrlMsg.CloseCommonCongratulationUI));
        Assert.Equal(1, _fx.StepDone);
    }

    [Fact]
    public void With_the_congratulation_on_it_shows_the_diamonds_before_the_flight()
    {
        // Turned on after the ctrls were initialised, so the flag has to be read when the reply is
        // handled. The popup is not opened here either, so a reply must work without a view.
        FeatureFlags.CommonCongratulation = true;
        _fx.Referral.OnS2C_invited(new S2C_invited { data = new S2C_invited_data { invited = 1, credit = 115 } });

        var record = Assert.IsType<InfoChangeRecord>(Assert.Single(_fx.PostsOf(UICtrlMsg.OpenCommonCongratulationUI)));
        Assert.Equal((FriendRewardFlow.DiamondTitle, 15, FriendRewardFlow.DiamondTextFormat), (record.iconName, record.amount, record.textFormat));
        // The flight waits for the callback of the congratulation; posting both at once would put
        // one over the other.
        Assert.Empty(_fx.PostsOf(UICtrlMsg.OpenRewardTransitionUI));
        record.callback!();
        Assert.Single(_fx.PostsOf(UICtrlMsg.OpenRewardTransitionUI));
    }

    // gifts switch, invited → reward text, total, page, enter-code open
    [Theory]
    [InlineData(false, false, null, null, 0, true)]
    [InlineData(true, false, "$1.00", "$4.00", 1, true)]
    [InlineData(false, true, null, null, 0, false)]
    public void The_invite_screen_shows_the_account_s_figures(bool giftsOn, bool invited, string? reward, string? total, int page, bool open)
    {
        // cash-out off: the configured reward, in plain numbers, times the friends
        reward ??= AppCommonVOStatic.InviteReward.ToString(CultureInfo.InvariantCulture);
        total ??= (AppCommonVOStatic.InviteReward * 4).ToString(CultureInfo.InvariantCulture);
        // With cash-out on, USD 0.5 times the rate 2 makes $1.00, and four friends make $4.00. The
        // total uses the count of 4, not the single active friend.
        _fx.SetAccount(count: 4, active: 1, pending: 0, giftsOn: giftsOn, invited: invited);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenInviteUI, null);
        var view = _fx.Invite.View!.View!;

        Assert.Equal((reward, total, "4"), (view.com_invitedStatus.text0.text, view.text24.text, view.text23.text));
        Assert.Equal((page, page), (view.c0.selectedIndex, view.com_invitedStatus.c0.selectedIndex));
        Assert.Equal(("ABC2345", "https://fruitmerge.example/invite/ABC2345"), (view.com_inviteCode.text1.text, view.com_inviteLink.text1.text));
        // The enter-code button depends on invited alone in these rows: a player who already has
        // an inviter gets it grey and without touch.
        Assert.Equal((open, !open), (view.button15.touchable, view.button15.grayed));
        Assert.Equal("BE  INVITED + 15", view.button15.title);
    }

    [Fact]
    public void Without_a_server_configuration_the_link_is_empty_and_the_credit_reads_0()
    {
        // Replacing Login after the fixture was built works because the seam reads it at each
        // call. With conf missing there are neither share links nor a credit, and the screen must
        // still open.
        _fx.Login = new S2C_reg_login_data { invite_code = "ABC2345" };
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenInviteUI, null);
        var view = _fx.Invite.View!.View!;

        Assert.Equal(string.Empty, view.com_inviteLink.text1.text);
        Assert.Equal("BE  INVITED + 0", view.button15.title);
    }

    [Fact]
    public void The_code_and_link_copy_to_the_clipboard_the_share_goes_through_the_channel_and_the_buttons_lead_on()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenInviteUI, null);
        var view = _fx.Invite.View!.View!;

        view.com_inviteCode.FireClick();
        Assert.Equal("ABC2345", DebugUtil.ClipboardText);
        view.com_inviteLink.FireClick();
        Assert.Equal("https://fruitmerge.example/invite/ABC2345", DebugUtil.ClipboardText);
        view.button16.FireClick();
        // The channel records the share as a text event. Assert.Single with a condition fails when
        // there is no share and also when there are two.
        var share = Assert.Single(_fx.Rec.Events, e => e.StartsWith("share ", StringComparison.Ordinal));
        Assert.Contains("ABC2345", share, StringComparison.Ordinal);
        // The filter leaves out other channel events such as the share itself, and the remaining
        // ones must follow the order of the clicks.
        Assert.Equal(
            [InviteUICtrl.CopyCodeEvent, InviteUICtrl.CopyLinkEvent, InviteUICtrl.ShareEvent],
            _fx.Rec.Events.Where(e => e.StartsWith("invite_ui", StringComparison.Ordinal)));

        view.button15.FireClick();
        Assert.Single(_fx.PostsOf(UICtrlMsg.OpenReferralCodeUI));
        view.button10.FireClick();
        Assert.Single(_fx.PostsOf(UICtrlMsg.OpenWakeUpUI));
        Assert.Null(_fx.Invite.View);
    }

    [Fact]
    public void With_the_invite_switch_off_neither_the_screen_nor_the_popup_opens()
    {
        // The fixture initialised its ctrls with the switch on, so they are disposed here and new
        // ones run Init with it off. The fixture disposes its own two again at the end, so their
        // Dispose must bear a second call.
        _fx.Invite.Dispose();
        _fx.Referral.Dispose();
        FeatureFlags.Invite = false;
        var invite = new InviteUICtrl();
        var referral = new ReferralCodeUICtrl();
        invite.Init();
        referral.Init();
        try
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenInviteUI, null);
            // The popup is asked for by the start-up chain's message here, while the invite screen
            // is asked for by its UI message.
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.PopupReferralCode, null);

            Assert.Null(invite.View);
            Assert.Null(referral.View);
        }
        finally
        {
            invite.Dispose();
            referral.Dispose();
        }
    }
}

/// <summary>
/// Runs the start-up chain together with the fixture's referral ctrl. IsWaiting tells whether a
/// popup is holding the chain.
/// </summary>
public sealed class ReferralStartUpTests : IDisposable
{
    private readonly InviteFixture _fx = new();
    private readonly Client.Framework.Startup.CommonInitCtrl _chain = new();

    public void Dispose()
    {
        // The chain goes first, so it is gone before the fixture disposes the ctrls it was waiting
        // for.
        _chain.Dispose();
        _fx.Dispose();
    }

    // an even launch draws the referral step when the player is neither a VIP nor invited
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_start_up_chain_shows_the_popup_only_to_a_player_not_invited_with_cash_out_off(bool invited, bool giftsOn, bool shown)
    {
        _chain.Init();
        _fx.SetAccount(count: 0, active: 0, pending: 0, giftsOn: giftsOn, invited: invited);
        Client.Data.PreferencesMgr.Instance.SetGameStartCount(1);

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.StartUpPopupsDone, null);

        // Both checks share one flag: the chain waits exactly when the popup is open, and runs
        // through when the player is invited or cash-out is on.
        Assert.Equal(shown, _fx.Referral.View is not null);
        Assert.Equal(shown, _chain.IsWaiting);
        // Called in the rows without a popup as well. Where one was shown, this close is what
        // releases the chain; in each row it must not be waiting afterwards.
        _fx.Referral.CloseUI(null);
        Assert.False(_chain.IsWaiting);
    }
}
