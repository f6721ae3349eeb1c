using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Platform;

/// <summary>The operating-system facade: the platform kind of this run and the "[PlatformOS]" receiver object.</summary>
public static class PlatformOS
{
    public const string ObjectName = "[PlatformOS]";

    public static int kind;
    public static BasePlatformKind? platform;
    public static SceneObject? osObject;
    public static PlatformOSCallBackApi? osCallBackApi;

    static PlatformOS() => RunState.OnRunEnd(typeof(PlatformOS), Dispose);

    public static void Prepare()
    {
    }

    /// <summary>Starts with the given platform kind, or the Android one when none is given.</summary>
    public static void Init(BasePlatformKind? platformKind)
    {
        Dispose();
        LogUtil.Log("[PlatformOS]Init");
        osObject = new SceneObject(ObjectName);
        PlatformObjects.PlaceUnderRoot(osObject);
        osCallBackApi = osObject.AddComponent<PlatformOSCallBackApi>();
        platform = platformKind ?? new AndroidPlatformKind();
        kind = platform.GetKind();
    }

    /// <summary>Forgets the platform; the receiver object of the last start goes too, so a restart leaves one.</summary>
    public static void Dispose()
    {
        if (osObject is not null && !osObject.IsDestroyed)
        {
            EngineObject.Destroy(osObject);
        }

        osObject = null;
        osCallBackApi = null;
        platform = null;
        kind = 0;
    }

    public static int GetKind() => kind;
}
