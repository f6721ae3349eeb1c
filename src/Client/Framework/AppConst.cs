using System.Diagnostics.CodeAnalysis;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Native;

namespace FruitMerge.Client.Framework;

/// <summary>Application constants and switches; the launch sets some of them, the rest keep their values.</summary>
public static class AppConst
{
    /// <summary>Names of ctrls and UI ctrls that lose their enabled flag when the modules are created; empty in this build.</summary>
    public static List<string> DisabledModules { get; } = [];

    /// <summary>Assets are read from the packaged-assets folder, not from an update folder; always set in this build.</summary>
    public static bool UsePackagedAssets { get; set; }

    /// <summary>The channel's debug answer, written when the channel starts; file logging writes only while it is set.</summary>
    public static bool IsDebug { get; set; }

    /// <summary>The version update asks the update server only when set; cleared in this build.</summary>
    public static bool IsHotUpdate { get; set; }

    /// <summary>Whether the application carries a packed asset archive; the version update clears it when there is none.</summary>
    public static bool HasAssetPackage { get; set; }

    /// <summary>A release build: the version update then checks the install code.</summary>
    public static bool IsRelease { get; set; }

    /// <summary>The asset version of the data root's "version.txt", as parts; set by the version update.</summary>
    public static string[] LocalAssetVersionParts { get; set; }

    /// <summary>The update server's asset version, as parts; set by the version update.</summary>
    public static string[] ServerAssetVersionParts { get; set; }

    /// <summary>Every kind of engine log line passes.</summary>
    public const int EngineLogFilterLevel = 7;

    /// <summary>The screen never sleeps.</summary>
    public const int SleepTimeout = -1;

    public const int AntiAliasing = 0;

    public const int TargetFrameRate = 60;

    public const float HDRenderScale = 1f;

    /// <summary>The render scale with the high-definition mode off.</summary>
    public const float ReducedRenderScale = 0.9f;

    /// <summary>The loading view's full value.</summary>
    public const float LoadingFull = 100f;

    public const int DesignWidth = ScreenConst.DesignWidth;

    public const int DesignHeight = ScreenConst.DesignHeight;

    /// <summary>The application id of the build settings; read by the platform channel.</summary>
    public static string AppId { get; set; }

    /// <summary>The application's version; "null" until <see cref="Init"/>.</summary>
    public static string AppVersion { get; set; }

    public static string? BuildStamp { get; set; }

    /// <summary>Compared with "00000000000000" by the server-configuration step; used by the table loader.</summary>
    public static string? ConfigBuildStamp { get; set; }

    public static string? ServerConfigVersion { get; set; }

    public static string? ServerConfigHash { get; set; }

    /// <summary>Gate of the two assist switches.</summary>
    public static bool IsAssistAllowed { get; set; }

    public static bool AssistConsole { get; set; }

    public static bool AssistProfiler { get; set; }

    public static bool IsEngineLogEnabled { get; set; }

    public static bool IsDeviceInfoLogged { get; set; }

    /// <summary>Seconds per frame: 1 / the engine's target frame rate.</summary>
    public static float FrameInterval { get; set; }

    /// <summary>Design width and height in pixels.</summary>
    public static (int Width, int Height) DesignResolution => (DesignWidth, DesignHeight);

    public static bool ConfigDecodeSwitch { get; set; }

    /// <summary>The configuration manager parses the client tables in its Init; the main scene may then skip its wait.</summary>
    public static bool ParseClientConfigAtInit { get; set; }

    /// <summary>The client tables fall back to the shipped document when no other can be read; off in this build.</summary>
    public static bool ReadRollbackConfig { get; set; }

    /// <summary>Gate of the engine settings and display modes at start-up.</summary>
    public static bool ApplyEngineSettings { get; set; }

    /// <summary>The crash-report channel name gets "debug_" in front while set.</summary>
    public static bool IsDebugChannel { get; set; }

    /// <summary>The engine's Android player activity; the Android channel's class unless the build settings name another.</summary>
    public const string AndroidPlayerClass = NativeBridge.PlayerActivityClass;

    // the channel values below come from the build settings' "channel" object, which holds them as read

    /// <summary>1 debug (device clock), 2 debug-formal or 3 release (server-corrected clock); 1 unless the build settings say.</summary>
    public static int BuildType => AppSetting.ChannelBuildType;

    /// <summary>The channel's version code; 1 unless the build settings say.</summary>
    public static int ChannelVerCode => AppSetting.ChannelVerCode;

    /// <summary>The base channel's answer to "is an interstitial advert loaded"; true unless the build settings say.</summary>
    public static bool InterstitialPreloaded => AppSetting.InterstitialPreloaded;

    /// <summary>The base channel's answer to "is a video advert loaded"; true unless the build settings say.</summary>
    public static bool VideoPreloaded => AppSetting.VideoPreloaded;

    public static bool IsMultiLanguage { get; set; }

    public static string DefaultLanguage { get; set; }

    public static string Language { get; set; }

    /// <summary>The language a text look-up tries after the current one.</summary>
    public static string FallbackLanguage { get; set; }

    public static bool LoginReplyCheck { get; set; }

    /// <summary>Seconds from the main scene's entry to hiding the splash screen.</summary>
    public static float SceneSwitchDelay { get; set; }

    /// <summary>Loading-view progress is posted on a timer instead of at once.</summary>
    public static bool DelayLoadingProgress { get; set; }

    /// <summary>Delay added for each timed loading-view progress post.</summary>
    public static float LoadingStepDelay { get; set; }

    /// <summary>Extra delay before the loading view reaches 100.</summary>
    public static float LoadingCompleteDelay { get; set; }

    /// <summary>Seconds between the end of preloading and the start of the game.</summary>
    public static float StartGameDelay { get; set; }

    public static AppChannelType ChannelType { get; set; }

    public static string[]? AppVersionParts { get; set; }

    /// <summary>Local date and time of the launch.</summary>
    public static DateTime LaunchTime { get; set; }

    static AppConst()
    {
        SetDefaults();
        RunState.OnRunEnd(typeof(AppConst), SetDefaults);
    }

    /// <summary>The start-up values: version, frame interval and the asset switches of this build.</summary>
    public static void Init()
    {
        AppVersion = VersionText();
        UpdateFrameInterval();
        UsePackagedAssets = true;
        IsHotUpdate = false;
        IsAssistAllowed = true;
    }

    public static void UpdateFrameInterval()
    {
        var rate = EngineRuntime.HasCurrent ? EngineRuntime.Current.TargetFrameRate : TargetFrameRate;
        FrameInterval = 1f / (rate > 0 ? rate : TargetFrameRate);
    }

    // the client assembly's own version stands for the application's
    private static string VersionText()
    {
        var v = typeof(AppConst).Assembly.GetName().Version;
        return v is null ? "0.0.0" : $"{v.Major}.{v.Minor}.{Math.Max(0, v.Build)}";
    }

    [MemberNotNull(nameof(LocalAssetVersionParts), nameof(ServerAssetVersionParts), nameof(AppId), nameof(AppVersion),
        nameof(DefaultLanguage), nameof(Language), nameof(FallbackLanguage))]
    private static void SetDefaults()
    {
        DisabledModules.Clear();
        UsePackagedAssets = true;
        IsDebug = true;
        IsHotUpdate = false;
        HasAssetPackage = true;
        IsRelease = false;
        LocalAssetVersionParts = ["0", "0", "0"];
        ServerAssetVersionParts = ["0", "0", "0"];
        AppId = string.Empty;
        AppVersion = "null";
        BuildStamp = null;
        ConfigBuildStamp = null;
        ServerConfigVersion = null;
        ServerConfigHash = null;
        IsAssistAllowed = true;
        AssistConsole = false;
        AssistProfiler = false;
        IsEngineLogEnabled = true;
        IsDeviceInfoLogged = true;
        FrameInterval = 1f / TargetFrameRate;
        ConfigDecodeSwitch = false;
        ParseClientConfigAtInit = false;
        ReadRollbackConfig = false;
        ApplyEngineSettings = true;
        IsDebugChannel = true;
        IsMultiLanguage = false;
        DefaultLanguage = "en";
        Language = "en";
        FallbackLanguage = "en";
        LoginReplyCheck = true;
        SceneSwitchDelay = 0.5f;
        DelayLoadingProgress = true;
        LoadingStepDelay = 1f / TargetFrameRate;
        LoadingCompleteDelay = 0.5f;
        StartGameDelay = 0.5f;
        ChannelType = default;
        AppVersionParts = null;
        LaunchTime = default;
    }
}
