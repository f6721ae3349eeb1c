/*
 * Forwards the channel's operations to iOSChannelApi, which calls the native bridge or, without
 * one, logs a warning and gives a neutral answer. What this layer adds is the log line, the
 * masking of personal values in it, and the replacement of a development package name. Commands
 * are logged before the native call, queries that log do so afterwards because the line holds the
 * answer. Native errors are not caught here and reach the caller.
 */
using System.Globalization;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The channel on iOS: the device facts, adverts, events and a few screens go to the native functions of
/// <see cref="iOSChannelApi"/>; every other operation keeps the device-free default.
/// </summary>
public class iOSChannel : BaseChannel
{
    /// <summary>
    /// Hides the base channel's constant of the same name. Constants are bound at compile time, so
    /// code in the base class does not pick this one up.
    /// </summary>
    public new const string Tag = "[iOSChannel]";

    /// <summary>
    /// Compared with its leading dot, so a package that merely ends in "dev" does not match.
    /// </summary>
    private const string DevPackageSuffix = ".dev";

    protected override void InitPlatformName() => platformName = PlatformNameConsts.IOS;

    /// <summary>
    /// Empty when there is no iOS bridge, as are the other texts below; numbers are then 0 and the
    /// yes/no facts false.
    /// </summary>
    public override string GetLang() => iOSChannelApi.lang();

    public override string GetDevFac() => iOSChannelApi.dev_fac();

    public override int GetSdkInt() => iOSChannelApi.sdk_int();

    public override string GetDevModel() => iOSChannelApi.dev_model();

    public override bool IsRoot() => iOSChannelApi.isRoot();

    public override bool IsProxy() => iOSChannelApi.isProxy();

    public override bool IsVPN() => iOSChannelApi.isVPN();

    /// <summary>A development package ("….dev") reports as the build's package.</summary>
    public override string GetPackageName()
    {
        // For example "a.b.dev" gives AppSetting.PackageName, while "a.b" is returned as it is.
        // The ordinal comparison is case-sensitive, so "a.b.DEV" also passes unchanged, and so
        // does the empty text that comes without a bridge.
        var pg = iOSChannelApi.pg();
        return pg.EndsWith(DevPackageSuffix, StringComparison.Ordinal) ? AppSetting.PackageName : pg;
    }

    public override int GetVerCode() => iOSChannelApi.ver_code();

    public override string GetVer() => iOSChannelApi.ver();

    public override string GetOsVer() => iOSChannelApi.os_ver();

    public override string GetChannelName() => iOSChannelApi.channel();

    public override string GetAid() => iOSChannelApi.aid();

    public override string GetUmid() => iOSChannelApi.umid();

    public override string GetIdfa() => iOSChannelApi.idfa();

    public override string GetIds() => iOSChannelApi.ids();

    public override bool IsDebug() => iOSChannelApi.debug();

    public override int GetBuildType() => iOSChannelApi.buildType();

    public override string GetNetwork() => iOSChannelApi.network();

    public override bool IsNetworkAvailable() => iOSChannelApi.isNetworkAvailable();

    public override void SendUid(string uid)
    {
        // Only the log gets the masked form; the native side receives the full uid.
        LogUtil.Log(Tag + "发送UID: " + LogMask.Secret(uid));
        iOSChannelApi.sendUID(uid);
    }

    public override void DirectorInitSuccess()
    {
        // Logged first, so the line is there even when the native function fails and its error
        // leaves this method.
        LogCall("directorInitSuccess");
        iOSChannelApi.directorInitSuccess();
    }

    public override string GetAppName()
    {
        // Asked for before logging, since the line shows the answer; a failing call therefore
        // leaves no line from this class.
        var name = iOSChannelApi.getAppName();
        LogUtil.Log(Tag + "getAppName: " + name);
        return name;
    }

    public override void HideSplashPage()
    {
        LogCall("hideSplashPage");
        iOSChannelApi.hideSplashPage();
    }

    public override void Feedback(string mailBox)
    {
        // The mail address is passed on but kept out of the log line.
        LogUtil.Log(Tag + "feedback");
        iOSChannelApi.feedback(mailBox);
    }

    public override void Toast(string text)
    {
        // Only the fact of a toast is logged, not its text.
        LogUtil.Log(Tag + "toast");
        iOSChannelApi.toast(text);
    }

    /// <summary>The store's rating page of the app.</summary>
    public override void OpenStorePage()
    {
        LogCall("rate");
        iOSChannelApi.rate();
    }

    public override void UpdateApp(string json)
    {
        // The JSON is handed over unparsed and does not appear in this log line.
        LogUtil.Log(Tag + "updateApp");
        iOSChannelApi.updateApp(json);
    }

    public override void PreloadInterstitial(string placementKey)
    {
        LogCall("preLoadInterstitialAd " + placementKey);
        iOSChannelApi.preLoadInterstitialAd(placementKey);
    }

    public override bool IsInterstitialPreloaded(string placementKey)
    {
        // False also means that there is no iOS bridge, so on other platforms an interstitial
        // never counts as loaded.
        var ready = iOSChannelApi.isPreLoadIntersititialAd(placementKey);
        LogUtil.LogFormat(Tag + "是否缓存插屏广告完成 placementKey:{0} isPreLoad:{1}", placementKey, ready);
        return ready;
    }

    public override void ShowInterstitial(string placementKey)
    {
        LogCall("showInterstitialAd " + placementKey);
        iOSChannelApi.showInterstitialAd(placementKey);
    }

    public override void PreloadVideo(string placementKey)
    {
        LogCall("preLoadVideoAd " + placementKey);
        iOSChannelApi.preLoadVideoAd(placementKey);
    }

    public override bool IsVideoPreloaded(string placementKey)
    {
        // As with interstitials, false covers both a video that is not loaded and a missing
        // bridge.
        var ready = iOSChannelApi.isPreLoadVideoAdSuccess(placementKey);
        LogUtil.LogFormat(Tag + "视频广告是否缓存成功 placementKey: {0} {1}", placementKey, ready);
        return ready;
    }

    /// <summary>The native side has one video view: 0 is passed whatever <paramref name="viewId"/> is.</summary>
    public override void ShowVideo(string placementKey, int viewId)
    {
        LogCall("showVideoAd " + placementKey);
        iOSChannelApi.showVideoAd(placementKey, 0);
    }

    public override void ShowBanner()
    {
        LogCall("showBannerAdView");
        iOSChannelApi.showBannerAdView();
    }

    public override void HideBanner()
    {
        LogCall("hideBannerAdView");
        iOSChannelApi.hideBannerAdView();
    }

    public override void ShowCenterBanner()
    {
        LogCall("showCenterBannerAdView");
        iOSChannelApi.showCenterBannerAdView();
    }

    public override void HideCenterBanner()
    {
        LogCall("hideCenterBannerAdView");
        iOSChannelApi.hideCenterBannerAdView();
    }

    /// <summary>
    /// The plain form of an event; OnEventParam adds a text and OnEventValue a number, each through
    /// its own native function.
    /// </summary>
    public override void OnEvent(string key)
    {
        LogCall("onEvent " + key);
        iOSChannelApi.onEvent(key);
    }

    public override void OnEventParam(string key, string value)
    {
        // The key is logged in full but the value masked; the native call below gets the value
        // unmasked.
        LogCall("onEventParam " + key + " " + LogMask.Mask(value));
        iOSChannelApi.onEventParam(key, value);
    }

    public override void OnEventValue(string key, int value, bool writeLog)
    {
        // The switch governs only this log line: with false the event still goes to the native
        // side.
        if (writeLog)
        {
            // The invariant culture keeps the number's form the same whatever the device's
            // language.
            LogCall("onEventValue " + key + " " + value.ToString(CultureInfo.InvariantCulture));
        }

        iOSChannelApi.onEventValue(key, value);
    }

    public override void OnProfileSignIn(string id)
    {
        // The id is left out of the log and goes only to the native call.
        LogUtil.Log(Tag + "onProfileSignIn");
        iOSChannelApi.onProfileSignIn(id);
    }

    /// <summary>
    /// Puts the class tag before the text; it does no masking, so callers must mask private values
    /// themselves, as OnEventParam does.
    /// </summary>
    private static void LogCall(string text) => LogUtil.Log(Tag + text);
}
