using System.Text.Json;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;
using FruitMerge.LocalServer.Protocol;
using FruitMerge.LocalServer.Storage;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer.Handlers;

/// <summary>
/// Purchases: the server decides whether a store purchase counts. Goods (product ids beginning with "iap_") are
/// verified by the purchase record the store reports (its form, package and order; the desktop store signs nothing, so no
/// signature is checked), credited once per order to the player who sent it first, listed in the
/// account's items until consumed, and consumed once. Subscriptions (any other product id) are verified by their
/// token and run for a week from their first verification. A purchase that is not well formed, names another
/// package, or repeats an order already taken is refused.
/// </summary>
internal static class PurchaseHandler
{
    public const int Accepted = 200;
    public const int Refused = 400;
    public const int OrderTaken = 409;
    public const int SubscriptionSeconds = 7 * 86400;
    public const string Platform = "desktop";

    /// <summary>The game's package, the only one whose purchases count here.</summary>
    public const string PackageName = "com.fruitmerge.game";

    private const string Goods = "goods";
    private const string Subscription = "subs";
    private const int MaxIdLength = 128;

    public static void Register(HandlerRegistry registry)
    {
        registry.On<C2S_iap_verify_token, S2C_iap_verify_token>(VerifyGoods);
        registry.On<C2S_consume_IAP_item, S2C_consume_IAP_item>(Consume);
        registry.On<C2S_verify_token, S2C_verify_token>(VerifySubscription);
    }

    /// <summary>The account's purchased items: goods not consumed yet and every subscription.</summary>
    public static List<IAPItem> Items(PlayerStore players, string uid) => players.Database.Read(db =>
    {
        using var command = db.CreateCommand();
        command.CommandText =
            "SELECT order_id, product_id, kind, count, start_time, expire_time FROM purchases " +
            "WHERE uid = $uid AND (kind = $subs OR consumed = 0) ORDER BY rowid;";
        command.Parameters.AddWithValue("$uid", uid);
        command.Parameters.AddWithValue("$subs", Subscription);
        using var reader = command.ExecuteReader();
        var items = new List<IAPItem>();
        while (reader.Read())
        {
            items.Add(new IAPItem
            {
                platform = Platform,
                order_id = reader.GetString(0),
                id = reader.GetString(1),
                name = reader.GetString(1),
                count = reader.GetInt32(3),
                start_time = (int)reader.GetInt64(4),
                expire_time = (int)reader.GetInt64(5),
            });
        }

        return items;
    });

    private static S2C_iap_verify_token VerifyGoods(C2S_iap_verify_token request, RequestContext context)
    {
        var purchase = ReadPurchase(request.data?.purchaseData, context);
        var status = Refused;
        if (purchase is not null && IsGoods(purchase.productId) && IsWellFormed(purchase.orderId)
            && SamePackage(purchase.packageName, request.data?.packageName))
        {
            status = Insert(context, purchase.orderId, purchase.productId, Goods, 0) ? Accepted : OrderTaken;
        }

        if (status != Accepted)
        {
            context.Log.LogWarning("[LocalServer]a goods purchase of socket {Socket} is refused ({Status})", context.Session.Number, status);
        }

        return new S2C_iap_verify_token
        {
            data = new S2C_iap_verify_token_data
            {
                status = status,
                purchase_token = status == Accepted ? purchase!.purchaseToken : string.Empty,
                consumption_state = 0,
            },
        };
    }

    private static S2C_consume_IAP_item Consume(C2S_consume_IAP_item request, RequestContext context)
    {
        var order = request.data?.order_id;
        var uid = context.Session.Uid!;
        var consumed = IsWellFormed(order) && context.Players.Database.Write((db, tx) =>
        {
            using var update = db.CreateCommand();
            update.Transaction = tx;
            update.CommandText = "UPDATE purchases SET consumed = 1 WHERE order_id = $order AND uid = $uid AND kind = $goods AND consumed = 0;";
            update.Parameters.AddWithValue("$order", order);
            update.Parameters.AddWithValue("$uid", uid);
            update.Parameters.AddWithValue("$goods", Goods);
            return update.ExecuteNonQuery() == 1;
        });
        var item = consumed ? Items(context.Players, uid).Find(i => i.order_id == order) : null;
        return new S2C_consume_IAP_item
        {
            data = new S2C_consume_IAP_item_data { productId = item?.id ?? request.data?.productId, count = request.data?.count ?? 0, status = consumed ? 0 : 1 },
        };
    }

    private static S2C_verify_token VerifySubscription(C2S_verify_token request, RequestContext context)
    {
        var data = request.data;
        var uid = context.Session.Uid!;
        if (data is null || !IsWellFormed(data.orderId) || string.IsNullOrEmpty(data.productId) || IsGoods(data.productId)
            || string.IsNullOrEmpty(data.purchaseToken) || !SamePackage(data.packageName, null))
        {
            return new S2C_verify_token { data = new S2C_verify_token_data { status = 1 } };
        }

        var expire = context.NowSeconds + SubscriptionSeconds;
        Insert(context, data.orderId!, data.productId!, Subscription, expire);

        // a renewed verification of the player's own order gives the subscription it already has
        var item = Items(context.Players, uid).Find(i => i.order_id == data.orderId && i.id == data.productId);
        return new S2C_verify_token { data = new S2C_verify_token_data { status = item is null ? 1 : 0, IAP_item = item } };
    }

    // a new order counts once; an order taken already (by anyone) is not taken again
    private static bool Insert(RequestContext context, string order, string product, string kind, long expire)
    {
        var uid = context.Session.Uid!;
        var now = context.NowSeconds;
        return context.Players.Database.Write((db, tx) =>
        {
            using var insert = db.CreateCommand();
            insert.Transaction = tx;
            insert.CommandText =
                "INSERT OR IGNORE INTO purchases (order_id, uid, product_id, kind, count, start_time, expire_time, consumed) " +
                "VALUES ($order, $uid, $product, $kind, 1, $now, $expire, 0);";
            insert.Parameters.AddWithValue("$order", order);
            insert.Parameters.AddWithValue("$uid", uid);
            insert.Parameters.AddWithValue("$product", product);
            insert.Parameters.AddWithValue("$kind", kind);
            insert.Parameters.AddWithValue("$now", now);
            insert.Parameters.AddWithValue("$expire", expire);
            return insert.ExecuteNonQuery() == 1;
        });
    }

    private static PurchaseData? ReadPurchase(string? text, RequestContext context)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            return JsonUtil.FromJson<PurchaseData>(text);
        }
        catch (JsonException ex)
        {
            context.Log.LogWarning("[LocalServer]a purchase of socket {Socket} is no purchase record: {Reason}", context.Session.Number, ex.Message);
            return null;
        }
    }

    private static bool IsGoods(string? productId) => productId?.StartsWith(IAPCtrl.GoodsIdPrefix, StringComparison.Ordinal) == true && IsWellFormed(productId);

    // bare ids only: they are stored and sent back
    private static bool IsWellFormed(string? id) =>
        !string.IsNullOrEmpty(id) && id.Length <= MaxIdLength && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');

    private static bool SamePackage(string? purchased, string? asked) =>
        string.IsNullOrEmpty(purchased) || string.Equals(purchased, PackageName, StringComparison.Ordinal)
            && (string.IsNullOrEmpty(asked) || string.Equals(asked, purchased, StringComparison.Ordinal));
}
