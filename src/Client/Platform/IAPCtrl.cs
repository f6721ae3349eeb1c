using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

/// <summary>
/// Sells the products of the purchase table: hands the product lists to the store, starts purchases, has the game
/// server verify each one, and delivers goods only once the server has credited them to the account, once per order
/// (the delivered orders are kept in the stored settings). Subscriptions are verified by their token and verified
/// again when their known expiry passes. Nothing here decides a payment: every outcome is the server's.
/// </summary>
public sealed partial class IAPCtrl : BaseCtrl
{
    public const string Tag = "[IAPCtrl]";
    public const string ShippedGoodListKey = "IAPCtrl_shippedGoodList";
    public const string GoodsIdPrefix = "iap_";

    /// <summary>The verify reply's status of an accepted goods purchase.</summary>
    public const int IapVerifyAccepted = 200;

    public const string PaymentFailedText = "Payment Failed";

    private readonly List<PurchaseData> _recheckList = [];
    private List<int> _goodsIds = [];
    private List<int> _subscribeIds = [];
    private IAPVO? _firstGoods;
    private IAPVO? _firstSubscribe;
    private ProductDetailsData _productDetails = new();
    private Dictionary<string, IAPVO> _productRows = new(StringComparer.Ordinal);
    private List<string>? _shippedOrders;
    private Dictionary<PurchaseData, IAPItem?>? _pendingSubscriptions;
    private bool _initialised;

    static IAPCtrl() => RunState.OnRunEnd(typeof(IAPCtrl), static () => Instance = null);

    public static IAPCtrl? Instance { get; private set; }

    public bool IsInitialised => _initialised;

    /// <summary>The purchase table's rows in table order; a test or tool may give rows of its own.</summary>
    public Func<IReadOnlyList<IAPVO>> Rows { get; set; } = static () => IAPVOModel.Instance.GetVOList();

    public IAPVO? FirstGoods => _firstGoods;

    public IAPVO? FirstSubscribe => _firstSubscribe;

    public IReadOnlyList<int> SubscribeIds => _subscribeIds;

    public ProductDetailsData ProductDetails => _productDetails;

    /// <summary>Order ids of the goods delivered on this install; none before the first delivery or stored list.</summary>
    public IReadOnlyList<string>? ShippedOrders => _shippedOrders;

    public int PendingSubscriptionCount => _pendingSubscriptions?.Count ?? 0;

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void AddListener()
    {
        CtrlDispatcher?.AddListener(CtrlMsg.ShowSceneBefore, OnMainSceneShown);
        CtrlDispatcher?.AddListener(CtrlMsg.ReloginSuccess, OnRelogin);
        CtrlDispatcher?.AddListener(CtrlMsg.InfoUpdated, OnInfoUpdated);
        CtrlDispatcher?.AddListener(CtrlMsg.HeartBeatReply, OnServerTimeUpdated);
        if (ChannelDispatcher.Instance is { } channel)
        {
            channel.AddListener(ChannelRawMsg.OnBillingPurchasesResult, OnBillingPurchasesResult);
            channel.AddListener(ChannelMsg.OnBillingSubscribePurchased, OnBillingSubscribePurchased);
            channel.AddListener(ChannelMsg.OnBillingIapPurchased, OnBillingIapPurchased);
        }
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher?.RemoveListener(CtrlMsg.ShowSceneBefore, OnMainSceneShown);
        CtrlDispatcher?.RemoveListener(CtrlMsg.ReloginSuccess, OnRelogin);
        CtrlDispatcher?.RemoveListener(CtrlMsg.InfoUpdated, OnInfoUpdated);
        CtrlDispatcher?.RemoveListener(CtrlMsg.HeartBeatReply, OnServerTimeUpdated);
        if (ChannelDispatcher.HasInstance)
        {
            var channel = ChannelDispatcher.Instance!;
            channel.RemoveListener(ChannelRawMsg.OnBillingPurchasesResult, OnBillingPurchasesResult);
            channel.RemoveListener(ChannelMsg.OnBillingSubscribePurchased, OnBillingSubscribePurchased);
            channel.RemoveListener(ChannelMsg.OnBillingIapPurchased, OnBillingIapPurchased);
        }
    }

    protected override void AddServerListener()
    {
        WSNetDispatcher?.AddListener(ProtoNames.S2C_iap_verify_token, OnIapVerifyReply);
        WSNetDispatcher?.AddListener(ProtoNames.S2C_consume_IAP_item, OnConsumeReply);
        WSNetDispatcher?.AddListener(ProtoNames.S2C_verify_token, OnVerifyTokenReply);
    }

    protected override void RemoveServerListener()
    {
        WSNetDispatcher?.RemoveListener(ProtoNames.S2C_iap_verify_token, OnIapVerifyReply);
        WSNetDispatcher?.RemoveListener(ProtoNames.S2C_consume_IAP_item, OnConsumeReply);
        WSNetDispatcher?.RemoveListener(ProtoNames.S2C_verify_token, OnVerifyTokenReply);
    }

    /// <summary>
    /// Reads the purchase table into the goods and subscription lists and hands them to the store. A product id met
    /// a second time is logged and its row skipped; the rest of the table is still set up.
    /// </summary>
    public void InitProducts()
    {
        _goodsIds = [];
        _subscribeIds = [];
        var rows = Rows();
        if (rows.Count == 0)
        {
            return;
        }

        _productDetails = new ProductDetailsData();
        _productRows = new Dictionary<string, IAPVO>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            var pid = GetProductId(row);
            if (!_productRows.TryAdd(pid, row))
            {
                LogUtil.LogError(Tag + "InitProducts: product id " + pid + " of row " + row.id + " is in the purchase table already; the row is skipped");
                continue;
            }

            if (row.productType == PurchaseTypeConsts.Goods)
            {
                _firstGoods ??= row;
                _goodsIds.Add(row.id);
                _productDetails.iap_list.Add(pid);
            }
            else if (row.productType == PurchaseTypeConsts.Subscribe)
            {
                _firstSubscribe ??= row;
                _subscribeIds.Add(row.id);
                _productDetails.subs_list.Add(pid);
            }
        }

        if ((_goodsIds.Count == 0 && _subscribeIds.Count == 0) || (_productDetails.iap_list.Count == 0 && _productDetails.subs_list.Count == 0))
        {
            return;
        }

        if (PrefsUtil.HasKey(ShippedGoodListKey))
        {
            _shippedOrders = PrefsUtil.ReadObject<List<string>>(ShippedGoodListKey);
        }

        RefreshBilling();
        _initialised = true;
    }

    private void RefreshBilling()
    {
        var channel = Channel.current;
        channel?.QueryProductDetails(_productDetails);
        channel?.QueryBillingPurchaseHistory();
        DeleteShippedIAPGoodOrdersCache();
        ShipGoods(PlatformAccount.Basic?.IAP_items);
    }

    private void OnMainSceneShown(object? payload) => InitProducts();

    private void OnRelogin(object? payload)
    {
        if (!_initialised)
        {
            InitProducts();
            return;
        }

        if ((_productDetails.iap_list.Count > 0 || _productDetails.subs_list.Count > 0) && !IsIapAvailable())
        {
            RefreshBilling();
        }
    }

    private void OnInfoUpdated(object? payload) => ShipGoods(PlatformAccount.Basic?.IAP_items);

    // keeps only the delivered orders the server still reports
    private void DeleteShippedIAPGoodOrdersCache()
    {
        var items = PlatformAccount.Basic?.IAP_items;
        if (_shippedOrders is null || items is null)
        {
            return;
        }

        for (var i = _shippedOrders.Count - 1; i >= 0; i--)
        {
            var order = _shippedOrders[i];
            if (!items.Exists(item => item?.order_id == order))
            {
                _shippedOrders.RemoveAt(i);
                PrefsUtil.WriteObject(ShippedGoodListKey, _shippedOrders);
            }
        }
    }
}
