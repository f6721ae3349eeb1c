using FruitMerge.Client.Util;
using FruitMerge.Engine.Native;

namespace FruitMerge.Client.Platform;

/// <summary>
/// Starts the crash reporter once at launch with the running platform's app id and the player's device id. The
/// desktop has no crash reporter: <see cref="Init"/> logs so and the client goes on without crash reports.
/// </summary>
public static class CrashReportSDK
{
    public const string Tag = "[CrashReportSDK]";
    public const int SceneTag = 3450;

    public static string channel = string.Empty;
    public static string version = string.Empty;
    public static string userId = string.Empty;
    public static string androidAppId = string.Empty;
    public static string iosAppId = string.Empty;

    /// <summary>The device's crash-report SDK; none where the build has no plugin, as on every build here.</summary>
    public static ICrashReportPlugin? Plugin { get; set; }

    /// <summary>"Android" or "iOS" on a device build (the native bridge's platform), "Desktop" otherwise.</summary>
    public static string RunningPlatform => NativeBridge.Current?.Platform ?? "Desktop";

    /// <summary>True once a reporter was started.</summary>
    public static bool IsStarted { get; private set; }

    static CrashReportSDK() => RunState.OnRunEnd(typeof(CrashReportSDK), ResetRun);

    public static void SetUserInfo(string channel, string version, string userId)
    {
        CrashReportSDK.channel = channel ?? string.Empty;
        CrashReportSDK.version = version ?? string.Empty;
        CrashReportSDK.userId = userId ?? string.Empty;
    }

    /// <summary>Picks the running platform's id; an empty id or one containing "No" leaves the reports off.</summary>
    public static void Init(string androidAppId, string iosAppId)
    {
        var appId = RunningPlatform switch
        {
            NativeBridge.Android => androidAppId,
            NativeBridge.IOS => iosAppId,
            _ => null,
        };
        if (appId is null)
        {
            LogUtil.Log($"{Tag}no crash reporter on {RunningPlatform}: crash reports are off");
            return;
        }

        if (string.IsNullOrEmpty(appId) || appId.Contains("No", StringComparison.Ordinal))
        {
            LogUtil.Log($"{Tag}no app id for {RunningPlatform}: crash reports are off");
            return;
        }

        CrashReportSDK.androidAppId = androidAppId ?? string.Empty;
        CrashReportSDK.iosAppId = iosAppId ?? string.Empty;
        var plugin = Plugin;
        if (plugin is null)
        {
            LogUtil.Log($"{Tag}no crash reporter present: crash reports are off");
            return;
        }

        plugin.Configure(new CrashReportSettings
        {
            debugMode = false,
            channel = channel,
            version = version,
            userId = userId,
            delaySeconds = 0f,
            quitOnException = false,
        });
        plugin.Start(appId);
        plugin.EnableExceptionHandler();
        plugin.SetUserId(userId);
        plugin.SetSceneTag(SceneTag);
        IsStarted = true;
        LogUtil.Log($"{Tag}Init done appId:{appId}");
    }

    /// <summary>The main scene's start: the channel's language (with "debug_" before it in a debug build), version and device id, then <see cref="Init"/>.</summary>
    public static void StartUp(BaseChannel channel, string androidAppId, string iosAppId)
    {
        ArgumentNullException.ThrowIfNull(channel);
        var lang = channel.GetLang();
        SetUserInfo(channel.IsDebug() ? "debug_" + lang : lang, channel.GetVer(), channel.GetAid());
        Init(androidAppId, iosAppId);
    }

    // the reporter and the player's details belong to the run that started it
    private static void ResetRun()
    {
        Plugin = null;
        IsStarted = false;
        SetUserInfo(string.Empty, string.Empty, string.Empty);
        androidAppId = string.Empty;
        iosAppId = string.Empty;
    }
}
