/*
 * Turns the channel's operations into calls by base name on the Java object that Bind sets, so
 * Bind has to run before a call can reach the device. Questions go through CallReturnApi, which
 * gives a neutral value when the call fails; commands go through CallVoidApi, often by way of
 * Void, which logs the call first. Operations that mask a text, or keep it out of the log, write
 * their own line with LogCall. ReportError calls the Java object directly, and the cipher pair may
 * hand over to the base class.
 */
using System.Globalization;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

public partial class AndroidChannel
{
    private const string DevPackageSuffix = ".dev";

    // the device facts: asked often, so no log line
    public override string GetLang() => CallReturnApi<string>("lang");

    public override string GetDevFac() => CallReturnApi<string>("dev_fac");

    /// <summary>
    /// A failed call gives 0, which EncryptString and DecryptString read as a device below the
    /// native cipher level, so they then use the base class's cipher.
    /// </summary>
    public override int GetSdkInt() => CallReturnApi<int>("sdk_int");

    public override string GetDevModel() => CallReturnApi<string>("dev_model");

    /// <summary>
    /// False is also the answer when the call fails, so it does not prove that the device said no;
    /// the same holds for the other yes-or-no questions here.
    /// </summary>
    public override bool IsRoot() => CallReturnApi<bool>("isRoot");

    public override bool IsProxy() => CallReturnApi<bool>("isProxy");

    public override bool IsVPN() => CallReturnApi<bool>("isVPN");

    /// <summary>A development package ("….dev") reports as the build's package.</summary>
    public override string GetPackageName()
    {
        var pg = CallReturnApi<string>("pg");
        // The suffix test is ordinal, so case counts: "abc.dev" gives AppSetting.PackageName,
        // while "abc.DEV" and "abc" come back as they are. A failed call gives an empty text,
        // which has no suffix and is returned empty.
        return pg.EndsWith(DevPackageSuffix, StringComparison.Ordinal) ? AppSetting.PackageName : pg;
    }

    public override int GetVerCode() => CallReturnApi<int>("ver_code");

    public override string GetVer() => CallReturnApi<string>("ver");

    public override string GetOsVer() => CallReturnApi<string>("os_ver");

    public override string GetChannelName() => CallReturnApi<string>("channel");

    public override string GetImsi() => CallReturnApi<string>("imsi");

    public override string GetAid() => CallReturnApi<string>("aid");

    public override string GetUmid() => CallReturnApi<string>("umid");

    public override string GetIdfa() => CallReturnApi<string>("idfa");

    public override string GetIds() => CallReturnApi<string>("ids");

    public override string GetHash() => CallReturnApi<string>("hash");

    public override bool IsDebug() => CallReturnApi<bool>("debug");

    /// <summary>Asked of the device only when the build says so; otherwise a release build.</summary>
    public override int GetBuildType() =>
        AppSetting.NativeBuildType ? CallReturnApi<int>("buildType") : (int)BuildType.Release;

    public override string GetNetwork() => CallReturnApi<string>("network");

    public override bool IsNetworkAvailable() => CallReturnApi<bool>("isNetworkAvailable");

    public override string GetCountry()
    {
        var country = CallReturnApi<string>("getCountry");
        // Logged after the call because the line holds the answer; when the call fails, the error
        // line comes first and this one shows an empty country.
        LogCall("getCountry: " + country);
        return country;
    }

    public override string GetFirebaseToken()
    {
        // Just the operation's name is logged; the token goes to the caller and stays out of this
        // line.
        LogCall("getFirebaseToken");
        return CallReturnApi<string>("getFirebaseToken");
    }

    public override bool IsFirebaseLoggedIn()
    {
        LogCall("firebaseIsLogin");
        return CallReturnApi<bool>("firebaseIsLogin");
    }

    public override string GetAdWords()
    {
        LogCall("getAdWords");
        return CallReturnApi<string>("getAdWords");
    }

    public override void ClearAdWords() => Void("clearAdWords");

    public override void FirebaseSignOut() => Void("firebaseSignOut");

    public override void VerifyMobile(string token)
    {
        // Void would write its arguments in plain, so the token is logged here through
        // LogMask.Secret while the native side gets it whole.
        LogCall("accountKitTokenCheck token:" + LogMask.Secret(token));
        CallVoidApi("accountKitTokenCheck", token);
    }

    public override void FacebookLogin() => Void("facebookLogin");

    public override void GoogleLogin() => Void("googleLogin");

    public override void SendUid(string uid)
    {
        LogCall("sendUID uid:" + LogMask.Secret(uid));
        CallVoidApi("sendUID", uid);
    }

    public override void DirectorInitSuccess() => Void("directorInitSuccess");

    public override string GetAppName()
    {
        var name = CallReturnApi<string>("getAppName");
        LogCall("getAppName: " + name);
        return name;
    }

    public override void HideSplashPage() => Void("hideSplashPage");

    public override void Feedback(string mailBox)
    {
        LogCall("feedback mailBox:" + LogMask.Mask(mailBox));
        CallVoidApi("feedback", mailBox);
    }

    public override void Copy(string text, string hint)
    {
        // The text is masked but the hint is logged as given; the native side gets both unmasked,
        // text first.
        LogCall("copy text:" + LogMask.Mask(text) + " hint:" + hint);
        CallVoidApi("copy", text, hint);
    }

    public override void Share(string jsonShareContent)
    {
        LogCall("share " + LogMask.Mask(jsonShareContent));
        CallVoidApi("share", jsonShareContent);
    }

    public override void Toast(string text) => Void("toast", text);

    public override void OpenAppInStore() => Void("openAppInGooglePlay");

    public override void UpdateApp(string json) => Void("updateApp", json);

    public override void SetAdConfig(string adsConfig)
    {
        // Null and empty both stop here with a log line, so the native side is not called and gets
        // no empty configuration.
        if (string.IsNullOrEmpty(adsConfig))
        {
            LogCall("setAdConfig: the configuration is empty");
            return;
        }

        Void("setAdConfig", adsConfig);
    }

    public override void SetAdLimitConfig(string adLimitJson)
    {
        if (string.IsNullOrEmpty(adLimitJson))
        {
            LogCall("setAdLimitConfig: the configuration is empty");
            return;
        }

        Void("setAdLimitConfig", adLimitJson);
    }

    /// <summary>
    /// The base name is part of the Java method's name, so its spelling has to match the native
    /// side: with the prefix "fm" the call goes to "fm_setIntstitlAdInterval". A mismatch would not
    /// show at build time, but as a failed call at run time.
    /// </summary>
    public override void SetInterstitialInterval(int timeInterval) => Void("setIntstitlAdInterval", timeInterval);

    public override void PreloadInterstitial(string placementKey) => Void("preLoadInterstitialAd", placementKey);

    public override bool IsInterstitialPreloaded(string placementKey)
    {
        // Held in a local so that one question to the device serves both the log line and the
        // caller. A failed call reads as not preloaded.
        var ready = CallReturnApi<bool>("isPreLoadIntersititialAd", placementKey);
        LogCall("isPreLoadIntersititialAd placementKey:" + placementKey + " isPreLoad:" + ready);
        return ready;
    }

    public override void ShowInterstitial(string placementKey) => Void("showInterstitialAd", placementKey);

    public override void PreloadVideo(string placementKey) => Void("preLoadVideoAd", placementKey);

    public override bool IsVideoPreloaded(string placementKey)
    {
        var ready = CallReturnApi<bool>("isPreLoadVideoAdSuccess", placementKey);
        LogCall("isPreLoadVideoAdSuccess placementKey:" + placementKey + " " + ready);
        return ready;
    }

    /// <summary>The native side shows its own view: <paramref name="viewId"/> is not passed.</summary>
    public override void ShowVideo(string placementKey, int viewId) => Void("showVideoAd", placementKey);

    public override void ShowBanner() => Void("showBannerAdView");

    public override void HideBanner() => Void("hideBannerAdView");

    public override void ShowCenterBanner() => Void("showCenterBannerAd");

    public override void HideCenterBanner() => Void("hideCenterBannerAd");

    public override void OpenFyberOfferwall() => Void("openFyber");

    public override void OpenIronsourceOfferwall() => Void("openIronsource");

    public override void OpenTapjoyOfferwall() => Void("openTayjor");

    public override void OpenAppInStoreByPackage(string pg) => Void("openAppInGooglePlayByPg", pg);

    public override void OpenWebPage(string url) => Void("openWebPage", url);

    public override void OpenApp(string pg) => Void("openApp", pg);

    public override void OnEvent(string key) => Void("onEvent", key);

    public override void OnEventParam(string key, string value)
    {
        LogCall("onEventParam " + key + " " + LogMask.Mask(value));
        CallVoidApi("onEventParam", key, value);
    }

    public override void OnEventValue(string key, int value, bool writeLog)
    {
        // The flag governs the log line alone; the event is sent either way.
        if (writeLog)
        {
            LogCall("onEventValue " + key + " " + value.ToString(CultureInfo.InvariantCulture));
        }

        CallVoidApi("onEventValue", key, value);
    }

    public override void OnProfileSignIn(string id) => Void("onProfileSignIn", id);

    public override void SetPlayerLevel(int level) => Void("setPlayerLevel", level);

    public override void StartLevel(string level) => Void("startLevel", level);

    public override void FinishLevel(string level) => Void("finishLevel", level);

    public override void FailLevel(string level) => Void("failLevel", level);

    public override void FBEvent(string key) => Void("onFBEvent", key);

    /// <summary>
    /// The four FBEvent overloads share one base name and differ in the arguments they pass, so the
    /// order and types of those arguments are what sets the calls apart. This one logs through
    /// Void: key "k" and value 1.5 give "onFBEvent k, 1.5".
    /// </summary>
    public override void FBEvent(string key, double value) => Void("onFBEvent", key, value);

    public override void FBEvent(string key, string value)
    {
        LogCall("onFBEvent " + key + " " + LogMask.Mask(value));
        CallVoidApi("onFBEvent", key, value);
    }

    public override void FBEvent(string key, double valueToSum, string parametersJson)
    {
        // The invariant culture writes 1.5 as "1.5" whatever the device's language, where a local
        // culture could write "1,5".
        LogCall("onFBEvent " + key + " " + valueToSum.ToString(CultureInfo.InvariantCulture) + " " + LogMask.Mask(parametersJson));
        CallVoidApi("onFBEvent", key, valueToSum, parametersJson);
    }

    /// <summary>
    /// Goes straight to CallVoidApi, as CancelVibrate does, so a vibration leaves no log line
    /// unless the call fails.
    /// </summary>
    public override void Vibrate(long milliseconds, int amplitude) => CallVoidApi("vibrate", milliseconds, amplitude);

    public override void CancelVibrate() => CallVoidApi("virateCancel");

    /// <summary>The device's cipher from API level 23 on; below it the client's own.</summary>
    public override string EncryptString(string name, string text, string key) =>
        GetSdkInt() >= NativeCipherSdkInt ? CallReturnApi<string>("encryptedString", name, text, key) : base.EncryptString(name, text, key);

    /// <summary>
    /// Makes the same level test as EncryptString, and the two have to stay in step, since a text
    /// must be deciphered by the side that enciphered it. Level 23 asks the device, level 22 the
    /// base class. A failed native call gives an empty text and does not turn to the base class.
    /// </summary>
    public override string DecryptString(string name, string text, string key) =>
        GetSdkInt() >= NativeCipherSdkInt ? CallReturnApi<string>("decryptedString", name, text, key) : base.DecryptString(name, text, key);

    public override void AppsFlyerEvent(string key, string value)
    {
        LogCall("onAppsFlyerEvent " + key + " " + LogMask.Mask(value));
        CallVoidApi("onAppsFlyerEvent", key, value);
    }

    public override void ClickInAppButton(string skuId) => Void("clickInAppBtn", skuId);

    public override void ClickSubscribeButton(string skuId) => Void("clickSubscribeBtn", skuId);

    public override void QueryPurchaseHistory() => Void("queryPurchaseHistory");

    /// <summary>
    /// The data crosses to Java as one JSON text, and Void writes that same text to the log.
    /// </summary>
    public override void QueryProductDetails(ProductDetailsData data) => Void("queryBillingProductDetails", JsonUtil.ToJson(data));

    public override void QueryBillingPurchaseHistory() => Void("queryBillingPurchaseHistory");

    public override bool IsBillingInitSuccess()
    {
        var ok = CallReturnApi<bool>("isBillingInitSuccess");
        LogCall("isBillingInitSuccess: " + ok);
        return ok;
    }

    public override string GetProductPrice(string productID)
    {
        // The price is a text and is passed on unparsed; it is empty when the call fails.
        var price = CallReturnApi<string>("getBillingProductPrice", productID);
        LogCall("getBillingProductPrice " + productID + ": " + price);
        return price;
    }

    public override string GetProductOriginalPrice(string productID)
    {
        var price = CallReturnApi<string>("getBillingProductOriginalPrice", productID);
        LogCall("getBillingProductOriginalPrice " + productID + ": " + price);
        return price;
    }

    public override void LaunchBillingFlow(string productID) => Void("launchBillingFlow", productID);

    /// <summary>
    /// No log line; a failure is only a warning, since every error line is itself reported here and an error about
    /// reporting would report itself again.
    /// </summary>
    public override void ReportError(string text)
    {
        try
        {
            // CallVoidApi would answer a failure with an error line, so the object is called
            // directly. With no object bound, the null check skips the whole call: nothing is sent
            // and no warning is written.
            javaObject?.Call(FullMethodName("reportError"), text);
        }
        catch (Exception ex)
        {
            LogUtil.LogWarning(Tag + "reportError failed: " + LogMask.Mask(ex.Message));
        }
    }

    // the line first, so a failing call still shows what was asked
    private void Void(string baseName, params object?[] args)
    {
        // SetPlayerLevel(7) logs "setPlayerLevel 7" after the tag, and a call without arguments
        // logs its name alone. A null argument becomes an empty text. Arguments appear unmasked,
        // so an operation with a text to hide has to log for itself, as VerifyMobile does.
        LogCall(args.Length == 0 ? baseName : baseName + " " + string.Join(", ", args.Select(static a => Convert.ToString(a, CultureInfo.InvariantCulture))));
        // The array is handed on as the params array itself, not wrapped in another, so the native
        // method gets the same separate arguments.
        CallVoidApi(baseName, args);
    }
}
