using System.Runtime.InteropServices;
using FruitMerge.Client.Util.Device;
using FruitMerge.Engine.Device;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Platform;

/// <summary>
/// Main-thread test and device facts. On the desktop the device id is the channel's install id, the model is the
/// operating system's description, and the graphics facts follow the graphics device's kind (GL for the window,
/// none headless).
/// </summary>
public static class DeviceUtil
{
    // the class is first used on the main thread during start-up
    private static readonly Thread MainThread = Thread.CurrentThread;

    /// <summary>Safe from any thread.</summary>
    public static bool IsMainThread => ReferenceEquals(Thread.CurrentThread, MainThread);

    public static string GetDeviceUniqueId() => Channel.current?.GetAid() ?? string.Empty;

    public static string GetDeviceModel() => RuntimeInformation.OSDescription;

    /// <summary>The desktop backends draw without instancing.</summary>
    public static bool SupportsInstancing() => false;

    public static string GetGraphicsDeviceName() =>
        EngineRuntime.HasCurrent ? EngineRuntime.Current.Backend.Name : string.Empty;

    public static GraphicsDeviceType GetGraphicsDeviceType() =>
        EngineRuntime.HasCurrent && EngineRuntime.Current.Backend.Graphics.Kind == GraphicsDeviceKind.OpenGLWindow
            ? GraphicsDeviceType.OpenGLCore
            : GraphicsDeviceType.Null;

    public static bool IsNetworkReachable() => DeviceNetwork.Reachability != NetworkReachability.NotReachable;

    public static bool IsOnCarrierData() =>
        DeviceNetwork.Reachability == NetworkReachability.ReachableViaCarrierDataNetwork;

    public static bool IsOnLocalNetwork() =>
        DeviceNetwork.Reachability == NetworkReachability.ReachableViaLocalAreaNetwork;

    public static bool IsGles3() => GetGraphicsDeviceType() == GraphicsDeviceType.OpenGLES3;

    public static bool IsGles2() => GetGraphicsDeviceType() == GraphicsDeviceType.OpenGLES2;
}
