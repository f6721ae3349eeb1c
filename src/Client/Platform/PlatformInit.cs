using FruitMerge.Client.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Timing;

namespace FruitMerge.Client.Platform;

/// <summary>
/// Starts the platform layer before any manager: of the build's platform objects, the last platform kind, the last
/// channel and the last core SDK are taken, then <see cref="PlatformOS"/>, <see cref="Channel"/> and
/// <see cref="CoreSDK"/> start in this order, each with its Android default when the list holds none of its kind.
/// The end of the engine run resets them (<see cref="RunState"/>).
/// </summary>
public static class PlatformInit
{
    private const string Tag = "[PlatformInit]";

    // the build settings name the objects; only these classes can be made from a name
    private static readonly Dictionary<string, Func<object>> Factories = new(StringComparer.Ordinal)
    {
        [nameof(BasePlatformKind)] = static () => new BasePlatformKind(),
        [nameof(WindowsPlatformKind)] = static () => new WindowsPlatformKind(),
        [nameof(AndroidPlatformKind)] = static () => new AndroidPlatformKind(),
        [nameof(IOSPlatformKind)] = static () => new IOSPlatformKind(),
        [nameof(BaseChannel)] = static () => new BaseChannel(),
        [nameof(AndroidChannel)] = static () => new AndroidChannel(),
        [nameof(OrvantaChannel)] = static () => new OrvantaChannel(),
        [nameof(iOSChannel)] = static () => new iOSChannel(),
        [nameof(BaseCoreSDK)] = static () => new BaseCoreSDK(),
        [nameof(AndroidCoreSDK)] = static () => new AndroidCoreSDK(),
        [nameof(iOSCoreSDK)] = static () => new iOSCoreSDK(),
    };

    public static void Prepare()
    {
        PlatformOS.Prepare();
        Channel.Prepare();
        CoreSDK.Prepare();
    }

    /// <summary>Starts with the platform objects the build settings list.</summary>
    public static void Init() => Init(CreateObjects(AppSetting.PlatformObjects));

    /// <summary>Starts with these objects; none or an empty list gives the Android defaults. Other objects are ignored.</summary>
    public static void Init(IEnumerable<object>? platformObjects)
    {
        // what this start leaves in the platform statics is reset when the run quits
        BasePlatformKind? platform = null;
        BaseChannel? channel = null;
        BaseCoreSDK? coreSDK = null;
        foreach (var obj in platformObjects ?? [])
        {
            switch (obj)
            {
                case BasePlatformKind p:
                    platform = p;
                    break;
                case BaseChannel c:
                    channel = c;
                    break;
                case BaseCoreSDK s:
                    coreSDK = s;
                    break;
            }
        }

        PlatformOS.Init(platform);
        Channel.Init(channel);
        CoreSDK.Init(coreSDK);
        RuntimeUtil.VibrateHandler = VibrationSwitch.VibrateDefault;
    }

    /// <summary>The objects of these class names, in order; an unknown name is logged and skipped.</summary>
    public static List<object> CreateObjects(IEnumerable<string>? names)
    {
        var objects = new List<object>();
        foreach (var name in names ?? [])
        {
            if (name is not null && Factories.TryGetValue(name, out var create))
            {
                objects.Add(create());
            }
            else
            {
                LogUtil.LogError($"{Tag}unknown platform object in the build settings: {name ?? "null"}");
            }
        }

        return objects;
    }
}
