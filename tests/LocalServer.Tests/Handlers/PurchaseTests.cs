/*
 * Drives the client's purchase controller against a server and checks that goods are verified,
 * shipped and consumed once and that a subscription runs for a week. Requests from the controller
 * land in `SocketSender`'s queue; `PumpAsync` steps the engine, sends each one and hands its reply
 * to the net manager. `RefreshInfoAsync` fetches the account's balances and announces them, which
 * is what leads to shipping. `StartAsync` must run first in each test. The client side lives in
 * static instances, so the class belongs to a test collection, whose tests do not run in parallel
 * with each other.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;

namespace FruitMerge.LocalServer.Tests.Handlers;

// the client's purchase road against this server: the desktop store, the verification here, the delivery there
[Collection(EngineRuns.Name)]
public sealed class PurchaseTests : IAsyncLifetime
{
    private static readonly DateTimeOffset Now = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Field initialisers run in written order, so the engine host exists before the controller is
    /// built.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Account _account = new();
    private readonly IAPCtrl _ctrl = new();
    /// <summary>
    /// Fed by the listeners added in `StartAsync`: goods arrive here, subscriptions in `_verified`.
    /// xUnit builds a new instance for each test, so both lists start empty.
    /// </summary>
    private readonly List<PurchaseIAPItem> _shipped = [];
    private readonly List<PurchaseIAPItem> _verified = [];
    private TestServer? _server;
    private TestClient? _client;
    private SocketSender? _sender;

    public Task InitializeAsync() => Task.CompletedTask;

    /// <summary>
    /// The client side is taken down before its socket, and the socket before the server. The null
    /// checks cover a test that failed before `StartAsync` had opened them.
    /// </summary>
    public async Task DisposeAsync()
    {
        _ctrl.Dispose();
        ChannelMgr.Instance.Dispose();
        ProtoSender.Current = null;
        if (_client is not null)
        {
            await _client.DisposeAsync();
        }

        if (_server is not null)
        {
            await _server.DisposeAsync();
        }

        _host.Dispose();
    }

    [Fact]
    public async Task A_purchase_is_verified_here_and_delivered_once()
    {
        await StartAsync();
        // The id is the `debug_productId` of row 1003, not its `productId`, and the shipped item
        // is expected to carry it too.
        Assert.True(_ctrl.BuyProduct("iap_lucky_spin_test"));
        await PumpAsync();

        // verified and credited: the account's next information lists the item, which is shipped and consumed
        await RefreshInfoAsync();
        var shipped = Assert.Single(_shipped);
        Assert.Equal("iap_lucky_spin_test", shipped.IAPItem!.id);
        Assert.StartsWith(DesktopChannelAnswers.DesktopOrderPrefix, shipped.IAPItem.order_id, StringComparison.Ordinal);

        // consumed: the next information lists nothing and nothing is shipped again
        await RefreshInfoAsync();
        await RefreshInfoAsync();
        Assert.Single(_shipped);
        Assert.Empty(_account.Basic.IAP_items!);
    }

    [Fact]
    public async Task A_replayed_or_foreign_purchase_is_refused_and_delivers_nothing()
    {
        await StartAsync();
        var purchase = DesktopChannelAnswers.NewPurchase("iap_activity_pass_test");
        var text = JsonUtil.ToJson(purchase);
        // These five requests skip the controller and ask the server directly. The first is
        // accepted, and the same text again meets an order already taken. A fresh order under
        // another package name, a subscription id sent as goods and unreadable JSON are each
        // refused.
        var first = await AskVerifyAsync(text, "com.fruitmerge.game");
        var again = await AskVerifyAsync(text, "com.fruitmerge.game");
        var other = await AskVerifyAsync(JsonUtil.ToJson(DesktopChannelAnswers.NewPurchase("iap_activity_pass_test")), "com.other.game");
        var notGoods = await AskVerifyAsync(JsonUtil.ToJson(DesktopChannelAnswers.NewPurchase("vip")), "com.fruitmerge.game");
        var damaged = await AskVerifyAsync("{not json", "com.fruitmerge.game");

        Assert.Equal(
            (PurchaseHandlerStatus.Accepted, PurchaseHandlerStatus.OrderTaken, PurchaseHandlerStatus.Refused, PurchaseHandlerStatus.Refused, PurchaseHandlerStatus.Refused),
            (first, again, other, notGoods, damaged));

        // Of the five requests only the accepted one may be listed, so exactly one item is
        // shipped.
        await RefreshInfoAsync();
        Assert.Single(_shipped);
    }

    [Fact]
    public async Task A_subscription_is_verified_by_its_token_and_counts_for_a_week()
    {
        await StartAsync();
        Assert.True(_ctrl.Subscribe("vip"));
        await PumpAsync();

        var verified = Assert.Single(_verified);
        Assert.True(verified.status);
        Assert.Equal("vip", verified.IAPItem!.id);
        // The clock stands still at `Now`, but the check uses the difference of the two times, so
        // it holds for any start.
        Assert.Equal(PurchaseHandlerStatus.Week, verified.IAPItem.expire_time - verified.IAPItem.start_time);
    }

    /// <summary>
    /// Order matters here. The account needs the login's balances and the reply types must be
    /// registered before the controller talks to the server; the sender and account are set before
    /// the managers initialise, and the listeners are added before products are loaded, so no event
    /// is missed. The final pump answers what the setup queued.
    /// </summary>
    private async Task StartAsync()
    {
        _server = await TestServer.StartAsync(clock: new ManualClock(Now));
        _client = await _server.ConnectAsync();
        await _client.SendTextAsync(LoginTests.LoginText(null, "device-purchase"));
        var login = JsonUtil.FromJson<S2C_reg_login>(await _client.ReceiveTextAsync())!;
        _account.Basic = login.data!.basic!;

        Channel.Init(new BaseChannel());
        var net = WSNetMgr.Instance;
        net.RegisterS2C(ProtoNames.S2C_iap_verify_token, typeof(S2C_iap_verify_token));
        net.RegisterS2C(ProtoNames.S2C_consume_IAP_item, typeof(S2C_consume_IAP_item));
        net.RegisterS2C(ProtoNames.S2C_verify_token, typeof(S2C_verify_token));
        net.RegisterS2C(ProtoNames.S2C_info, typeof(S2C_info));
        _sender = new SocketSender();
        ProtoSender.Current = _sender;
        PlatformAccount.Current = _account;
        ChannelMgr.Instance.Init();
        _ctrl.Rows = static () =>
        [
            new IAPVO { id = 1001, productType = "Subscribe", debug_productId = "vip", productId = "vip", count = 1 },
            new IAPVO { id = 1003, productType = "Goods", debug_productId = "iap_lucky_spin_test", productId = "iap_lucky_spin", count = 1 },
        ];
        _ctrl.Init();
        CtrlDispatcher.Instance.AddListener(CtrlMsg.PurchaseSucceed, p => _shipped.Add((PurchaseIAPItem)p!));
        CtrlDispatcher.Instance.AddListener(CtrlMsg.SubscribeSucceed, p => _verified.Add((PurchaseIAPItem)p!));
        _ctrl.InitProducts();
        await PumpAsync();
    }

    // the connection's part: each request the client handed over goes out, its reply comes back as the socket's would
    private async Task PumpAsync()
    {
        // Several rounds are needed because a frame may queue nothing while the client is still
        // working towards its next request. The step after each reply lets the client react, and
        // the inner loop also takes what that reaction queued.
        for (var round = 0; round < 6; round++)
        {
            _host.Step();
            while (_sender!.Pending.TryDequeue(out var text))
            {
                // One text is read for each one sent, so this works only for requests that get
                // exactly one reply; one without a reply would leave the read waiting. The queue
                // is empty when the method ends.
                await _client!.SendTextAsync(text);
                WSNetMgr.Instance.ReceiveProtoMsg(await _client.ReceiveTextAsync());
                _host.Step();
            }
        }
    }

    private async Task RefreshInfoAsync()
    {
        // Goes to the socket directly, past the queue. That is possible because the previous pump
        // left no reply outstanding, so the next text is this one's.
        await _client!.SendTextAsync(JsonUtil.ToJson(new C2S_info { data = new C2S_info_data { fields = [C2S_info.Basic] } }));
        var info = JsonUtil.FromJson<S2C_info>(await _client.ReceiveTextAsync())!;
        // The new balances must be in place before `InfoUpdated` is raised, or its listeners would
        // look at the old item list. The pump afterwards carries the consume requests that follow
        // from it.
        _account.Basic = info.data!.basic!;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoUpdated, null);
        await PumpAsync();
    }

    private async Task<int> AskVerifyAsync(string purchaseData, string packageName)
    {
        var request = new C2S_iap_verify_token();
        request.data!.purchaseData = purchaseData;
        request.data.packageName = packageName;
        await _client!.SendTextAsync(JsonUtil.ToJson(request));
        return JsonUtil.FromJson<S2C_iap_verify_token>(await _client.ReceiveTextAsync())!.data!.status;
    }

    private static class PurchaseHandlerStatus
    {
        public const int Accepted = 200;
        public const int Refused = 400;
        public const int OrderTaken = 409;
        /// <summary>
        /// 7 * 86400 = 604800 seconds.
        /// </summary>
        public const int Week = 7 * 86400;
    }

    private sealed class SocketSender : IProtoSender
    {
        public Queue<string> Pending { get; } = new();

        public bool Send(BaseC2SJsonProto request)
        {
            // Only queues the text, because `Send` is synchronous and the socket is awaited in
            // `PumpAsync`. The runtime type is passed since the parameter is declared as the base
            // class.
            Pending.Enqueue(JsonUtil.ToJson(request, request.GetType()));
            return true;
        }
    }

    /// <summary>
    /// Gives the client an account whose balances the test replaces at will; the remaining members
    /// answer with neutral values or do nothing.
    /// </summary>
    private sealed class Account : IPlatformAccount
    {
        public Basic Basic { get; set; } = new();

        public bool IsNewUser => false;

        public S2C_reg_login_data? GetLoginData() => null;

        public Basic? GetBasic() => Basic;

        public int GetPrefInt(string field) => 0;

        public void SetPrefInt(string field, int value)
        {
        }

        public void LogUserEvent(string name, int count)
        {
        }

        public void LogUserStatus(string name, string value)
        {
        }
    }
}
