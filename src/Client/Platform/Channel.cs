using FruitMerge.Client.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The static way to the current device channel. <see cref="Init"/> runs once per start (and again after a restart),
/// before any manager: it makes "[Channel]", starts the channel on it and reads the environment and the build type.
/// </summary>
public static class Channel
{
    public const string ObjectName = "[Channel]";

    /// <summary>Circle gestures that open the in-game log viewer in a release build, and in any other.</summary>
    public const int ReleaseLogViewerCircles = 50;
    public const int DebugLogViewerCircles = 10;

    public static BaseChannel? current;
    public static SceneObject? channelObject;
    public static int envKind;
    public static bool isRelease;

    /// <summary>Circle gestures that open the in-game log viewer, set by <see cref="Init"/>.</summary>
    public static int logViewerCircleCount = DebugLogViewerCircles;

    static Channel() => RunState.OnRunEnd(typeof(Channel), ResetRun);

    public static void Prepare()
    {
    }

    /// <summary>Starts the given channel, or the Android one when none is given.</summary>
    public static void Init(BaseChannel? channel)
    {
        Dispose();
        LogUtil.Log("[Channel]Init");
        channelObject = new SceneObject(ObjectName);
        PlatformObjects.PlaceUnderRoot(channelObject);
        current = channel ?? new AndroidChannel();
        current.Init(channelObject);

        // the desktop's adverts are the overlay the player watches, unless the build settings say otherwise
        if (current.GetPlatformName() == PlatformNameConsts.Base && AppSetting.AdvertOverlay)
        {
            DesktopChannelAnswers.UseAdvertOverlay();
        }

        var isDebug = current.IsDebug();
        envKind = (int)(isDebug ? EnvKind.LocalDebug : EnvKind.NetRelease);
        isRelease = current.GetBuildType() == (int)BuildType.Release;
        logViewerCircleCount = isRelease ? ReleaseLogViewerCircles : DebugLogViewerCircles;
        AppConst.IsDebug = isDebug;
    }

    /// <summary>Forgets the current channel; the receiver object of the last start goes too, so a restart leaves one.</summary>
    public static void Dispose()
    {
        current?.Release();
        current = null;
        if (channelObject is not null && !channelObject.IsDestroyed)
        {
            EngineObject.Destroy(channelObject);
        }

        channelObject = null;
    }

    public static int GetEnvKind() => envKind;

    public static string GetPlatformName() => current?.GetPlatformName() ?? string.Empty;

    public static ChannelCallBackApi? GetCallBackApi() => current?.GetCallBackApi();

    private static void ResetRun()
    {
        Dispose();
        envKind = 0;
        isRelease = false;
        logViewerCircleCount = DebugLogViewerCircles;
    }
}
