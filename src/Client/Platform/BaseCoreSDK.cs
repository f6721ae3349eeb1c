using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The analytics bridge beside the channel: login, advert revenue, counted user events, user status values and
/// name/value events. Without a device every report is one log line; the platform subclasses pass the arguments to
/// the native side first, then write the same line under their own tag.
/// <para>Order of calls in <see cref="Init"/>: <see cref="InitPlatformName"/>, <see cref="InitNative"/>, <see cref="InitCallBack"/>.</para>
/// </summary>
public class BaseCoreSDK
{
    protected string platformName = string.Empty;
    protected SceneObject? sdkObject;
    protected CoreSDKCallBackApi? callBackApi;

    public void Init(SceneObject sdkObject)
    {
        InitPlatformName();
        InitNative();
        InitCallBack(sdkObject);
    }

    public void InitCallBack(SceneObject sdkObject)
    {
        ArgumentNullException.ThrowIfNull(sdkObject);
        this.sdkObject = sdkObject;
        callBackApi = sdkObject.AddComponent<CoreSDKCallBackApi>();
        callBackApi.channelDefine = platformName;
    }

    public string GetPlatformName() => platformName;

    public CoreSDKCallBackApi? GetCallBackApi() => callBackApi;

    protected virtual void InitPlatformName() => platformName = PlatformNameConsts.Base;

    protected virtual void InitNative()
    {
    }

    public virtual void OnLoginSuccess(string uid, string url) => LogUtil.Log(Line("onLoginSuccess"));

    public virtual void LogAd(string sdk, string type, string id, string name, string eventname, double revenue) =>
        LogUtil.LogFormat(Line("logAd sdk:{0} type:{1} name:{2} eventname:{3} revenue:{4}"), sdk, type, name, eventname, revenue);

    public virtual void LogUserEvent(string e, int times) => LogUtil.LogFormat(Line("logUserEvent e:{0} times:{1}"), e, times);

    public virtual void LogUserStatus(string name, string value) =>
        LogUtil.LogFormat(Line("logUserStatus name:{0} value:{1}"), name, LogMask.Mask(value));

    public virtual void LogNormal(string name, string value) =>
        LogUtil.LogFormat(Line("logNormal name:{0} value:{1}"), name, LogMask.Mask(value));

    public virtual void LogNormalForJson(string name, string mapJsonStr) =>
        LogUtil.LogFormat(Line("logNormalForJson name:{0} mapJsonStr:{1}"), name, LogMask.Mask(mapJsonStr));

    /// <summary>The tag this bridge writes its lines under.</summary>
    protected virtual string LogTag => "[BaseCoreSDK]";

    // the lines of every bridge read the same, each under its own tag
    protected string Line(string text) => LogTag + text;
}
