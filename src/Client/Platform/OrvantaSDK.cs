using FruitMerge.Client.Framework;
using FruitMerge.Client.Platform.TesselNS;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Native;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The one gateway to the publisher SDK: its start, the game-state notices, rewarded videos and interstitials on
/// one placement, custom events and the payment entry points. It reaches the SDK through <see cref="Bridge"/>: the
/// Android bridge on the device, the desktop double elsewhere.
/// </summary>
public static class OrvantaSDK
{
    public const string Tag = "[OrvantaSDK]";
    public const string SdkVersion = "1.0";
    public const string RewardedPlacement = "wheel";
    public const string ChannelName = "orvanta";

    private static TesselManager? _bridge;
    private static string _interstitialPlacement = RewardedPlacement;
    private static readonly List<TesselSDKPaymentItemDetails> PaymentItemDetails = [];
    private static readonly Dictionary<string, int> GivenItems = new(StringComparer.Ordinal);

    static OrvantaSDK() => RunState.OnRunEnd(typeof(OrvantaSDK), ResetRun);

    public static bool IsInitSucceed { get; private set; }

    public static bool IsLoggedIn { get; private set; }

    public static string InterstitialPlacement
    {
        get => _interstitialPlacement;
        set => _interstitialPlacement = value ?? string.Empty;
    }

    /// <summary>The SDK bridge: made on first use for the platform the game runs on; a test may set its own.</summary>
    public static TesselManager Bridge
    {
        get => _bridge ??= NativeBridge.IsOn(NativeBridge.Android) ? AdBridgeAndroidEx.Instance : new EditorSdkStub();
        set => _bridge = value;
    }

    public static IReadOnlyDictionary<string, int> Given => GivenItems;

    public static void InitSDK()
    {
        LogUtil.Log(Tag + "InitSDK");
        var bridge = Bridge;
        bridge.SetRewardedVideoListener(new VideoListener());
        bridge.SetInterstitialListener(new InterListener());
        try
        {
            bridge.InitializeSdk();
            IsInitSucceed = true;
        }
        catch (Exception ex)
        {
            // the SDK's own failure: the game goes on without it
            LogUtil.LogWarning(Tag + "InitSDK failed: " + LogMask.Mask(ex.Message));
        }
    }

    public static void GameStarted()
    {
        LogUtil.Log(Tag + " :gameStarted");
        Bridge.GameStarted();
        LogUtil.Log(Tag + " :gameLoaded");
        Bridge.GameLoaded();
    }

    public static bool HasInterstitial()
    {
        var has = Bridge.HasInterstitial(_interstitialPlacement);
        LogUtil.Log(Tag + "HasInterstitial: call hasInterstitial " + (has ? "True" : "False"));
        return has;
    }

    public static void ShowInterstitialAd()
    {
        LogUtil.Log(Tag + "ShowInterstitialAd: call showInterstitialAd ");
        Bridge.ShowInterstitialAd(_interstitialPlacement);
    }

    public static bool HasRewardedVideo()
    {
        var has = Bridge.HasRewardedVideo(RewardedPlacement);
        LogUtil.Log(Tag + "HasRewardedVideo: call hasRewardedVideo " + (has ? "True" : "False"));
        return has;
    }

    public static void ShowRewardVideoAd()
    {
        LogUtil.Log(Tag + "ShowRewardVideoAd: call showRewardVideoAd");
        Bridge.ShowRewardVideoAd(RewardedPlacement);
    }

    public static void SendCustomEvent(string key, string value)
    {
        LogUtil.Log(Tag + "SendCustomEvent: call logCustomEvent key: " + key + " value: " + value);
        Bridge.LogCustomEvent(key, new Dictionary<string, string>(StringComparer.Ordinal) { ["value"] = value ?? string.Empty });
    }

    /// <summary>Starts a payment of a product the SDK knows; an unknown one fails as a payment would.</summary>
    public static void StartPayment(string skuId)
    {
        if (PaymentItemDetails.Exists(item => string.Equals(item.itemID, skuId, StringComparison.Ordinal)))
        {
            return;
        }

        LogUtil.LogErrorFormat(Tag + "StartPayment: I don't have that id {0}", skuId);
        PaymentFailed(skuId);
    }

    public static void PaymentFailed(string itemId)
    {
        ChannelMgr.Instance.SendEventValue(StatisticEventNames.IAP_err, itemId ?? string.Empty);
        AppFacade.ShowTips(IAPCtrl.PaymentFailedText);
    }

    /// <summary>
    /// The SDK says a payment went through. Only the event is sent: the goods come from the game server once it has
    /// verified the purchase, never from a reply made up here.
    /// </summary>
    public static void PaymentSucceeded(string itemId)
    {
        ChannelMgr.Instance.SendEventValue(StatisticEventNames.IAP_succeed, itemId ?? string.Empty);
        LogUtil.Log(Tag + "PaymentSucceeded " + itemId + ": waiting for the server's verification");
    }

    public static void GiveItem(string itemId)
    {
        itemId ??= string.Empty;
        GivenItems[itemId] = GivenItems.GetValueOrDefault(itemId) + 1;
        LogUtil.Log(Tag + "GiveItem: add item to player's package " + itemId);
    }

    public static void BatchConsumePurchase(IReadOnlyList<TesselSDKPurchasedItem>? items)
    {
        LogUtil.Log(Tag + "BatchConsumePurchase: find uncomsuesItems");
        if (!NetworkStateUtil.IsOnline())
        {
            LogUtil.LogError(Tag + "BatchConsumePurchase Fail: AppGlobal.IsLoginSucceed is False");
            return;
        }

        // the server ships what it verified: nothing is consumed from here
    }

    public static void ConsumePurchase(TesselSDKPurchasedItem item)
    {
    }

    public static void OnInitSucceeded() => IsInitSucceed = true;

    public static void OnInitFailed() => IsInitSucceed = false;

    public static void OnLoginSucceeded() => IsLoggedIn = true;

    public static void OnLoginFailed() => IsLoggedIn = false;

    /// <summary>The publisher SDK ctrl's hook after a new login; nothing to do.</summary>
    public static void OnRelogin()
    {
    }

    private static void ResetRun()
    {
        _bridge = null;
        _interstitialPlacement = RewardedPlacement;
        IsInitSucceed = false;
        IsLoggedIn = false;
        PaymentItemDetails.Clear();
        GivenItems.Clear();
    }
}
