/*
 * Checks the rules behind the redeem records and the friend-based PayPal redeem by calling static
 * methods of RedeemRecordItem and PPRedeemUICtrl on made-up data, with no screen opened. The
 * record tests cover the status page and the title of each record type. The others cover the
 * friend tiles, the redeem button and the inviting tip, including null lists.
 */
using FruitMerge.Client.Cashout.Redeem;
using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Tests.Cashout.Redeem;

public sealed class GiftWalletTests
{
    /// <summary>
    /// The statuses -2 to 2 each have a page of their own, in no numeric order; 5 and -3 are
    /// outside and give null, not a default page.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 4)]
    [InlineData(-2, 2)]
    [InlineData(-1, 3)]
    [InlineData(5, null)]
    [InlineData(-3, null)]
    public void A_record_status_picks_its_controller_page(int status, int? page) =>
        Assert.Equal(page, RedeemRecordItem.StatusPage(status));

    [Fact]
    public void Each_record_kind_has_its_title()
    {
        Assert.Equal("Amazon US $10", RedeemRecordItem.Describe(new GiftRecordData { provider = "Amazon", type = "US", currency = "$", amount = 10 })!.Value.Title);
        Assert.Equal("cash redeem$12.5", RedeemRecordItem.Describe(new CashRecordData { currency = "$", amount = 12.5, status = -2 })!.Value.Title);
        // The third value is the record's own status 2, not the page 4 that StatusPage gives for
        // it.
        Assert.Equal((7, "paypal redeemR$1", 2), RedeemRecordItem.Describe(new SpecCoinRecordData { time = 7, currency = "R$", amount = 1, status = 2 }));
        Assert.Null(RedeemRecordItem.Describe("not a record"));
    }

    [Fact]
    public void The_friend_tiles_are_twenty_friends_first_then_invited_then_empty()
    {
        static List<FriendItem> People(int n, string prefix) => [.. Enumerable.Range(0, n).Select(i => new FriendItem { nick = prefix + i })];

        // 25 friends are cut to the 20 tiles, which leaves no place for the invited ones.
        var many = PPRedeemUICtrl.BuildFriendEntries(People(25, "f"), People(5, "p"));
        Assert.Equal(20, many.Count);
        Assert.All(many, static f => Assert.Equal(SpecCoinRedeenItemType.friend, f.type));

        // 3 friends and 5 invited leave 12 tiles to fill, so index 3 holds the first invited
        // person.
        var few = PPRedeemUICtrl.BuildFriendEntries(People(3, "f"), People(5, "p"));
        Assert.Equal(
            [.. Enumerable.Repeat(SpecCoinRedeenItemType.friend, 3), .. Enumerable.Repeat(SpecCoinRedeenItemType.preFriend, 5), .. Enumerable.Repeat(SpecCoinRedeenItemType.robot, 12)],
            few.Select(static f => f.type));
        Assert.Equal("p0", few[3].nick);

        // 18 friends leave room for just 2 of the 5 invited; null lists count as empty and give 20
        // filler tiles.
        var crowded = PPRedeemUICtrl.BuildFriendEntries(People(18, "f"), People(5, "p"));
        Assert.Equal(2, crowded.Count(static f => f.type == SpecCoinRedeenItemType.preFriend));
        Assert.Equal(20, PPRedeemUICtrl.BuildFriendEntries(null, null).Count(static f => f.type == SpecCoinRedeenItemType.robot));
    }

    /// <summary>
    /// The friends needed are the set size times one more than the unlocks made: 3 x (1 + 1) = 6,
    /// so 5 are too few and 6 are enough.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 1, false)]
    [InlineData(6, 3, 1, true)]
    [InlineData(3, 3, 0, true)]
    [InlineData(2, 3, 0, false)]
    public void The_redeem_button_needs_a_new_set_of_friends_per_unlock(int friendCount, int perUnlock, int unlocks, bool enabled) =>
        Assert.Equal(enabled, PPRedeemUICtrl.IsRedeemEnabled(friendCount, perUnlock, unlocks));

    /// <summary>
    /// The number in the tip is 5 less the friends counted, so 2 gives 3; a count of 3 gives no tip
    /// at all.
    /// </summary>
    [Theory]
    [InlineData(0, "Need 5 Friend to redeem $1")]
    [InlineData(2, "Need 3 Friend to redeem $1")]
    [InlineData(3, null)]
    public void An_inviting_tile_tells_how_many_friends_are_missing(int counting, string? tip) =>
        Assert.Equal(tip, PPRedeemUICtrl.InviteTip([.. Enumerable.Range(0, counting).Select(static _ => new FriendItem())]));

    [Fact]
    public void Without_a_friends_list_an_inviting_tile_opens_the_invitation_at_once() =>
        Assert.Null(PPRedeemUICtrl.InviteTip(null));
}
