using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Native;

namespace FruitMerge.Client.Platform;

public partial class BaseChannel
{
    /// <summary>The page the store operations open without a device.</summary>
    public const string SearchPage = "https://duckduckgo.com/";

    public virtual string GetCountry()
    {
        Log("GetCountry");
        return "test";
    }

    /// <summary>Without a device there is no token.</summary>
    public virtual string GetFirebaseToken()
    {
        Log("GetFirebaseToken");
        return string.Empty;
    }

    public virtual bool IsFirebaseLoggedIn()
    {
        Log("IsFirebaseLoggedIn");
        return true;
    }

    /// <summary>The install source.</summary>
    public virtual string GetAdWords()
    {
        Log("GetAdWords");
        return string.Empty;
    }

    public virtual void ClearAdWords() => Log("ClearAdWords");

    public virtual void FirebaseSignOut() => Log("FirebaseSignOut");

    /// <summary>Answers the verified number through <c>onAccountKitMobile</c>.</summary>
    public virtual void VerifyMobile(string token)
    {
        Log("VerifyMobile token:" + LogMask.Secret(token));
        DesktopChannelAnswers.AnswerVerifyMobile(callBackApi);
    }

    /// <summary>Answers the test user through <c>onLoginBindToken</c>.</summary>
    public virtual void FacebookLogin()
    {
        Log("FacebookLogin");
        DesktopChannelAnswers.AnswerLogin(callBackApi, "facebook");
    }

    public virtual void GoogleLogin()
    {
        Log("GoogleLogin");
        DesktopChannelAnswers.AnswerLogin(callBackApi, "google");
    }

    public virtual void SendUid(string uid) => Log("SendUid uid:" + LogMask.Secret(uid));

    /// <summary>The client's scene is ready.</summary>
    public virtual void DirectorInitSuccess() => Log("DirectorInitSuccess");

    public virtual string GetAppName()
    {
        var name = Framework.AppSetting.ProductName;
        Log("GetAppName: " + name);
        return name;
    }

    public virtual void HideSplashPage() => Log("HideSplashPage");

    public virtual void Feedback(string mailBox) => Log("Feedback mailBox:" + LogMask.Mask(mailBox));

    /// <summary>Puts <paramref name="text"/> on the clipboard; <paramref name="hint"/> is what the player is told.</summary>
    public virtual void Copy(string text, string hint)
    {
        Log("Copy text:" + LogMask.Mask(text) + " hint:" + hint);
        DebugUtil.CopyToClipboard(text);
    }

    /// <summary>Answers through <c>shareSuccess</c>.</summary>
    public virtual void Share(string jsonShareContent)
    {
        Log("Share " + LogMask.Mask(jsonShareContent));
        DesktopChannelAnswers.AnswerShare(callBackApi);
    }

    /// <summary>A short message to the player: the tips view opens with it.</summary>
    public virtual void Toast(string text)
    {
        Log("Toast " + text);
        AppDispatcher.Instance.Dispatch(AppMsg.OpenTipsUI, text);
    }

    public virtual void OpenStorePage() => OpenAppInStoreByPackage(GetPackageName());

    public virtual void OpenAppInStore()
    {
        Log("OpenAppInStore");
        OpenUrl(SearchPage);
    }

    /// <summary>The update notice as JSON.</summary>
    public virtual void UpdateApp(string json)
    {
        Log("UpdateApp " + json);
        OpenUrl(SearchPage);
    }

    public virtual void OpenAppInStoreByPackage(string pg) => Log("OpenAppInStoreByPackage pg:" + pg);

    public virtual void OpenWebPage(string url)
    {
        Log("OpenWebPage url:" + url);
        OpenUrl(url);
    }

    public virtual void OpenApp(string pg) => Log("OpenApp pg:" + pg);

    // only absolute http(s) pages leave the game
    protected static void OpenUrl(string? url)
    {
        if (!ExternalUrl.Open(url))
        {
            LogUtil.LogError($"{Tag}not an http(s) address, not opened: {url ?? "null"}");
        }
    }
}
