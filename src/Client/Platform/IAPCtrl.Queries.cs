using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

// what the screens ask about products and subscriptions
public sealed partial class IAPCtrl
{
    private static readonly string[] ExcludedCountries = ["BR", "CA"];

    public bool IsIapAvailable() => Channel.current?.IsBillingInitSuccess() == true;

    public string GetLocalizedPrice(string productId) => Channel.current?.GetProductPrice(productId) ?? string.Empty;

    /// <summary>The store's product id in a release build, the test product's otherwise.</summary>
    public static string GetProductId(IAPVO row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return (Channel.isRelease ? row.productId : row.debug_productId) ?? string.Empty;
    }

    /// <summary>
    /// Whether purchases may be offered: never in the excluded countries (exact upper-case codes), else after enough
    /// login days or with enough PayPal balance.
    /// </summary>
    public bool CanShowIap(int minLoginDays, float minPpBalance)
    {
        var login = PlatformAccount.LoginData;
        if (Array.IndexOf(ExcludedCountries, login?.ip_country) >= 0)
        {
            return false;
        }

        if ((login?.login_days ?? 0) >= minLoginDays)
        {
            return true;
        }

        return (PlatformAccount.Basic?.SPEC_COIN?.PP ?? 0f) >= minPpBalance;
    }

    public bool IsSubscribe(int rowId)
    {
        var row = GetIAPVO(rowId);
        return row is not null && row.productType == PurchaseTypeConsts.Subscribe && IsSubscribe(GetProductId(row));
    }

    /// <summary>True while the item's expiry plus the heartbeat's grace is not before the last server time.</summary>
    public bool IsSubscribe(string productId) =>
        GetIAPItem(productId) is { } item && item.expire_time + Grace >= TimeMgr.Instance.GetLastServerTime();

    /// <summary>Whole days from the subscription's start to its expiry once expired, or to the last server time while active.</summary>
    public int GetCurrSubscribeDays(string productId)
    {
        if (GetIAPItem(productId) is not { } item)
        {
            return 0;
        }

        var time = TimeMgr.Instance;
        var last = time.GetLastServerTime();
        var end = item.expire_time + Grace < last ? item.expire_time : last;
        return (time.SecondsToDateTime(end) - time.SecondsToDateTime(item.start_time)).Days;
    }

    public IAPItem? GetIAPItem(string productId) => PlatformAccount.Basic?.IAP_items?.Find(item => item?.id == productId);

    public List<IAPItem>? GetIAPItems() => PlatformAccount.Basic?.IAP_items;

    public IReadOnlyList<int> GetGoodsIds() => _goodsIds;

    public IAPVO? GetIAPVO(int rowId)
    {
        foreach (var row in Rows())
        {
            if (row.id == rowId)
            {
                return row;
            }
        }

        return null;
    }

    public IAPVO? GetIAPVOByProductId(string productId) => _productRows.GetValueOrDefault(productId);

    public int GetCount(int rowId) => GetIAPVO(rowId)?.count ?? 0;

    private static long Grace => (long)TimeMgr.HeartBeatInterval;
}
