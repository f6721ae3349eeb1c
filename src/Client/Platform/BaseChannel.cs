using System.Globalization;
using FruitMerge.Client.Config;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Device;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Native;

namespace FruitMerge.Client.Platform;

/// <summary>
/// Every request of the client to the device: device facts, logins, adverts, billing, events, sharing, store pages,
/// clipboard, vibration and text ciphers. Each operation has a default that needs no device: fixed test values from
/// the build settings, a log line under "[BaseChannel]", and, where a caller waits for an answer, an answer through
/// the callback receiver as a device would give it (<see cref="DesktopChannelAnswers"/>). The platform channels
/// override the operations and forward them to the native side.
/// <para>Order of calls in <see cref="Init"/>: <see cref="InitPlatformName"/>, <see cref="InitNative"/>,
/// <see cref="InitCallBack"/>.</para>
/// </summary>
public partial class BaseChannel
{
    public const string Tag = "[BaseChannel]";

    /// <summary>Stored test device id of a build without a device.</summary>
    public const string AidKey = "Channel_newAidTest";

    protected string platformName = string.Empty;
    protected SceneObject? channelObject;
    protected ChannelCallBackApi? callBackApi;
    private string? languageCode;
    private Func<string, string?, bool>? nativeReceiver;

    public void Init(SceneObject channelObject)
    {
        InitPlatformName();
        InitNative();
        InitCallBack(channelObject);
    }

    /// <summary>Puts the callback receiver on the object and makes it the target of the native side's message calls.</summary>
    public void InitCallBack(SceneObject channelObject)
    {
        ArgumentNullException.ThrowIfNull(channelObject);
        this.channelObject = channelObject;
        callBackApi = channelObject.AddComponent<ChannelCallBackApi>();
        callBackApi.InitCallBack(platformName);

        var api = callBackApi;
        nativeReceiver = (method, arg) => !api.IsDestroyed && api.Invoke(method, arg);
        NativeBridge.RegisterReceiver(channelObject.Name, nativeReceiver);
    }

    public string GetPlatformName() => platformName;

    public ChannelCallBackApi? GetCallBackApi() => callBackApi;

    /// <summary>
    /// The language without its region ("en" of "en-US" or "en_US"), computed once from <see cref="GetLang"/>; a text
    /// starting with "_" or without separator comes back as it is. An empty answer is not kept, so it is asked again.
    /// </summary>
    public string GetLanguageCode()
    {
        if (languageCode is not null)
        {
            return languageCode;
        }

        var lang = GetLang();
        if (string.IsNullOrEmpty(lang))
        {
            return string.Empty;
        }

        var code = lang.Replace('-', '_');
        var cut = code.IndexOf('_', StringComparison.Ordinal);
        if (cut > 0)
        {
            code = code[..cut];
        }

        languageCode = code;
        return code;
    }

    /// <summary>The native side stops reaching this channel's receiver.</summary>
    internal void Release()
    {
        if (channelObject is not null && nativeReceiver is not null)
        {
            NativeBridge.UnregisterReceiver(channelObject.Name, nativeReceiver);
        }

        nativeReceiver = null;
    }

    protected virtual void InitPlatformName() => platformName = PlatformNameConsts.Base;

    protected virtual void InitNative()
    {
    }

    public virtual string GetLang() => AppSetting.DefaultLanguage;

    public virtual string GetDevFac() => "dell";

    public virtual int GetSdkInt() => 26;

    public virtual string GetDevModel() => "alien";

    public virtual bool IsRoot() => false;

    public virtual bool IsProxy() => true;

    public virtual bool IsVPN() => true;

    public virtual string GetPackageName() => AppSetting.PackageName;

    public virtual int GetVerCode() => AppConst.ChannelVerCode;

    public virtual string GetVer() => AppInfo.AppVersion;

    public virtual string GetOsVer() => string.Empty;

    public virtual string GetChannelName() => string.Empty;

    public virtual string GetImsi() => string.Empty;

    /// <summary>One test device id per install: the Unix seconds of the first ask, kept in the stored settings.</summary>
    public virtual string GetAid()
    {
        var settings = EngineRuntime.Current.Settings;
        var aid = settings.GetString(AidKey);
        if (!string.IsNullOrEmpty(aid))
        {
            return aid;
        }

        if (settings.HasKey(AidKey))
        {
            LogUtil.LogWarning($"{Tag}stored {AidKey} is empty or not a text: a new test id replaces it");
        }

        aid = SystemClock.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        settings.SetString(AidKey, aid);

        // the id must survive a crash of this run
        settings.Save();
        return aid;
    }

    public virtual string GetUmid() => GetAid();

    public virtual string GetIdfa() => string.Empty;

    /// <summary>A JSON object of text values.</summary>
    public virtual string GetIds() => string.Empty;

    public virtual string GetHash() => string.Empty;

    public virtual bool IsDebug() => AppSetting.ChannelDebug;

    /// <summary>A <see cref="BuildType"/> number.</summary>
    public virtual int GetBuildType() => AppConst.BuildType;

    public virtual string GetNetwork() => "wifi";

    public virtual bool IsNetworkAvailable() => DeviceNetwork.IsReachable;

    protected static void Log(string text) => LogUtil.Log(Tag + text);
}
