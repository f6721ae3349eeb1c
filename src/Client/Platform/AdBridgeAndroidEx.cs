using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Platform;

/// <summary>The one Android bridge of the publisher SDK, made on first use (main thread only).</summary>
public sealed class AdBridgeAndroidEx : TesselAndroid
{
    private static AdBridgeAndroidEx? _instance;

    static AdBridgeAndroidEx() => RunState.OnRunEnd(typeof(AdBridgeAndroidEx), static () => _instance = null);

    public static AdBridgeAndroidEx Instance => _instance ??= new AdBridgeAndroidEx();

    /// <summary>Whole seconds since 1970-01-01 UTC, rounded to the nearest (ties to even).</summary>
    public static long UnixTime() => UnixTime(SystemClock.UtcNow);

    public static long UnixTime(DateTimeOffset now) =>
        (long)Math.Round((now - DateTimeOffset.UnixEpoch).TotalSeconds, MidpointRounding.ToEven);
}
