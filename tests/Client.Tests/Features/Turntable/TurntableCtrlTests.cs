/*
 * Tests the turntable controller: the reward built for a spin, the four-card draw, the PayPal
 * bonus and bought spins. Building a reward is kept apart from granting it: the tests first check
 * the reward data, then call onClaim or onTurned and look for the effect. Effects show up in the
 * recording screen, the fixture's posts and sent bodies, or the model's counts and preferences.
 * Random results are controlled by replacing the shared random source before a draw.
 */
using System.Numerics;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.Turntable;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Features.Turntable;

public sealed class TurntableCtrlTests : IDisposable
{
    private readonly TurntableFixture _f = new();
    private readonly RecordingGrants _screen = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Stands in for the screen and writes each call down as text, so one list comparison checks
    /// the method, its arguments and the number of calls.
    /// </summary>
    private sealed class RecordingGrants : ITurntableGrants
    {
        public List<string> Calls { get; } = [];

        public void PayPalFragLogic(Vector3 from) => Calls.Add("paypal bar");

        public void GoodsFragLogic(int type, Vector3 from) => Calls.Add("goods frag " + type);

        public void GoodsLogic(int type, Vector3 from, int amount) => Calls.Add($"goods {type} {amount}");

        public void CollectionLogic(Vector3 from, int pieces) => Calls.Add("collection " + pieces);

        public void RandomValueLogic() => Calls.Add("bonus up");
    }

    /// <summary>Every real draw at the top of its range, every whole draw at its bottom.</summary>
    private sealed class TopSource : IRandomSource
    {
        /// <summary>
        /// The upper bound is exclusive for whole numbers, so the lower bound is the edge that can
        /// be returned as it stands.
        /// </summary>
        public int NextInt(int minInclusive, int maxExclusive) => minInclusive;

        /// <summary>
        /// The upper bound is inclusive here, so returning it is a legal draw that callers must
        /// handle.
        /// </summary>
        public float NextFloat(float minInclusive, float maxInclusive) => maxInclusive;

        public float NextValue() => 1f;
    }

    private static TurntableVO Row(TurntableType type, int value) => new() { id = 1, type = (int)type, Value = value, failedValue = 1000 };

    // cash mode at the balance's x3 step: the multiplier scales every grant
    [Theory]
    [InlineData(TurntableType.Frag_PayPal, 5, 1, 15f, "paypal bar")]
    [InlineData(TurntableType.Frag_PS5, 10, 2, 30f, "goods frag 2")]
    [InlineData(TurntableType.Frag_iPhone12, 10, 3, 30f, "goods frag 3")]
    [InlineData(TurntableType.IPhone12, 1, 3, 150f, "goods 6 150")]
    [InlineData(TurntableType.PS5, 1, 2, 150f, "goods 7 150")]
    [InlineData(TurntableType.Collection, 1, 11, 3f, "collection 3")]
    [InlineData(TurntableType.RandomValue, 1, 12, 3f, "bonus up")]
    public void A_screen_grant_shows_its_kind_and_amount_and_claims_on_the_screen(TurntableType type, int value, int kind, float shown, string call)
    {
        // Cost type and balance are set before the refresh, so that the weights and multiplier
        // rest on them. At x3 a value of 5 shows as 15, while a whole phone or console with value
        // 1 shows 150, which is 50 times the multiplied value.
        CommonFuncVOStatic.turnCostType = TurntableModel.CostCash;
        _f.Balance = 100;
        _f.Model.RefreshWeights(null);

        var reward = _f.Ctrl.BuildSpinReward(Row(type, value), _screen)!;
        Assert.Equal(kind, reward.kind);
        Assert.Equal(shown, reward.value);
        // Building the reward must not touch the screen; the grant waits for the claim.
        Assert.Empty(_screen.Calls);
        reward.onClaim!(Vector3.Zero);
        Assert.Equal([call], _screen.Calls);
    }

    [Fact]
    public void A_scratch_claim_opens_the_board_at_the_multiplier_and_a_paypal_gold_sector_offers_nothing()
    {
        CommonFuncVOStatic.turnCostType = TurntableModel.CostCash;
        _f.Balance = 100;
        _f.Model.RefreshWeights(null);

        _f.Ctrl.BuildSpinReward(Row(TurntableType.Scratch, 1), _screen)!.onClaim!(Vector3.Zero);
        var board = Assert.IsType<MagnificationMsgData>(Assert.Single(_f.Posts, p => p.Id == UICtrlMsg.OpenScratchUI).Payload);
        Assert.Equal((0, 3), (board.index, board.magnification));
        // A null reward is a normal result for this sector, so callers must check for it before
        // using the reward.
        Assert.Null(_f.Ctrl.BuildSpinReward(Row(TurntableType.PayPalGold, 1), _screen));
    }

    [Theory]
    [InlineData(TurntableType.PayPal_L, 5, "PP")]
    [InlineData(TurntableType.Amazon, 14, "AWS")]
    public void A_cash_claim_sends_the_change_citing_the_verify_row(TurntableType type, int kind, string coin)
    {
        var reward = _f.Ctrl.BuildSpinReward(Row(type, 2), _screen)!;
        Assert.Equal(kind, reward.kind);
        reward.onClaim!(Vector3.Zero);

        var body = Assert.Single(_f.Sender.Bodies("C2S_update_spec_coin"));
        Assert.Equal(coin, (string?)body["type"]);
        Assert.Equal(2f, (float)body["change"]!);
        // The expected position takes the row's index from the table itself, so the test still
        // holds if the row moves.
        var row = CommonFuncVOModel.Instance.GetVOByStaticKey("verifyCommon")!;
        Assert.Equal($"""["CommonFunc",{row.index},"staticValue"]""", body["conf_pos"]!.ToJsonString());
    }

    [Fact]
    public void A_spin_paid_from_a_bought_spin_grants_at_multiplier_1_whatever_step_shows()
    {
        CommonFuncVOStatic.turnCostType = TurntableModel.CostCash;
        _f.Balance = 250;
        _f.Model.RefreshWeights(null);
        _f.Prefs.SetBuyCount_turntable(1);
        Assert.True(_f.Model.TryPaySpin());

        // The balance puts the shown step at 5, yet a sector worth 2 must pay 2 and not 10,
        // because the bought spin paid for this turn.
        Assert.Equal(5, _f.Model.multiplier);
        Assert.Equal(2f, _f.Ctrl.BuildSpinReward(Row(TurntableType.PayPal_S, 2), _screen)!.value);
    }

    [Fact]
    public void Every_draw_holds_the_losing_card_and_both_paypal_prizes_once_then_the_prize_card()
    {
        // A fixed seed makes the 300 draws repeatable, and alternating the flag covers both prize
        // cards.
        RandomUtil.Source = new SystemRandomSource(11);
        for (var i = 0; i < 300; i++)
        {
            var ps5 = i % 2 == 0;
            var draw = _f.Ctrl.BuildDraw(ps5);
            AssertOneOfEach(draw, ps5);
        }
    }

    [Fact]
    public void A_draw_at_the_top_of_every_range_still_holds_one_of_each()
    {
        // The cash ranges exclude their upper end, so a draw must stay below it even when the
        // source returns the maximum.
        RandomUtil.Source = new TopSource();
        AssertOneOfEach(_f.Ctrl.BuildDraw(ps5: true), ps5: true);
    }

    private static void AssertOneOfEach(TurntableSequenceData draw, bool ps5)
    {
        Assert.Equal((TurntableSequenceMode.Sequence, 3, 4), (draw.mode, draw.chances, draw.results.Count));
        // The first three cards are checked without regard to order; the fourth has a fixed place
        // and carries no reward data.
        var turned = draw.results.Take(3).ToList();
        Assert.Single(turned, r => r.kind == TurntableDrawResult.LosingCard && r.rewardData!.kind == 13);
        var small = CommonFuncVOStatic.turnMinPaypalValue;
        var large = CommonFuncVOStatic.turnMaxPaypalValue;
        var cash = turned.Where(r => r.kind == TurntableDrawResult.PayPalCard).Select(r => r.rewardData!.value).ToList();
        Assert.Equal(2, cash.Count);
        // Exactly one amount must fall in each range, with the lower end included and the upper
        // end left out, so two small prizes would fail even though the count is right.
        Assert.Single(cash, v => v >= small[0] && v < small[1]);
        Assert.Single(cash, v => v >= large[0] && v < large[1]);
        Assert.Equal(ps5 ? TurntableDrawResult.PS5Card : TurntableDrawResult.IPhoneCard, draw.results[3].kind);
        Assert.Null(draw.results[3].rewardData);
    }

    [Fact]
    public void The_first_card_pays_the_draws_fragments_from_its_own_count_and_raises_its_own_level()
    {
        var need = ((GoodsFragVO)_f.Model.GetFragVO(2)!).Ps5NeedTatte;
        // The surplus differs for each kind, 7 and 9, so taking fragments from the wrong count
        // would show in the remainders.
        _f.Model.AddReward(2, need + 7);
        _f.Model.AddReward(3, need + 9);

        var ps5 = _f.Ctrl.BuildDraw(ps5: true);
        // In the PS5 draw the first card pays when its reward is claimed, so it has no turn
        // callback; in the iPhone draw below, turning the first card is what pays.
        Assert.Null(ps5.results[0].onTurned);
        ps5.results[0].rewardData!.onClaim!(Vector3.Zero);
        Assert.Equal((7, need + 9), (_f.Model.GetRewardCount(2), _f.Model.GetRewardCount(3)));
        Assert.Equal(2, _f.Prefs.GetAchieve_turntable()[2]);
        // Raising one prize's level must not create an entry for the other, which stays absent
        // until its own draw pays.
        Assert.False(_f.Prefs.GetAchieve_turntable().ContainsKey(3));

        var iphone = _f.Ctrl.BuildDraw(ps5: false);
        var iphoneNeed = ((GoodsFragVO)_f.Model.GetFragVO(3)!).Ip12NeedTatte;
        iphone.results[0].onTurned!();
        Assert.Equal(need + 9 - iphoneNeed, _f.Model.GetRewardCount(3));
        Assert.Equal(2, _f.Prefs.GetAchieve_turntable()[3]);
    }

    [Theory]
    [InlineData(0, 10, 99)]
    [InlineData(1, 10, 999)]
    [InlineData(5, 10, 9999)]
    public void The_bonus_has_as_many_digits_as_the_row_and_the_bonus_up_hits_allow(int bonusUps, int lo, int hi)
    {
        // InitialValue gives two digits and each Bonus-UP hit adds one, so one hit allows up to
        // 999. Five hits would make seven digits, but BonusValue stops the range at 9999.
        var row = new PayPalFragVO { NeedTatte = 10, InitialValue = 2, BonusValue = [10, 9999] };
        _f.Model.AddReward(12, bonusUps);
        // This source returns the bottom of whole-number ranges, which pins the lower limit at 10
        // however many hits there are.
        RandomUtil.Source = new TopSource();
        Assert.Equal(lo, TurntablePayPalUtil.GetFragBonusValue(row, _f.Model));

        var seen = new HashSet<int>();
        RandomUtil.Source = new SystemRandomSource(3);
        for (var i = 0; i < 400; i++)
        {
            seen.Add(TurntablePayPalUtil.GetFragBonusValue(row, _f.Model));
        }

        Assert.InRange(seen.Min(), lo, hi);
        Assert.InRange(seen.Max(), lo, hi);
        // Staying in range is not enough: for 999 the largest value seen must exceed 99, so a
        // range one digit short would fail.
        Assert.True(seen.Max() > hi / 10, "the range reaches its top digit");
    }

    [Fact]
    public void A_bonus_claim_pays_empties_one_bar_and_offers_the_next_bonus_when_fragments_are_left()
    {
        var need = ((PayPalFragVO)_f.Model.GetFragVO(1)!).NeedTatte;
        // Two full bars plus 40 leave enough after one payment to tell emptying one bar from
        // clearing the whole count.
        _f.Model.AddReward(1, (2 * need) + 40);
        _f.Model.AddReward(12, 3);

        _f.Model.CheckFragComplete(1);
        var first = Assert.IsType<TurntableRewardData>(Assert.Single(_f.Posts).Payload);
        Assert.True(first.isFragBonus);
        Assert.Equal(5, first.kind);
        first.onClaim!(Vector3.Zero);

        Assert.Equal(need + 40, _f.Model.GetRewardCount(1));
        // The claim also uses up the Bonus-UP hits, so the next bonus starts again from the row's
        // own digits.
        Assert.Equal(0, _f.Model.GetRewardCount(12));
        Assert.Equal(2, _f.Prefs.GetAchieve_turntable()[1]);
        Assert.Single(_f.Sender.Bodies("C2S_update_spec_coin"));
        // what is left fills the next level's bar too: a second offer follows at once
        Assert.True(need + 40 >= ((PayPalFragVO)_f.Model.GetFragVO(1)!).NeedTatte);
        Assert.Equal(2, _f.Posts.Count);
    }

    [Fact]
    public void Only_a_delivered_spin_product_adds_a_bought_spin()
    {
        var spin = _f.Model.GetSpinProductId();
        // An empty product id would make the comparisons below prove nothing.
        Assert.NotEmpty(spin);

        // Each of the first two deliveries breaks one condition, the wrong product and then a
        // failed status, so neither may count; the third meets both and adds one.
        _f.Ctrl.OnGoodsShipped(new PurchaseIAPItem { status = true, IAPItem = new IAPItem { id = "other" } });
        _f.Ctrl.OnGoodsShipped(new PurchaseIAPItem { status = false, IAPItem = new IAPItem { id = spin } });
        Assert.Equal(0, _f.Prefs.GetBuyCount_turntable());

        _f.Ctrl.OnGoodsShipped(new PurchaseIAPItem { status = true, IAPItem = new IAPItem { id = spin } });
        Assert.Equal(1, _f.Prefs.GetBuyCount_turntable());
    }
}
