using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The questions about the first subscription of the purchase table (the VIP subscription). Without a subscription
/// row the product id is empty, so the player never counts as a subscriber.
/// </summary>
public static class IAPProductHelper
{
    private static IAPVO? _subscribeRow;

    static IAPProductHelper() => RunState.OnRunEnd(typeof(IAPProductHelper), static () => _subscribeRow = null);

    public static string GetSubscribeProductId()
    {
        var row = Resolve();
        if (row is null)
        {
            return string.Empty;
        }

        return Channel.current?.GetBuildType() switch
        {
            (int)BuildType.Debug or (int)BuildType.DebugFormal => row.debug_productId,
            (int)BuildType.Release => row.productId,
            _ => string.Empty,
        };
    }

    public static bool IsSubscribe()
    {
        Resolve();
        var productId = GetSubscribeProductId();
        return productId.Length > 0 && IAPCtrl.Instance?.IsSubscribe(productId) == true;
    }

    /// <summary>None until another question resolved the subscription row.</summary>
    public static IAPItem? GetIAPItem() => _subscribeRow is null ? null : IAPCtrl.Instance?.GetIAPItem(GetSubscribeProductId());

    public static int GetCurrSubscribeDays()
    {
        Resolve();
        return IAPCtrl.Instance?.GetCurrSubscribeDays(GetSubscribeProductId()) ?? 0;
    }

    private static IAPVO? Resolve()
    {
        if (_subscribeRow is null && IAPCtrl.Instance is { SubscribeIds.Count: > 0 } ctrl)
        {
            _subscribeRow = ctrl.GetIAPVO(ctrl.SubscribeIds[0]);
        }

        return _subscribeRow;
    }
}
