/*
 * Carries a purchase from the store's screen to delivery, along two roads that share the waiting
 * screen. Goods go from StartPurchase to the store, then to the server for verification, and are
 * delivered by ShipGoods once the account lists them as credited. Subscriptions are remembered in
 * _pendingSubscriptions, verified by token, and settled by the verify reply; RecheckSubscriptions
 * sends them round again after expiry. The store's callbacks and the server's replies arrive as
 * dispatched messages, so each step hands over through shared fields or the account's items, not
 * through return values.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

// the goods and subscription purchase roads
public sealed partial class IAPCtrl
{
    /// <summary>Starts the store's purchase of goods; false, and nothing started, while the store cannot sell.</summary>
    public bool BuyProduct(string productId) => StartPurchase(productId, "IAPGoods_click", CtrlMsg.ProductBuyStarted);

    /// <summary>Starts the store's purchase of a subscription; false, and nothing started, while the store cannot sell.</summary>
    public bool Subscribe(string productId) => StartPurchase(productId, "IAPSubscribe_click", CtrlMsg.ProductSubscribeStarted);

    private bool StartPurchase(string productId, string clickEvent, uint startedMsg)
    {
        // Checked before the waiting screen opens, because no store result would arrive later to
        // close it.
        if (!IsIapAvailable())
        {
            return false;
        }

        AppFacade.OpenGameLoadingUI();
        ChannelMgr.Instance.SendEvent(clickEvent);
        Channel.current?.LaunchBillingFlow(productId);
        CtrlDispatcher?.Dispatch(startedMsg, productId);
        return true;
    }

    // a code other than 0 is a cancelled or failed store purchase
    private void OnBillingPurchasesResult(object? payload)
    {
        // Code 0 leaves the waiting screen open, since verification still follows; a payload that
        // is not an int is handled like a failure.
        if (payload is not int code || code != 0)
        {
            CloseWaiting();
        }
    }

    private void OnBillingIapPurchased(object? payload)
    {
        if (payload is not IapPurchaseData purchase)
        {
            LogUtil.Log(Tag + "OnBillingIapPurchased: iapPurchaseData is null");
            return;
        }

        var request = new C2S_iap_verify_token();
        request.data!.purchaseData = purchase.purchaseData;
        request.data.dataSignature = purchase.dataSignature;
        request.data.packageName = purchase.packageName;
        SendOrFail(request, "C2S_iap_verify_token");
    }

    // an accepted purchase arrives in the account's items with the next account information
    private void OnIapVerifyReply(BaseS2CJsonProto reply)
    {
        // An accepted reply (200) delivers nothing and keeps the waiting screen up; ShipGoods
        // closes it when the credited item is seen.
        if (reply is S2C_iap_verify_token { data: { } data } && data.status != IapVerifyAccepted)
        {
            LogUtil.LogWarning(Tag + "the server refused the purchase, status " + data.status);
            CloseWaiting();
        }
    }

    /// <summary>Delivers every goods item the server credited (once per order) and asks the server to consume it.</summary>
    public void ShipGoods(List<IAPItem>? items)
    {
        if (items is null)
        {
            return;
        }

        // Iterates over a copy, because the dispatch in MarkShipped runs listeners that may change
        // the account's list during the loop.
        foreach (var item in items.ToArray())
        {
            if (item?.id is null || !item.id.StartsWith(GoodsIdPrefix, StringComparison.Ordinal) || item.count <= 0)
            {
                continue;
            }

            CloseWaiting();
            // Delivery is recorded before the consume request. The request goes out even for an
            // order delivered earlier, so an item the server still lists after a lost request is
            // consumed on a later pass without being announced twice.
            MarkShipped(item);
            SendConsume(item);
        }
    }

    private void MarkShipped(IAPItem item)
    {
        _shippedOrders ??= [];
        var order = item.order_id ?? string.Empty;
        if (_shippedOrders.Contains(order))
        {
            return;
        }

        // The order is stored before listeners hear of it, so a nested ShipGoods call or a restart
        // finds it in the list and does not announce it again.
        _shippedOrders.Add(order);
        PrefsUtil.WriteObject(ShippedGoodListKey, _shippedOrders);
        CtrlDispatcher?.Dispatch(CtrlMsg.PurchaseSucceed, new PurchaseIAPItem { IAPItem = item, status = true });
    }

    private static void SendConsume(IAPItem item) =>
        _ = new C2S_consume_IAP_item { data = new C2S_consume_IAP_item_data { order_id = item.order_id, count = item.count } }.Send();

    private static void OnConsumeReply(BaseS2CJsonProto reply)
    {
        if (reply is S2C_consume_IAP_item consume)
        {
            // A reply without data compares null with 0 and so counts as an error.
            ChannelMgr.Instance.SendEvent(consume.data?.status == 0 ? "IAPGoods_succeed" : "IAPGoods_err");
        }
    }

    private void OnBillingSubscribePurchased(object? payload)
    {
        if (payload is not PurchaseData purchase)
        {
            LogUtil.Log(Tag + "OnBillingSubscribePurchased: purchaseData is null");
            return;
        }

        // the server knows this subscription already while its item has not expired
        var items = PlatformAccount.Basic?.IAP_items;
        // No grace is added here: an item expiring at 1000 is still known at server time 1000, but
        // at 1001 the purchase goes to verification.
        var known = items?.Find(item => item?.id == purchase.productId && item.expire_time >= TimeMgr.Instance.GetLastServerTime());
        if (known is not null)
        {
            Remember(purchase, known);
            return;
        }

        VerifySubscription(purchase);
    }

    private void VerifySubscription(PurchaseData purchase)
    {
        // Remembered before sending so the reply can find the purchase by product id. The null
        // item marks a verification under way, which RecheckSubscriptions skips.
        Remember(purchase, null);
        var request = new C2S_verify_token();
        request.InitData();
        request.data!.packageName = purchase.packageName;
        request.data.orderId = purchase.orderId ?? string.Empty;
        request.data.productId = purchase.productId ?? string.Empty;
        request.data.purchaseToken = purchase.purchaseToken ?? string.Empty;
        SendOrFail(request, "C2S_verify_token");
    }

    private void Remember(PurchaseData? purchase, IAPItem? item)
    {
        // Keys compare by instance, so two reports of one subscription would be separate entries;
        // the removal below by product id keeps one entry per product.
        _pendingSubscriptions ??= new Dictionary<PurchaseData, IAPItem?>(ReferenceEqualityComparer.Instance);
        if (purchase is null)
        {
            return;
        }

        if (FindPending(purchase.productId) is { } old)
        {
            _pendingSubscriptions.Remove(old);
        }

        _pendingSubscriptions[purchase] = item;
    }

    private PurchaseData? FindPending(string? productId)
    {
        PurchaseData? found = null;
        foreach (var key in _pendingSubscriptions?.Keys ?? Enumerable.Empty<PurchaseData>())
        {
            if (key.productId == productId)
            {
                found = key;
            }
        }

        return found;
    }

    private void OnVerifyTokenReply(BaseS2CJsonProto reply)
    {
        if (reply.HasError || reply is not S2C_verify_token verify)
        {
            return;
        }

        CloseWaiting();
        var item = verify.data?.IAP_item;
        var result = new PurchaseIAPItem { IAPItem = item, status = false };
        var key = item is not null ? FindPending(item.id) : null;
        // Missing data or status becomes -1 and takes the failure branch, which forgets the
        // purchase so that it is not rechecked.
        if ((verify.data?.status ?? -1) != 0)
        {
            ChannelMgr.Instance.SendEvent("IAPSubscribe_err");
            if (key is not null)
            {
                _pendingSubscriptions!.Remove(key);
            }
        }
        else
        {
            result.status = true;
            ChannelMgr.Instance.SendEvent("IAPSubscribe_succeed");
            if (key is not null)
            {
                // Replaces the null marker with the verified item, whose expiry lets
                // RecheckSubscriptions pick it up again.
                Remember(key, item);
            }
        }

        // Sent for refusals as well, despite the message's name; listeners must read result.status
        // to tell the two apart.
        CtrlDispatcher?.Dispatch(CtrlMsg.SubscribeSucceed, result);
    }

    /// <summary>Verifies again each subscription whose known expiry has passed (no grace); one outstanding verification each.</summary>
    public void RecheckSubscriptions()
    {
        if (!_initialised || _pendingSubscriptions is not { Count: > 0 } pending)
        {
            return;
        }

        var last = TimeMgr.Instance.GetLastServerTime();
        foreach (var (purchase, item) in pending)
        {
            // With expire_time 1000, a server time of 1000 does nothing and 1001 triggers a
            // recheck, while IsSubscribe still answers true until its grace runs out.
            if (item is not null && item.expire_time < last)
            {
                _recheckList.Add(purchase);
            }
        }

        // Verification runs in a second loop because it removes and adds entries in the
        // dictionary, which would break the enumeration above.
        foreach (var purchase in _recheckList)
        {
            VerifySubscription(purchase);
        }

        _recheckList.Clear();
    }

    private void OnServerTimeUpdated(object? payload) => RecheckSubscriptions();

    // a verification that could not be sent is a failed purchase the player sees, never a success
    private static void SendOrFail(BaseC2SJsonProto request, string what)
    {
        // True means only that the request went out; the waiting screen then stays for the reply
        // handlers to close.
        if (request.Send())
        {
            return;
        }

        LogUtil.LogError(Tag + what + " could not be sent: the purchase stays unverified");
        CloseWaiting();
        AppFacade.ShowTips(PaymentFailedText);
    }

    private static void CloseWaiting() => AppFacade.SetLoadingUIProgressComplete(false);
}
