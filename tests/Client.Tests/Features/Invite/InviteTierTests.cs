/*
 * Checks the invite tiers, the code entry and the first-invite reward through
 * NewMakeup_InviteModel and NewMakeup_InviteUICtrl. A test sets the account, then asks the model
 * directly or opens the screen and clicks, and compares the result with the requests, posts and
 * tips that InviteFixture recorded. A tier can be claimed in two ways, by the local list
 * GameUtil.claimedInviteTierIds or by the server's history, and the tier tests cover both.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.Invite;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.UI.Helpers;

namespace FruitMerge.Client.Tests.Features.Invite;

/// <summary>
/// xUnit creates the class anew for each test and each theory row and disposes it afterwards, so
/// each starts with a new fixture and empty records.
/// </summary>
public sealed class InviteTierTests : IDisposable
{
    private readonly InviteFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Builds a tier apart from the shipped table, so that a test can choose id and threshold
    /// freely.
    /// </summary>
    private static InviteVO Tier(int id, int need, int price = 1) => new() { id = id, InviteNum = need, PayPalCardPrice = price };

    [Fact]
    public void Claimable_tiers_come_first_by_id_and_a_claimed_one_moves_behind_the_rest_without_touching_the_table()
    {
        _fx.SetAccount(count: 3, active: 3, pending: 0, giftsOn: true, invited: false);
        InviteVO[] tiers = [Tier(5, 5), Tier(3, 3), Tier(1, 1)];

        // With three friends, tiers 1 and 3 can be claimed and tier 5 cannot, so the input 5, 3, 1
        // comes out as 1, 3, 5. The input array itself must stay as it was.
        Assert.Equal([1, 3, 5], _fx.Model.SortedTiers(tiers).Select(t => t.id));
        Assert.Equal([5, 3, 1], tiers.Select(t => t.id));
        // tiers[0] is the tier that needs five friends: 3 / 5 gives a progress of 0.6, which is
        // not enough to claim.
        Assert.Equal((false, 0.6f), (_fx.Model.CanClaimTier(tiers[0]), _fx.Model.GetTierProgress(tiers[0])));

        // Once claimed, tier 1 goes last, even behind tier 5, which is still locked.
        GameUtil.claimedInviteTierIds.Add(1);
        Assert.Equal([3, 5, 1], _fx.Model.SortedTiers(tiers).Select(t => t.id));

        // the shipped table's own rows keep their order however often the screen sorts
        var rows = InviteVOModel.Instance.GetVOList().Select(t => t.id).ToArray();
        // ToArray copied the ids before this opens the screen; a lazy query would be read after
        // the sort and compare the table with itself. Tier 1 is still claimed from above, so the
        // first row is tier 2.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenNewMakeup_InviteUI, null);
        Assert.Equal(2, _fx.NewMakeup.View!.Tiers[0].id);
        Assert.Equal(rows, InviteVOModel.Instance.GetVOList().Select(t => t.id));
    }

    [Fact]
    public void A_tier_in_the_server_history_is_claimed_below_its_threshold_and_a_zero_threshold_divides_nothing()
    {
        _fx.SetAccount(count: 0, active: 0, pending: 0, giftsOn: true, invited: false, total: 0, serverClaims: 7);

        // No friends against a threshold of 100, so only the history entry for id 7 can make this
        // tier claimed.
        Assert.True(_fx.Model.IsTierClaimed(Tier(7, 100)));
        Assert.False(_fx.Model.CanClaimTier(Tier(7, 100)));
        // With a threshold of 0 the quotient would be 0 / 0; the progress must be a full 1
        // instead, and the tier can be claimed.
        Assert.Equal(1f, _fx.Model.GetTierProgress(Tier(8, 0)));
        Assert.True(_fx.Model.CanClaimTier(Tier(8, 0)));
    }

    [Fact]
    public void The_rows_show_each_tier_and_a_redeem_marks_the_tier_claimed_only_when_the_server_took_it()
    {
        _fx.SetAccount(count: 3, active: 3, pending: 0, giftsOn: true, invited: false);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenNewMakeup_InviteUI, null);
        var list = _fx.NewMakeup.View!.View!.list15;
        var first = (NM_invite.com_card)list.GetChildAt(0);
        // The row reads friends over needed: "3/1" is met and its button takes touches, while
        // "3/5" in the third row is short and its button is grey.
        Assert.Equal(("$1", "1", "3/1", true), (first.text4.text, first.text7.text, first.text6.text, first.btn_redeem.touchable));
        var locked = (NM_invite.com_card)list.GetChildAt(2);
        Assert.Equal(("3/5", false, true), (locked.text6.text, locked.btn_redeem.touchable, locked.btn_redeem.grayed));

        first.btn_redeem.FireClick();
        var exchange = Assert.IsType<ExchangeData_Common>(Assert.Single(_fx.PostsOf(UICtrlMsg.OpenExchangeEmail_CommonUI)));
        Assert.Equal((3, 2, 1, 1f, true), (exchange.exchangeType, exchange.cardType, exchange.item_id, exchange.amount, exchange.isReal));
        Assert.Null(exchange.exchangeClickCallback);

        // the e-mail was confirmed but the server refused: the tier stays open
        exchange.exchangeCallback!(false, "me@example.com");
        // The same exchange object goes through twice. After the false answer the done message
        // leaves the claimed list empty; after the true answer it adds tier 1.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.InviteExchangeDone, exchange);
        Assert.Empty(GameUtil.claimedInviteTierIds);
        Assert.Equal(1, _fx.NewMakeup.View.Tiers[0].id);

        exchange.exchangeCallback!(true, "me@example.com");
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.InviteExchangeDone, exchange);
        Assert.Equal([1], GameUtil.claimedInviteTierIds);
        // Tier 1 falls from the first place to the last of seven, so its card is now child 6 and
        // shows page 1.
        Assert.Equal([2, 3, 4, 5, 6, 7, 1], _fx.NewMakeup.View.Tiers.Select(t => t.id));
        Assert.Equal(1, ((NM_invite.com_card)list.GetChildAt(6)).c0.selectedIndex);
    }

    /// <summary>
    /// The lengths are 7, 6, 8 and 0, which puts one case on each side of the limit besides the
    /// empty code.
    /// </summary>
    [Theory]
    [InlineData("ABC2345", true)]
    [InlineData("ABC234", false)]
    [InlineData("ABC23456", false)]
    [InlineData("", false)]
    public void Only_a_seven_character_code_is_sent(string code, bool sent)
    {
        _fx.NewMakeup.SubmitInviteCode(code);

        // One flag decides all four results: a sent code makes a request, opens the loading wait
        // and is remembered, and a rejected one leaves just the tip.
        Assert.Equal(sent, _fx.Sender.Of<C2S_invited>().Any(r => r.data!.code == code));
        Assert.Equal(sent, _fx.PostsOf(UICtrlMsg.OpenGameLoadingUI).Any());
        Assert.Equal(sent ? [] : new[] { NewMakeup_InviteUICtrl.WrongCodeKey }, _fx.Tips);
        Assert.Equal(sent ? code : null, _fx.Model.enteredCode);
    }

    [Fact]
    public void A_refused_code_shows_the_server_s_text_and_every_reply_closes_the_wait()
    {
        _fx.NewMakeup.SubmitInviteCode("ABC2345");
        // The replies are handed to the ctrl directly: one refusal and one acceptance give a
        // single tip but two closes of the wait.
        _fx.NewMakeup.OnS2C_invited(new S2C_invited { err = "wrong code" });
        _fx.NewMakeup.OnS2C_invited(new S2C_invited { data = new S2C_invited_data { invited = 1 } });

        Assert.Equal(["wrong code"], _fx.Tips);
        Assert.Equal(2, _fx.PostsOf(UICtrlMsg.CloseGameLoadingUI).Count());
    }

    [Fact]
    public void A_code_that_cannot_go_out_waits_for_nothing()
    {
        // Without a connection no reply would come to close the loading wait, so it must not open;
        // a tip tells the player instead.
        _fx.Sender.Connected = false;
        _fx.NewMakeup.SubmitInviteCode("ABC2345");

        Assert.Empty(_fx.PostsOf(UICtrlMsg.OpenGameLoadingUI));
        Assert.Equal([NewMakeup_InviteUICtrl.NotSentTip], _fx.Tips);
    }

    /// <summary>
    /// With cash-out off there is no reward at all. MERGE77 has a reward of its own, 3, while
    /// NOPE123 has none and falls back to the common 2.
    /// </summary>
    [Theory]
    [InlineData(false, null, null)]
    [InlineData(true, "MERGE77", 3f)]
    [InlineData(true, "NOPE123", 2f)]
    public void The_first_invite_reward_is_the_own_code_s_or_the_common_one_and_none_while_cash_out_is_off(bool giftsOn, string? code, float? reward)
    {
        _fx.SetAccount(count: 0, active: 0, pending: 0, giftsOn: giftsOn, invited: false);
        _fx.Model.enteredCode = code;

        Assert.Equal(reward, _fx.NewMakeup.CheckFirstInviteReward()?.value);
    }
}
