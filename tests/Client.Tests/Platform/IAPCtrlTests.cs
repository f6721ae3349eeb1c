/*
 * Follows purchases through IAPCtrl, from the buy call over server verification to delivery. The
 * constructor installs a recording channel, starts ChannelMgr, builds an IapBench on the host and
 * the fake account, and fixes the server time. A test then buys, steps the host so that the
 * store's answer arrives, and plays the server with _iap.Reply and _iap.InfoUpdated. Results are
 * read from the requests sent, the shipped and verified lists, the channel events and the log.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Platform;

public sealed class IAPCtrlTests : IDisposable
{
    /// <summary>
    /// Server time in seconds, fixed so that expiry and day counts can be worked out exactly. It
    /// still fits an int, which the casts below rely on.
    /// </summary>
    private const long Now = 1_700_000_000;

    private readonly HeadlessHost _host = new();
    private readonly CapturedLog _log = new();
    private readonly RecordingChannel _channel = new();
    private readonly FakePlatformAccount _account = new();
    /// <summary>
    /// Built in the constructor because it needs the host and the account, which a field
    /// initialiser could not refer to.
    /// </summary>
    private readonly IapBench _iap;

    public IAPCtrlTests()
    {
        // The channel is installed before ChannelMgr and the bench start, so they meet the
        // recording channel from the beginning.
        Channel.Init(_channel);
        ChannelMgr.Instance.Init();
        _iap = new IapBench(_host, _account);
        TimeMgr.Instance.SetServerTime(Now);
    }

    /// <summary>
    /// Runs against the order of setup, with the host last.
    /// </summary>
    public void Dispose()
    {
        _iap.Dispose();
        TimeMgr.Instance.Dispose();
        ChannelMgr.Instance.Dispose();
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_purchase_is_shipped_once_after_the_server_credited_it_though_its_consumption_is_reported_twice()
    {
        _iap.Ctrl.InitProducts();
        Assert.True(_iap.Ctrl.BuyProduct("iap_lucky_spin_test"));
        // The purchase result arrives with this frame, and the verification request goes out as a
        // consequence.
        _host.Step();

        var verify = Assert.Single(_iap.Sender.Of<C2S_iap_verify_token>());
        var purchase = JsonUtil.FromJson<PurchaseData>(verify.data!.purchaseData!)!;
        Assert.Equal("iap_lucky_spin_test", purchase.productId);
        Assert.StartsWith(DesktopChannelAnswers.DesktopOrderPrefix, purchase.orderId, StringComparison.Ordinal);
        // The purchase token may be sent to the server but must not appear in ordinary log lines.
        Assert.Equal(0, _log.Count(LogKind.Log, purchase.purchaseToken));

        // accepted: nothing is delivered until the account lists the item
        _iap.Reply(new S2C_iap_verify_token { data = new S2C_iap_verify_token_data { status = IAPCtrl.IapVerifyAccepted } });
        Assert.Empty(_iap.Shipped);

        // The account now lists the item under the order id of this purchase, which is what links
        // the credit to the order.
        _account.Account.IAP_items = [new IAPItem { id = "iap_lucky_spin_test", order_id = purchase.orderId, count = 1 }];
        // Each of the two updates sends a consume request for the same order, and each request
        // gets a reply of its own. The double report is therefore real, and only the delivery must
        // stay single.
        _iap.InfoUpdated();
        _iap.InfoUpdated();
        _iap.Reply(new S2C_consume_IAP_item { data = new S2C_consume_IAP_item_data { status = 0 } });
        _iap.Reply(new S2C_consume_IAP_item { data = new S2C_consume_IAP_item_data { status = 0 } });

        var shipped = Assert.Single(_iap.Shipped);
        Assert.True(shipped.status);
        Assert.Equal(purchase.orderId, shipped.IAPItem!.order_id);
        Assert.Equal(2, _iap.Sender.Of<C2S_consume_IAP_item>().Count(c => c.data!.order_id == purchase.orderId));
        // The success event is expected twice although one item was shipped, so it follows the
        // consumption replies and is no count of deliveries.
        Assert.Equal(2, _channel.Events.Count(e => e == "IAPGoods_succeed"));
        // The order id is stored once in the preferences, under the key for shipped goods.
        Assert.Equal([purchase.orderId], PrefsUtil.ReadObject<List<string>>(IAPCtrl.ShippedGoodListKey));
    }

    [Fact]
    public void A_purchase_the_server_refuses_delivers_nothing()
    {
        _iap.Ctrl.InitProducts();
        _iap.Ctrl.BuyProduct("iap_activity_pass_test");
        _host.Step();

        _iap.Reply(new S2C_iap_verify_token { data = new S2C_iap_verify_token_data { status = 403 } });
        // The account update after the refusal lists no item, so it must lead to neither a
        // delivery nor a consume request.
        _iap.InfoUpdated();

        Assert.Empty(_iap.Shipped);
        Assert.Empty(_iap.Sender.Of<C2S_consume_IAP_item>());
        Assert.Equal(1, _log.Count(LogKind.Warning, "[IAPCtrl]the server refused the purchase, status 403"));
    }

    [Fact]
    public void A_verification_that_cannot_be_sent_is_a_failure_the_player_sees()
    {
        _iap.Ctrl.InitProducts();
        // The connection drops after the products are set up but before the purchase, so the store
        // answers and only the verification request fails.
        _iap.Sender.Connected = false;
        _iap.Ctrl.BuyProduct("iap_activity_pass_test");
        _host.Step();
        _host.Step();

        Assert.Contains("toast " + IAPCtrl.PaymentFailedText, _channel.Events);
        Assert.Empty(_iap.Shipped);
    }

    [Fact]
    public void A_product_id_met_twice_is_logged_and_skipped_and_the_rest_is_set_up()
    {
        // The new row reuses the id vip. The row met first keeps it: vip stays listed once, and
        // 1009 is missing from the goods ids while the remaining rows are set up as usual.
        _iap.Rows.Insert(1, IapBench.Row(1009, "Goods", "vip"));

        _iap.Ctrl.InitProducts();

        Assert.True(_iap.Ctrl.IsInitialised);
        Assert.Equal(["iap_activity_pass_test", "iap_lucky_spin_test"], _iap.Ctrl.ProductDetails.iap_list);
        Assert.Equal(["vip"], _iap.Ctrl.ProductDetails.subs_list);
        Assert.Equal([1002, 1003], _iap.Ctrl.GetGoodsIds());
        Assert.Equal(1, _log.Count(LogKind.Error, "[IAPCtrl]InitProducts: product id vip of row 1009 is in the purchase table already"));
    }

    [Fact]
    public void An_unknown_product_of_the_publisher_sdk_fails_with_its_error_event_and_tip()
    {
        // InitProducts is not called here; the publisher SDK itself rejects the id, and the tip
        // still reaches the player.
        OrvantaSDK.StartPayment("iap_unknown");
        _host.Step();

        Assert.Equal(1, _log.Count(LogKind.Error, "[OrvantaSDK]StartPayment: I don't have that id iap_unknown"));
        Assert.Contains("IAP_err=iap_unknown", _channel.Events);
        Assert.Contains("toast " + IAPCtrl.PaymentFailedText, _channel.Events);
    }

    [Fact]
    public void A_payment_the_sdk_reports_delivers_nothing_before_the_server_verified_it()
    {
        _iap.Ctrl.InitProducts();
        OrvantaSDK.PaymentSucceeded("iap_lucky_spin_test");
        _host.Step(2);

        // A success reported by the SDK is recorded as IAP_succeed. IAPGoods_succeed and a shipped
        // item need the server's part, which is left out here.
        Assert.Contains("IAP_succeed=iap_lucky_spin_test", _channel.Events);
        Assert.DoesNotContain("IAPGoods_succeed", _channel.Events);
        Assert.Empty(_iap.Shipped);
    }

    [Fact]
    public void A_subscription_is_verified_by_its_token_and_counts_with_the_heartbeat_grace()
    {
        _iap.Ctrl.InitProducts();
        Assert.True(_iap.Ctrl.Subscribe("vip"));
        _host.Step();

        var verify = Assert.Single(_iap.Sender.Of<C2S_verify_token>());
        Assert.Equal("vip", verify.data!.productId);
        Assert.NotEmpty(verify.data.purchaseToken!);

        // The start lies 3.5 days back, or 302,400 seconds, and counts as 3 whole days below. The
        // subscription expires 60 seconds after Now.
        var item = new IAPItem { id = "vip", start_time = (int)Now - (int)(3.5 * 86400), expire_time = (int)Now + 60 };
        _iap.Reply(new S2C_verify_token { data = new S2C_verify_token_data { status = 0, IAP_item = item } });
        // The account has to hold the item as well, since the later questions are asked long after
        // the reply was handled.
        _account.Account.IAP_items = [item];

        var verified = Assert.Single(_iap.Verified);
        Assert.True(verified.status);
        Assert.Contains("IAPSubscribe_succeed", _channel.Events);
        Assert.Equal(3, _iap.Ctrl.GetCurrSubscribeDays("vip"));

        // Five seconds past the expiry still counts as subscribed and seven seconds no longer
        // does, so the grace ends between the two.
        TimeMgr.Instance.SetServerTime(Now + 60 + 5);
        Assert.True(_iap.Ctrl.IsSubscribe("vip"));
        TimeMgr.Instance.SetServerTime(Now + 60 + 7);
        Assert.False(_iap.Ctrl.IsSubscribe("vip"));

        // once its known expiry has passed it is verified again, once while that verification is out
        _iap.Ctrl.RecheckSubscriptions();
        _iap.Ctrl.RecheckSubscriptions();
        // One request comes from the purchase and one from the first recheck. The second recheck
        // adds none, because the earlier request has not been answered yet.
        Assert.Equal(2, _iap.Sender.Of<C2S_verify_token>().Count());
    }

    [Theory]
    [InlineData("BR", 10, 0f, false)]
    [InlineData("br", 10, 0f, true)]
    [InlineData("US", 1, 0f, false)]
    [InlineData("US", 1, 250f, true)]
    public void Purchases_are_offered_after_enough_days_or_balance_outside_two_countries(string country, int loginDays, float pp, bool offered)
    {
        _account.Login = new S2C_reg_login_data { ip_country = country, login_days = loginDays };
        _account.Account.SPEC_COIN = new SPEC_COIN_Basic { PP = pp };

        // The limits are 3 login days and a balance of 200. BR is refused despite 10 days, while
        // br passes, so the country code is compared with its case. US with 1 day is refused at a
        // balance of 0 and accepted at 250, so one of the two limits is enough.
        Assert.Equal(offered, _iap.Ctrl.CanShowIap(3, 200f));
    }

    [Fact]
    public void Buying_while_the_store_cannot_sell_starts_nothing()
    {
        var closed = new ClosedStore();
        // Replaces the recording channel from the constructor, so the purchase meets a store that
        // reports itself as not ready.
        Channel.Init(closed);

        Assert.False(_iap.Ctrl.BuyProduct("iap_lucky_spin_test"));
        // Analytics events and billing calls share this list, so its being empty rules out both.
        Assert.Empty(closed.Events);
    }

    /// <summary>
    /// A channel whose billing never becomes ready. It records a billing launch instead of
    /// performing it, so an unwanted one would show up in Events.
    /// </summary>
    private sealed class ClosedStore : BaseChannel
    {
        public List<string> Events { get; } = [];

        public override bool IsBillingInitSuccess() => false;

        public override void OnEvent(string key) => Events.Add(key);

        public override void LaunchBillingFlow(string productID) => Events.Add("billing " + productID);
    }
}
