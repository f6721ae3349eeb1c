using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Platform;

/// <summary>
/// Holds the current <see cref="BaseCoreSDK"/>. <see cref="Init"/> runs once per start (and again after a restart),
/// after the channel's start.
/// </summary>
public static class CoreSDK
{
    public const string ObjectName = "[CoreSDK]";

    private static BaseCoreSDK? _current;
    private static SceneObject? _sdkObject;

    /// <summary>The core SDK in use; none before <see cref="Init"/>.</summary>
    public static BaseCoreSDK? Current => _current;

    static CoreSDK() => RunState.OnRunEnd(typeof(CoreSDK), Dispose);

    public static void Prepare()
    {
    }

    /// <summary>Makes "[CoreSDK]" beside the channel object and starts the given core SDK on it, or the Android one when none is given.</summary>
    public static void Init(BaseCoreSDK? coreSDK)
    {
        Dispose();
        LogUtil.Log("[CoreSDK]Init");
        _sdkObject = new SceneObject(ObjectName);
        PlatformObjects.PlaceUnderRoot(_sdkObject);
        _current = coreSDK ?? new AndroidCoreSDK();
        _current.Init(_sdkObject);
    }

    /// <summary>Forgets the current core SDK; its object goes too, so a second start leaves one.</summary>
    public static void Dispose()
    {
        _current = null;
        if (_sdkObject is not null && !_sdkObject.IsDestroyed)
        {
            EngineObject.Destroy(_sdkObject);
        }

        _sdkObject = null;
    }
}
