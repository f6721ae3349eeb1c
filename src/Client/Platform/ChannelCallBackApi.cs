using System.Globalization;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Collections;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Device;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The one receiver of what the device channel and the publisher SDK report back: each callback takes one text, logs
/// it under "[ChannelCB]" (tokens, ids, e-mail, phone and purchase data masked), and posts its
/// <see cref="ChannelRawMsg"/> id on <see cref="ChannelDispatcher"/>, whose listeners get it at its next frame step.
/// A text that does not read as the flag or number a callback expects is logged as an error and posts nothing.
/// The channel "Base" (no device) also watches the engine's reachability every 15 frames and reports a change as the
/// device's network callback would.
/// </summary>
public sealed class ChannelCallBackApi : Component
{
    public const string Tag = "[ChannelCB]";
    public const int NetWatchFrames = 15;

    // the native side calls by method name; only these names are honoured
    private static readonly Dictionary<string, Action<ChannelCallBackApi, string>> ByName = new(StringComparer.Ordinal)
    {
        [nameof(InitCallBack)] = static (c, s) => c.InitCallBack(s),
        [nameof(networkStatusChanged)] = static (c, s) => c.networkStatusChanged(s),
        [nameof(onSdkChannel)] = static (c, s) => c.onSdkChannel(s),
        [nameof(onAccountKitMobile)] = static (c, s) => c.onAccountKitMobile(s),
        [nameof(onLoginBindToken)] = static (c, s) => c.onLoginBindToken(s),
        [nameof(onAndroidLifecycleListener)] = static (c, s) => c.onAndroidLifecycleListener(s),
        [nameof(shareSuccess)] = static (c, s) => c.shareSuccess(s),
        [nameof(onFirebaseToken)] = static (c, s) => c.onFirebaseToken(s),
        [nameof(updatePersonInfo)] = static (c, s) => c.updatePersonInfo(s),
        [nameof(updateAppLists)] = static (c, s) => c.updateAppLists(s),
        [nameof(sendAdwords)] = static (c, _) => c.sendAdwords(),
        [nameof(onInterstitialAdLoadStart)] = static (c, s) => c.onInterstitialAdLoadStart(s),
        [nameof(onInterstitialAdLoaded)] = static (c, s) => c.onInterstitialAdLoaded(s),
        [nameof(onInterstitialAdFailedToLoad)] = static (c, s) => c.onInterstitialAdFailedToLoad(s),
        [nameof(onInterstitialAdOpen)] = static (c, s) => c.onInterstitialAdOpen(s),
        [nameof(onInterstitialAdClick)] = static (c, s) => c.onInterstitialAdClick(s),
        [nameof(onInterstitialAdClose)] = static (c, s) => c.onInterstitialAdClose(s),
        [nameof(onVideoAdLoadStart)] = static (c, s) => c.onVideoAdLoadStart(s),
        [nameof(onVideoAdLoaded)] = static (c, s) => c.onVideoAdLoaded(s),
        [nameof(onVideoAdFaiToLoaded)] = static (c, s) => c.onVideoAdFaiToLoaded(s),
        [nameof(onVideoAdOpen)] = static (c, s) => c.onVideoAdOpen(s),
        [nameof(onVideoAdClick)] = static (c, s) => c.onVideoAdClick(s),
        [nameof(onVideoAdRewarded)] = static (c, s) => c.onVideoAdRewarded(s),
        [nameof(onVideoAdClosed)] = static (c, s) => c.onVideoAdClosed(s),
        [nameof(onAdEvent)] = static (c, s) => c.onAdEvent(s),
        [nameof(onHandlePurchase)] = static (c, s) => c.onHandlePurchase(s),
        [nameof(onBillingPurchasesResult)] = static (c, s) => c.onBillingPurchasesResult(s),
        [nameof(onBillingSubscribePurchased)] = static (c, s) => c.onBillingSubscribePurchased(s),
        [nameof(onBillingIapPurchased)] = static (c, s) => c.onBillingIapPurchased(s),
    };

    /// <summary>The platform name of the channel that made this receiver.</summary>
    public string channelDefine = string.Empty;

    /// <summary>The engine's reachability as last sampled; only the channel "Base" keeps one.</summary>
    public ObservableValue<NetworkReachability>? currEngineNetState;

    /// <summary>
    /// Runs the callback of that name with its one text, as the native side's message call does; an unknown name is
    /// logged and ignored. False when the name is unknown.
    /// </summary>
    public bool Invoke(string methodName, string? arg)
    {
        if (methodName is null || !ByName.TryGetValue(methodName, out var callback))
        {
            LogUtil.LogError($"{Tag}unknown callback: {methodName ?? "null"}");
            return false;
        }

        callback(this, arg ?? string.Empty);
        return true;
    }

    /// <summary>Keeps the channel's name and starts the network watch of "Base".</summary>
    public void InitCallBack(string channelDefine)
    {
        this.channelDefine = channelDefine ?? string.Empty;
        InitEngineNetState();
    }

    public void networkStatusChanged(string param)
    {
        if (!TryReadBool(nameof(networkStatusChanged), param, out var connected))
        {
            return;
        }

        LogUtil.Log(Tag + "响应网络连接状态变化:" + (connected ? "已连接" : "已断开"));
        // the channel is asked now: the text only says which way the change went
        Post(connected ? ChannelRawMsg.OnNetworkConnected : ChannelRawMsg.OnNetworkDisconnected, ChannelFlagUtil.IsNetworkAvailable());
    }

    public void onSdkChannel(string sdkChannel) => LogAndPost("响应SDK渠道回调 sdkChannel: ", sdkChannel, ChannelRawMsg.OnSdkChannel);

    public void onAccountKitMobile(string mobile)
    {
        mobile ??= string.Empty;
        LogUtil.Log(Tag + "响应验证手机号 mobile: " + LogMask.Secret(mobile));
        Post(ChannelRawMsg.OnAccountKitMobile, mobile);
    }

    // the login record's own "id" is the player's platform user id
    public void onLoginBindToken(string info) =>
        LogAndPost("响应登入后绑定Token info: ", info, ChannelRawMsg.OnLoginBindToken, "id");

    public void onAndroidLifecycleListener(string name)
    {
    }

    public void shareSuccess(string s)
    {
        if (!TryReadBool(nameof(shareSuccess), s, out var success))
        {
            return;
        }

        LogUtil.Log(Tag + "响应是否分享成功 isSuccess:" + (success ? "True" : "False"));
        Post(ChannelRawMsg.OnShareSuccess, success);
    }

    public void onFirebaseToken(string s) => LogUtil.Log(Tag + "响应FirebaseToken s:" + LogMask.Secret(s));

    public void updatePersonInfo(string s) => LogUtil.Log(Tag + "响应更新用户信息 s:" + LogMask.Mask(s));

    public void updateAppLists(string s) => LogUtil.Log(Tag + "响应更新应用列表 s:" + LogMask.Mask(s));

    public void sendAdwords()
    {
        LogUtil.Log(Tag + "响应发送Adwords");
        Post(ChannelRawMsg.OnSendAdwords, null);
    }

    public void onInterstitialAdLoadStart(string sdk) => LogAndPost("响应插屏广告开始加载 sdk:", sdk, ChannelRawMsg.OnInterstitialAdLoadStart);

    public void onInterstitialAdLoaded(string sdk) => LogAndPost("响应插屏广告开始成功 sdk:", sdk, ChannelRawMsg.OnInterstitialAdLoaded);

    public void onInterstitialAdFailedToLoad(string sdk) => LogAndPost("响应插屏广告加载失败 sdk:", sdk, ChannelRawMsg.OnInterstitialAdFailedToLoad);

    public void onInterstitialAdOpen(string sdk) => LogAndPost("响应插屏广告展示 sdk:", sdk, ChannelRawMsg.OnInterstitialAdOpen);

    public void onInterstitialAdClick(string sdk) => LogAndPost("响应插屏广告点击 sdk:", sdk, ChannelRawMsg.OnInterstitialAdClick);

    public void onInterstitialAdClose(string sdk) => LogAndPost("响应插屏广告结束 sdk:", sdk, ChannelRawMsg.OnInterstitialAdClose);

    public void onVideoAdLoadStart(string sdk) => LogAndPost("响应视频广告开始加载 sdk:", sdk, ChannelRawMsg.OnVideoAdLoadStart);

    public void onVideoAdLoaded(string sdk) => LogAndPost("响应视频广告加载成功 sdk:", sdk, ChannelRawMsg.OnVideoAdLoaded);

    public void onVideoAdFaiToLoaded(string sdk) => LogAndPost("响应视频广告加载失败 sdk:", sdk, ChannelRawMsg.OnVideoAdFailedToLoad);

    public void onVideoAdOpen(string sdk) => LogAndPost("响应开始播放视频广告 sdk:", sdk, ChannelRawMsg.OnVideoAdOpen);

    public void onVideoAdClick(string sdk) => LogAndPost("响应点击了视频广告 sdk:", sdk, ChannelRawMsg.OnVideoAdClick);

    public void onVideoAdRewarded(string sdk) => LogAndPost("响应视频广告看完得到奖励 sdk:", sdk, ChannelRawMsg.OnVideoAdRewarded);

    public void onVideoAdClosed(string sdk) => LogAndPost("响应视频广告关闭 sdk:", sdk, ChannelRawMsg.OnVideoAdClosed);

    public void onAdEvent(string s) => Post(ChannelRawMsg.OnAdEvent, s ?? string.Empty);

    public void onHandlePurchase(string originalJson) =>
        LogAndPost("订阅回调 onHandlePurchase originalJson:", originalJson, ChannelRawMsg.OnHandlePurchase);

    public void onBillingPurchasesResult(string resultCode)
    {
        if (!int.TryParse(resultCode, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code))
        {
            LogUtil.LogError($"{Tag}onBillingPurchasesResult: not a number: {LogMask.Mask(resultCode)}");
            return;
        }

        LogUtil.Log(Tag + "IAP结果回调 onBillingPurchasesResult:" + code.ToString(CultureInfo.InvariantCulture));
        Post(ChannelRawMsg.OnBillingPurchasesResult, code);
    }

    public void onBillingSubscribePurchased(string originalJson) =>
        LogAndPost("订阅回调 onBillingSubscribePurchased originalJson:", originalJson, ChannelRawMsg.OnBillingSubscribePurchased);

    public void onBillingIapPurchased(string iapJson) =>
        LogAndPost("内购回调 onBillingIapPurchased:", iapJson, ChannelRawMsg.OnBillingIapPurchased);

    protected override void Update()
    {
        if (currEngineNetState is null || Time.FrameCount % NetWatchFrames != 0)
        {
            return;
        }

        currEngineNetState.Value = DeviceNetwork.Reachability;
    }

    private void InitEngineNetState()
    {
        if (channelDefine != PlatformNameConsts.Base)
        {
            return;
        }

        currEngineNetState = new ObservableValue<NetworkReachability>(DeviceNetwork.Reachability, OnEngineNetChange);
    }

    // a change between carrier data and local network also counts as connected again
    private void OnEngineNetChange(NetworkReachability oldState, NetworkReachability newState) =>
        networkStatusChanged(newState != NetworkReachability.NotReachable ? "true" : "false");

    private static void LogAndPost(string what, string? value, uint msgId, params string[] moreSecretKeys)
    {
        value ??= string.Empty;
        LogUtil.Log(Tag + what + LogMask.Mask(value, moreSecretKeys));
        Post(msgId, value);
    }

    private static bool TryReadBool(string callback, string? text, out bool value)
    {
        if (bool.TryParse(text, out value))
        {
            return true;
        }

        LogUtil.LogError($"{Tag}{callback}: not true or false: {LogMask.Mask(text ?? "null")}");
        return false;
    }

    private static void Post(uint msgId, object? payload) => ChannelDispatcher.Instance?.Dispatch(msgId, payload);
}
