/*
 * Covers buying a scratch card, from the shop's checks through payment and the zoom to the board
 * opening, and the claim on the win screen. The fixture supplies cash, stock, the number of people
 * and a sender that can be cut off, and records tips, coin changes and posted messages. Tests set
 * those values, open the shop by message, buy, and read the records. Stock, cash and posts must
 * agree: a stopped purchase changes none of them, and a paid one leads to a board.
 */
using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.Scratch;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Tests.Features;

public sealed class ScratchShopTests : IDisposable
{
    /// <summary>
    /// Set up before the controllers and disposed after them, as they run on the services it
    /// provides.
    /// </summary>
    private readonly ActivityFixture _fx = new();
    private readonly ScratchOptionsUICtrl _shop = new();
    private readonly ScratchRewardUICtrl _reward = new();

    public ScratchShopTests()
    {
        _shop.Init();
        _reward.Init();
    }

    public void Dispose()
    {
        _reward.Dispose();
        _shop.Dispose();
        _fx.Dispose();
    }

    /// <summary>
    /// The fixture's own static list and not a copy: writing to it sets the stock the shop sells
    /// from. It starts at 5 of each kind.
    /// </summary>
    private static List<int> Stock => ActivityFixture.Stock;

    /// <summary>
    /// Builds the source text expected on a coin change from a config row and field, so the tests
    /// do not hold a fixed position.
    /// </summary>
    private static string From(BaseVO row, string field) => PreferencesMgr.FromText(PreferencesMgr.ConfPos(row, field));

    /// <summary>
    /// Opens the shop by message and runs one frame before handing out the view. Cash, stock and
    /// people should be set before this call, since the shop draws from them as it opens.
    /// </summary>
    private ScratchOptionsUI OpenShop()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenScratchOptionsUI, null);
        _fx.Fx.Host.Step();
        return _shop.View ?? throw new InvalidOperationException("no shop");
    }

    // prices 0.50, 1.00, 2.00; tiers from 0, 2500 and 5000 people
    [Theory]
    [InlineData(false, 5, 10f, 5000, 0, "offer")]
    [InlineData(false, 0, 0f, 0, 2, "offer")]
    [InlineData(true, 0, 10f, 5000, 0, "Stock shortage!")]
    [InlineData(true, 0, 0f, 0, 2, "Stock shortage!")]
    [InlineData(true, 5, 0.49f, 5000, 0, "Not enough cash!")]
    [InlineData(true, 5, 0.5f, 0, 1, "Not enough cash!")]
    [InlineData(true, 5, 1f, 0, 1, "Inventory shortage!")]
    [InlineData(true, 5, 10f, 2499, 2, "Inventory shortage!")]
    [InlineData(true, 5, 0.5f, 0, 0, "bought")]
    [InlineData(true, 1, 2f, 5000, 2, "bought")]
    public void A_click_stops_at_the_first_failing_check_and_a_stopped_click_spends_nothing(bool open, int stock, float cash, int people, int kind, string outcome)
    {
        // The checks run in order: activity bought, stock, cash, tier. With 0 stock, no cash and a
        // locked tier the tip is about stock; with 0.50 for the 1.00 card, also locked, it is
        // about cash.
        PreferencesMgr.Instance.SetBuyActivity(open ? 1 : 0);
        Stock[kind] = stock;
        _fx.Cash = cash;
        _fx.Activity.PeopleCount = people;
        var shop = OpenShop();

        var bought = shop.Buy(kind);

        Assert.Equal(outcome == "bought", bought);
        Assert.Equal(outcome == "offer" ? 1 : 0, _fx.PostsOf(UICtrlMsg.OpenBuyActivityUI).Count());
        Assert.Equal(outcome is "offer" or "bought" ? [] : [outcome], _fx.Tips);
        // Stock falls by one only on a purchase, and the coin change below follows the same rule,
        // so no stopped click can take either alone.
        Assert.Equal(bought ? stock - 1 : stock, Stock[kind]);
        Assert.Equal(bought ? 1 : 0, _fx.CoinChanges().Count());
    }

    [Fact]
    public void At_the_top_tier_the_first_kind_is_charged_and_its_stock_lowered_but_the_board_is_built_for_the_tier()
    {
        // 5000 people reach the third tier, so tier index 2 and the clicked kind 0 differ and the
        // test can tell which one is used where.
        _fx.Activity.PeopleCount = 5000;
        var shop = OpenShop();

        Assert.True(shop.Buy(0));

        var change = Assert.Single(_fx.CoinChanges());
        Assert.Equal("PP", change.type);
        Assert.Equal(-0.5f, change.change);
        // Row 1 holds the first kind's price, so the charge is traced to the clicked card and not
        // to the tier.
        Assert.Equal(From(ScratchCondVOModel.Instance.GetVO(1)!, "ppCardValue"), change.from);
        Assert.Equal([4, 5, 5], Stock);

        // the copy zooms under a mask that swallows touches; the board opens when it has grown
        Assert.NotNull(shop.ZoomCopy);
        Assert.Equal("UIMask", shop.ZoomMask!.name);
        // The board must not open yet: it waits for the zoom to end, and the extra 0.1 second
        // below carries the clock past that point.
        Assert.Empty(_fx.PostsOf(UICtrlMsg.OpenScratchUI));
        _fx.Fx.Wait(ScratchOptionsUI.ZoomSeconds + 0.1f);
        var board = Assert.IsType<MagnificationMsgData>(Assert.Single(_fx.PostsOf(UICtrlMsg.OpenScratchUI)));
        // The board gets the tier's index 2, although kind 0 was paid for.
        Assert.Equal(2, board.index);
        Assert.Equal(1, board.magnification);
        Assert.Null(shop.ZoomCopy);
        Assert.Null(shop.ZoomMask);
    }

    [Fact]
    public void A_payment_that_could_not_be_sent_hands_out_no_card()
    {
        var shop = OpenShop();
        // Cut off after the shop has opened, so only the payment fails.
        _fx.Sender.Connected = false;

        Assert.False(shop.Buy(0));
        // Waits out a full zoom, so a board that opened late would be caught as well.
        _fx.Fx.Wait(ScratchOptionsUI.ZoomSeconds + 0.1f);

        Assert.Equal([5, 5, 5], Stock);
        Assert.Empty(_fx.PostsOf(UICtrlMsg.OpenScratchUI));
        Assert.Null(shop.ZoomCopy);
        Assert.Equal([ScratchOptionsUI.PaymentFailedTip], _fx.Tips);
    }

    [Fact]
    public void A_card_paid_for_still_reaches_its_board_when_the_shop_closes_during_the_zoom()
    {
        var shop = OpenShop();
        Assert.True(shop.Buy(0));

        // The card is already paid for, so closing the shop during the zoom must not cancel the
        // message that opens the board.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseScratchOptionsUI, null);
        _fx.Fx.Wait(ScratchOptionsUI.ZoomSeconds + 0.1f);

        Assert.Single(_fx.PostsOf(UICtrlMsg.OpenScratchUI));
    }

    [Fact]
    public void The_shop_shows_prices_wins_thresholds_and_states_and_follows_the_stock_while_open()
    {
        // Chosen so each kind shows a different state: the first can be bought with 1.50, the
        // second has no stock, and the third needs 5000 people while 2500 have joined.
        Stock[1] = 0;
        _fx.Cash = 1.5f;
        _fx.Activity.PeopleCount = 2500;
        var shop = OpenShop();
        var root = shop.ShopComponent!;

        Assert.Equal(["0", "2500", "5000"], new[] { root.text5.text!, root.text6.text!, root.text7.text! });
        Assert.Equal(["$ 0.50", "$ 1.00", "$ 2.00"], shop.Options.Select(o => o.richText6.text));
        Assert.Equal(["$1", "$2", "$3"], shop.Options.Select(o => o.richText7.text));
        Assert.Equal(["5", "0", "5"], shop.Options.Select(o => o.text3.text));
        // 2500 people stand at the second of the three thresholds, halfway to 5000, hence 50.
        Assert.Equal(50f, root.progressBar3.value, 3);

        // buyable, out of stock, locked above the tier
        Assert.Equal([1, 0, 2], shop.Options.Select(o => o.c0.selectedIndex));

        // the stock timer lowers the stock while the shop stands
        _fx.Activity.StockStep(2);
        // The labels are compared with the live stock, not with fixed numbers; the next check
        // makes sure the first one really moved from 5.
        Assert.Equal(Stock.Take(3).Select(s => s.ToString(System.Globalization.CultureInfo.InvariantCulture)), shop.Options.Select(o => o.text3.text));
        Assert.NotEqual("5", shop.Options[0].text3.text);

        // 0.40 is below the cheapest price, so the first kind turns from 1 to 0 once the coin
        // message is dispatched. The third stays at 2: a locked tier shows as locked even when
        // cash is short as well.
        _fx.Cash = 0.4f;
        ModelDispatcher.Instance.Dispatch(ModelMsg.SpecCoinChanged, null);
        Assert.Equal([0, 0, 2], shop.Options.Select(o => o.c0.selectedIndex));
    }

    [Fact]
    public void The_win_screen_shows_the_prize_times_its_magnification_and_its_claim_credits_it_and_closes_the_board()
    {
        var cell = new ScratchData { isFloat = true, isReward = true, number = 0.37f, magn = 1 };
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenScratchRewardUI, cell);
        _fx.Fx.Host.Step();
        var view = _reward.View!;
        Assert.Equal("$ 0.37", view.Panel!.text4.text);
        Assert.Equal(0, view.Panel.c0.selectedIndex);

        view.Panel.button1.FireClick();
        // A second click on the same button must do nothing, so a fast double click is credited
        // once and closes the board once.
        view.Panel.button1.FireClick();

        var credit = Assert.Single(_fx.CoinChanges());
        Assert.Equal(0.37f, credit.change);
        Assert.Equal(From(CommonFuncVOModel.Instance.GetVOByStaticKey("verifyCommon")!, "staticValue"), credit.from);
        Assert.Single(_fx.PostsOf(UICtrlMsg.CloseScratchUI));
        Assert.Null(_reward.View);
        // The amount is the number times its magnification: 0.37 x 2 = 0.74.
        Assert.Equal(0.74f, ScratchRewardUI.Amount(new ScratchData { number = 0.37f, magn = 2 }));
    }
}
