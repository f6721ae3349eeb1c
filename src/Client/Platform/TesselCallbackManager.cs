using FruitMerge.Client.Platform.TesselNS;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Platform;

/// <summary>
/// Where the publisher SDK's answers arrive: the advert listeners and the install-data action, on the object
/// "TesselManager" the bridge makes at its start.
/// </summary>
public sealed class TesselCallbackManager : Component
{
    public const string ObjectName = "TesselManager";

    public static IRewardedVideoListener? rewardedVideoListener;
    public static IInterstitialAdListener? interstitialAdListener;
    public static INativeAdListener? nativeAdListener;

    private static Action<IReadOnlyDictionary<string, string>>? _installDataListener;
    private static IReadOnlyDictionary<string, string>? _afData;

    static TesselCallbackManager() => RunState.OnRunEnd(typeof(TesselCallbackManager), Reset);

    /// <summary>The component of this run; a second one placed in a scene is reported.</summary>
    public static TesselCallbackManager? Instance { get; private set; }

    public static void InitCallbackManager()
    {
        LogUtil.Log("InitCallbackManager");
        LogUtil.Log("PluginSDK-version-" + TesselManager.PluginVersion);
        var registered = Instance;
        var obj = new SceneObject(ObjectName);
        PlatformObjects.PlaceUnderRoot(obj);
        var made = obj.AddComponent<TesselCallbackManager>();
        if (registered is not null && !registered.IsDestroyed && !ReferenceEquals(registered, made))
        {
            LogUtil.LogWarning("a TesselCallbackManager was also placed in the scene: remove it from there");
        }

        Instance = made;
    }

    /// <summary>Keeps the action; install data that arrived already goes to it at once.</summary>
    public static void SetInstallDataListener(Action<IReadOnlyDictionary<string, string>> listener)
    {
        _installDataListener = listener;
        LogUtil.Log("set af data listener");
        if (_afData is { } data)
        {
            LogUtil.Log("call as the afData is not null " + JsonUtil.ToJson(data));
            listener?.Invoke(data);
        }
    }

    /// <summary>The SDK's install attribution data.</summary>
    public static void OnInstallData(IReadOnlyDictionary<string, string> data)
    {
        _afData = data;
        _installDataListener?.Invoke(data);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private static void Reset()
    {
        rewardedVideoListener = null;
        interstitialAdListener = null;
        nativeAdListener = null;
        _installDataListener = null;
        _afData = null;
        Instance = null;
    }
}
