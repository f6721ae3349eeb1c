/*
 * Connects raw channel callbacks to the manager. One table pairs raw message ids with handlers;
 * AddListener and RemoveListener walk it and also handle the tips listener and the server's push
 * reply. Login and purchase callbacks go through PostParsed, which turns JSON text into a typed
 * record and dispatches it again on ChannelDispatcher under a ChannelMsg id. The other handlers
 * act at once: they call the current channel, store the install channel or settle a waiting advert
 * callback. Init adds the listeners and Dispose removes them, so both sides must cover the same
 * set.
 */
using System.Text.Json;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Platform;

// the raw channel callbacks this manager turns into requests and game messages
public sealed partial class ChannelMgr
{
    private (uint Id, Action<object?> Handler)[]? _channelListeners;

    /// <summary>
    /// Built on first use because a field initializer cannot refer to handlers bound to this
    /// instance. A new raw callback needs only a row here, as adding and removing both loop over
    /// this table.
    /// </summary>
    private (uint Id, Action<object?> Handler)[] ChannelListeners => _channelListeners ??=
    [
        (ChannelRawMsg.OnReportError, OnReportError),
        (ChannelRawMsg.OnSdkChannel, OnSdkChannel),
        (ChannelRawMsg.OnLoginBindToken, OnLoginBindToken),
        (ChannelRawMsg.OnSendAdwords, OnSendAdwords),
        (ChannelRawMsg.OnInterstitialAdClose, OnInterstitialClose),
        (ChannelRawMsg.OnVideoAdLoadStart, Ignore),
        (ChannelRawMsg.OnVideoAdLoaded, Ignore),
        (ChannelRawMsg.OnVideoAdFailedToLoad, OnVideoLoadFailed),
        (ChannelRawMsg.OnVideoAdOpen, OnVideoOpen),
        (ChannelRawMsg.OnVideoAdClick, Ignore),
        (ChannelRawMsg.OnVideoAdRewarded, OnVideoRewarded),
        (ChannelRawMsg.OnVideoAdClosed, OnVideoClosed),
        (ChannelRawMsg.OnAdEvent, Ignore),
        (ChannelRawMsg.OnHandlePurchase, OnHandlePurchase),
        (ChannelRawMsg.OnBillingSubscribePurchased, OnBillingSubscribePurchased),
        (ChannelRawMsg.OnBillingIapPurchased, OnIapPurchased),
    ];

    private void AddListener()
    {
        // Without a channel dispatcher the whole table is skipped, yet the tips listener below is
        // still added.
        if (ChannelDispatcher.Instance is { } channel)
        {
            foreach (var (id, handler) in ChannelListeners)
            {
                channel.AddListener(id, handler);
            }
        }

        AppDispatcher.Instance.AddListener(AppMsg.ShowPlatformTips, OnShowTips);
        WSNetDispatcher.Instance?.AddListener(ProtoNames.S2C_push, OnPushReply);
    }

    private void RemoveListener()
    {
        if (ChannelDispatcher.HasInstance)
        {
            foreach (var (id, handler) in ChannelListeners)
            {
                ChannelDispatcher.Instance!.RemoveListener(id, handler);
            }
        }

        AppDispatcher.Instance.RemoveListener(AppMsg.ShowPlatformTips, OnShowTips);
        if (WSNetDispatcher.HasInstance)
        {
            WSNetDispatcher.Instance!.RemoveListener(ProtoNames.S2C_push, OnPushReply);
        }
    }

    private static void Ignore(object? payload)
    {
    }

    // the log mirror's error lines go to the device's crash reports
    private static void OnReportError(object? payload) => Channel.current?.ReportError(payload as string ?? string.Empty);

    /// <summary>
    /// Null, empty and "organic" in any letter case return early, so a value stored before stays.
    /// Storing must come before reporting, because ReportSdkChannel reads the value back from the
    /// settings.
    /// </summary>
    private void OnSdkChannel(object? payload)
    {
        if (payload is not string sdkChannel || sdkChannel.Length == 0 || string.Equals(sdkChannel, "organic", StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        EngineRuntime.Current.Settings.SetString(SdkChannelKey, sdkChannel);
        ReportSdkChannel();
    }

    /// <summary>
    /// The new id separates the two payload forms: listeners of the raw id get text, while
    /// ChannelMsg_CommonCtrl, listening on the ChannelMsg id, expects a FirebaseUserInfo.
    /// </summary>
    private static void OnLoginBindToken(object? payload) =>
        PostParsed<FirebaseUserInfo>(payload, ChannelMsg.OnLoginBindToken, nameof(OnLoginBindToken));

    private static void OnHandlePurchase(object? payload) =>
        PostParsed<PurchaseData>(payload, ChannelMsg.OnHandlePurchase, nameof(OnHandlePurchase));

    private static void OnBillingSubscribePurchased(object? payload) =>
        PostParsed<PurchaseData>(payload, ChannelMsg.OnBillingSubscribePurchased, nameof(OnBillingSubscribePurchased));

    private static void OnIapPurchased(object? payload) =>
        PostParsed<IapPurchaseData>(payload, ChannelMsg.OnBillingIapPurchased, nameof(OnIapPurchased));

    /// <summary>Sends the install referrer the channel reports, when it reports one.</summary>
    public static void OnSendAdwords(object? payload = null)
    {
        // The payload is ignored and the text is read from the channel, so this can also be called
        // without a callback.
        var adwords = Channel.current?.GetAdWords() ?? string.Empty;
        if (adwords.Length == 0)
        {
            return;
        }

        _ = new C2S_adwords { data = new C2S_adwords_data { referrer = adwords } }.Send();
        LogUtil.Log(Tag + "OnSendAdwords adwords:" + adwords);
    }

    private static void OnShowTips(object? payload) => Channel.current?.Toast(payload as string ?? string.Empty);

    private static void OnPushReply(BaseS2CJsonProto reply) => LogUtil.Log(Tag + "响应推送回调 msg: " + reply.GetRawJson());

    // a record that does not parse posts nothing
    private static void PostParsed<T>(object? payload, uint id, string handler)
        where T : class
    {
        // Stays null for a payload that is not a string, for empty text and after a failed parse,
        // so the single check below stops them all. Malformed JSON therefore logs two errors: the
        // parser's message, then the masked payload. Exceptions other than JsonException reach the
        // dispatcher's caller.
        T? record = null;
        if (payload is string json && json.Length > 0)
        {
            try
            {
                record = JsonUtil.FromJson<T>(json);
            }
            catch (JsonException ex)
            {
                LogUtil.LogError(Tag + handler + ": not a " + typeof(T).Name + ": " + LogMask.Mask(ex.Message));
            }
        }

        if (record is null)
        {
            LogUtil.LogError(Tag + handler + ": no record in " + LogMask.Mask(payload as string ?? "null"));
            return;
        }

        ChannelDispatcher.Instance?.Dispatch(id, record);
    }
}
