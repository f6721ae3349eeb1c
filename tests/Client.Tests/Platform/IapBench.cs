/*
 * Wires the purchase ctrl to in-memory doubles, so that a test can drive purchases without a store
 * or a server. The constructor puts the account and the recording sender into their static slots,
 * starts the ctrl over a small product table and subscribes two lists to its messages. A test then
 * sends a server reply or an info update, each followed by one host step, and reads what the lists
 * collected.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Platform;
using FruitMerge.Engine.Backends.Headless;

namespace FruitMerge.Client.Tests.Platform;

/// <summary>The purchase ctrl over the shipped purchase rows, a recording connection, and the deliveries it posts.</summary>
internal sealed class IapBench : IDisposable
{
    private readonly HeadlessHost _host;
    /// <summary>
    /// Kept in fields so that Dispose can pass RemoveListener the very delegates AddListener
    /// received; a lambda written anew there would be a different delegate.
    /// </summary>
    private readonly Action<object?> _shipped;
    private readonly Action<object?> _verified;

    public IapBench(HeadlessHost host, FakePlatformAccount account, params IAPVO[] rows)
    {
        _host = host;
        Account = account;
        PlatformAccount.Current = account;
        ProtoSender.Current = Sender;
        Rows = rows.Length > 0 ? [.. rows] : [Row(1001, "Subscribe", "vip"), Row(1002, "Goods", "iap_activity_pass_test"), Row(1003, "Goods", "iap_lucky_spin_test")];
        // The ctrl asks through this lambda, so rows a test adds to the list later are there at
        // its next read.
        Ctrl.Rows = () => Rows;
        Ctrl.Init();
        _shipped = p => Shipped.Add((PurchaseIAPItem)p!);
        _verified = p => Verified.Add((PurchaseIAPItem)p!);
        CtrlDispatcher.Instance.AddListener(CtrlMsg.PurchaseSucceed, _shipped);
        CtrlDispatcher.Instance.AddListener(CtrlMsg.SubscribeSucceed, _verified);
    }

    public IAPCtrl Ctrl { get; } = new();

    public FakePlatformAccount Account { get; }

    public List<IAPVO> Rows { get; }

    public RecordingSender Sender { get; } = new();

    public List<PurchaseIAPItem> Shipped { get; } = [];

    public List<PurchaseIAPItem> Verified { get; } = [];

    /// <summary>
    /// The debug id keeps its suffix and the release id loses it: "iap_lucky_spin_test" gives
    /// "iap_lucky_spin", while "vip" is the same in both.
    /// </summary>
    public static IAPVO Row(int id, string type, string productId) =>
        new() { id = id, productType = type, debug_productId = productId, productId = productId.Replace("_test", string.Empty, StringComparison.Ordinal), count = 1 };

    /// <summary>A server reply as the connection would queue it, delivered in the next frame.</summary>
    public void Reply(BaseS2CJsonProto reply)
    {
        WSNetDispatcher.Instance!.Dispatch(reply);
        _host.Step();
    }

    public void InfoUpdated()
    {
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoUpdated, null);
        _host.Step();
    }

    public void Dispose()
    {
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.PurchaseSucceed, _shipped);
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.SubscribeSucceed, _verified);
        Ctrl.Dispose();
        ProtoSender.Current = null;
    }
}
