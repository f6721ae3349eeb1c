/*
 * Answers questions about the machine from the .NET runtime, for information pages to print as
 * rows. Values are computed at each access, and facts without a source here are fixed, such as a
 * processor frequency of 0. The two graphics names also need a running engine.
 */
using System.Runtime.InteropServices;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Debug.Information;

/// <summary>What this machine tells of itself; a fact the desktop does not offer has a neutral value.</summary>
public static class DeviceFacts
{
    /// <summary>No battery level known.</summary>
    public const float UnknownBatteryLevel = -1f;

    public const string BatteryStatus = "Unknown";

    public static string DeviceUniqueIdentifier => Environment.MachineName;

    public static string DeviceName => Environment.MachineName;

    public static string DeviceType => "Desktop";

    public static string DeviceModel => RuntimeInformation.OSDescription;

    public static string ProcessorType => RuntimeInformation.ProcessArchitecture.ToString();

    public static int ProcessorCount => Environment.ProcessorCount;

    public static int ProcessorFrequency => 0;

    /// <summary>
    /// This is the memory available to the garbage collector, so a configured limit can make it
    /// smaller than the installed memory; the integer division drops any part of a megabyte.
    /// </summary>
    public static long SystemMemoryMegabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);

    public static string OperatingSystemFamily =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "MacOSX" : OperatingSystem.IsLinux() ? "Linux" : "Other";

    public static string OperatingSystemText => RuntimeInformation.OSDescription;

    public static float BatteryLevel => UnknownBatteryLevel;

    /// <summary>
    /// The name is that of the backend's runtime type, and is empty while no engine is current.
    /// </summary>
    public static string GraphicsDeviceName => EngineRuntime.HasCurrent ? EngineRuntime.Current.Backend.GetType().Name : string.Empty;

    public static string GraphicsDeviceType => EngineRuntime.HasCurrent ? EngineRuntime.Current.Backend.Graphics.GetType().Name : string.Empty;
}
