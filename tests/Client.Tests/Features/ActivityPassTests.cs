/*
 * Tests the offer and notice screens of the paid activity in two classes, one without a store and
 * one with it. The first announces purchases by dispatching the success message itself. The second
 * sets up a recording channel and a store bench, so that the buy button runs through to a verify
 * request. Both clear the bought flag before the offer controller starts, then open the offer by
 * message and step the host once before reading the view.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.Activity;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Features;

public sealed class ActivityPassTests : IDisposable
{
    private readonly ActivityFixture _fx = new();
    private readonly BuyActivityUICtrl _offer = new();
    private readonly BuyActivityTipUICtrl _notice = new();

    public ActivityPassTests()
    {
        // The fixture marks the pass as bought, so this puts the offer back to its closed state.
        PreferencesMgr.Instance.SetBuyActivity(0);
        _offer.Init();
        _notice.Init();
    }

    public void Dispose()
    {
        // FreeOpen is static and one test turns it on; left set, it would show the offer as open
        // in later tests.
        CommonActivityVOStatic.FreeOpen = false;
        _notice.Dispose();
        _offer.Dispose();
        _fx.Dispose();
    }

    /// <summary>
    /// Opens the offer by message, as the game does, and reads the view after one host step. A
    /// missing view throws here, so callers need no null check.
    /// </summary>
    private BuyActivityUI Open()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBuyActivityUI, null);
        _fx.Fx.Host.Step();
        return _offer.View ?? throw new InvalidOperationException("no offer");
    }

    /// <summary>
    /// Announces a successful purchase by message alone, so no store is involved. It takes the
    /// store's product id, not the id of the table row.
    /// </summary>
    private static void Ship(string product) =>
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.PurchaseSucceed, new PurchaseIAPItem { status = true, IAPItem = new IAPItem { id = product } });

    [Fact]
    public void The_offer_shows_sign_rows_one_three_and_five_and_its_entries_are_inert_while_closed()
    {
        var view = Open();
        var entry = view.OfferComponent!.com_u.com_bule;

        Assert.Equal(0, view.OfferComponent.c0.selectedIndex);
        // Rows 1, 3 and 5 fill the texts in pairs: amounts go to texts 5, 7 and 9, and days to
        // texts 6, 8 and 10.
        var rows = new[] { 1, 3, 5 }.Select(id => ActivitySignVOModel.Instance.GetVO(id)!).ToArray();
        Assert.Equal(rows.Select(r => BuyActivityUI.AmountText(r.ppQuota)), new[] { entry.text5.text!, entry.text7.text!, entry.text9.text! });
        Assert.Equal(rows.Select(r => "Day" + r.continuousLandedDay.ToString(System.Globalization.CultureInfo.InvariantCulture)), new[] { entry.text6.text!, entry.text8.text!, entry.text10.text! });
        Assert.Equal("$5.00", BuyActivityUI.AmountText(5));

        view.OnSignInEntryClick();
        view.OnScratchEntryClick();
        Assert.Empty(_fx.Fx.PostsOf(UICtrlMsg.OpenSigninDayUI));
        Assert.Empty(_fx.PostsOf(UICtrlMsg.OpenScratchOptionsUI));
        // The same view must still be there: the inert clicks have neither closed nor reopened the
        // offer.
        Assert.Same(view, _offer.View);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Free_opening_shows_the_open_state_and_each_entry_goes_on_and_closes_the_offer(bool signIn)
    {
        // The bought preference stays 0 in this test, so the open state, index 1, comes from this
        // flag alone. It is set before opening.
        CommonActivityVOStatic.FreeOpen = true;
        var view = Open();
        Assert.Equal(1, view.OfferComponent!.c0.selectedIndex);

        if (signIn)
        {
            view.OnSignInEntryClick();
        }
        else
        {
            view.OnScratchEntryClick();
        }

        // Each entry opens its own screen and closes the other one's: sign-in closes the scratch
        // options, and scratch closes the sign-in screen.
        Assert.Equal(signIn ? 1 : 0, _fx.Fx.PostsOf(UICtrlMsg.OpenSigninDayUI).Count());
        Assert.Equal(signIn ? 1 : 0, _fx.PostsOf(UICtrlMsg.CloseScratchOptionsUI).Count());
        Assert.Equal(signIn ? 0 : 1, _fx.PostsOf(UICtrlMsg.OpenScratchOptionsUI).Count());
        Assert.Equal(signIn ? 0 : 1, _fx.PostsOf(UICtrlMsg.CloseSigninDayUI).Count());
        Assert.Null(_offer.View);
    }

    [Fact]
    public void Only_the_pass_product_opens_the_activity_and_the_notice()
    {
        var view = Open();

        // A different product must leave the offer at index 0 and post no notice. The pass
        // product, looked up through its table row, then sets the preference to 1 and switches the
        // view that is already open.
        Ship("iap_lucky_spin_test");
        Assert.Equal(0, view.OfferComponent!.c0.selectedIndex);
        Assert.Empty(_fx.PostsOf(UICtrlMsg.OpenBuyActivityTipUI));

        Ship(IAPCtrl.GetProductId(IAPVOModel.Instance.GetVO(CommonActivityVOStatic.ActivityIAPid)!));
        Assert.Equal(1, PreferencesMgr.Instance.GetBuyActivity());
        Assert.Equal(1, view.OfferComponent.c0.selectedIndex);
        Assert.Single(_fx.PostsOf(UICtrlMsg.OpenBuyActivityTipUI));
    }

    [Fact]
    public void The_notice_closes_on_its_button()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBuyActivityTipUI, null);
        _fx.Fx.Host.Step();

        _notice.View!.NoticeComponent!.button1.FireClick();

        Assert.Null(_notice.View);
    }

    [Fact]
    public void Without_a_store_the_buy_button_says_so()
    {
        var view = Open();

        view.OnBuyClick();
        _fx.Fx.Host.Step();

        // Confirms the condition the test stands on: there is no store controller, so the tip is
        // the answer to a missing store.
        Assert.Null(IAPCtrl.Instance);
        Assert.Equal([BuyActivityUI.UnavailableTip], _fx.Tips);
    }
}

/// <summary>
/// Buys through the store bench and reads the outcome from the verify requests its sender records.
/// Dispose works backwards through the setup, so the bench goes before the channel manager and the
/// fixture whose host it uses.
/// </summary>
public sealed class ActivityPassPurchaseTests : IDisposable
{
    private readonly ActivityFixture _fx = new();
    private readonly RecordingChannel _channel = new();
    private readonly BuyActivityUICtrl _offer = new();
    private readonly IapBench _iap;

    public ActivityPassPurchaseTests()
    {
        PreferencesMgr.Instance.SetBuyActivity(0);
        Channel.Init(_channel);
        ChannelMgr.Instance.Init();
        _iap = new IapBench(_fx.Fx.Host, new FakePlatformAccount());
        _offer.Init();
    }

    public void Dispose()
    {
        _offer.Dispose();
        _iap.Dispose();
        ChannelMgr.Instance.Dispose();
        _fx.Dispose();
    }

    private BuyActivityUI Open()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBuyActivityUI, null);
        _fx.Fx.Host.Step();
        return _offer.View!;
    }

    /// <summary>
    /// Unpacks the purchase JSON inside each verify request and returns the product ids in the
    /// order sent. A purchase without an id becomes an empty string, so it still counts.
    /// </summary>
    private List<string> Bought() =>
        _iap.Sender.Of<C2S_iap_verify_token>().Select(v => JsonUtil.FromJson<PurchaseData>(v.data!.purchaseData!)!.productId ?? string.Empty).ToList();

    [Fact]
    public void The_buy_button_buys_the_pass_row_by_its_product_id_and_does_nothing_once_bought()
    {
        _iap.Ctrl.InitProducts();
        var view = Open();

        view.OfferComponent!.com_u.btn_participate.FireClick();
        _fx.Fx.Host.Step();
        Assert.Equal(["iap_activity_pass_test"], Bought());

        // Sets the bought flag by hand. The next click must then add no second request, so Bought
        // still has one entry, and it must not show a tip either.
        PreferencesMgr.Instance.SetBuyActivity(1);
        view.OnBuyClick();
        _fx.Fx.Host.Step();
        Assert.Single(Bought());
        Assert.Empty(_fx.Tips);
    }
}
