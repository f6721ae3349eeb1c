using System.Globalization;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Util.Timing;

/// <summary>Frame-rate, thread and device questions. First use must be on the main thread: it records that thread.</summary>
public static class RuntimeUtil
{
    // the load pipeline lets a frame pass after this many preloads
    private const int LoadPipelineCount = 6;

    private const float LagSeconds = 0.05f;

    // a static constructor pins the moment of capture to the first use
    static RuntimeUtil()
    {
        MainThreadId = Environment.CurrentManagedThreadId;
        RunState.OnRunEnd(typeof(RuntimeUtil), static () => VibrateHandler = null);
    }

    /// <summary>Where <see cref="Vibrate"/> goes: the platform layer sets its switched vibration when it starts.</summary>
    public static Action? VibrateHandler { get; set; }

    public static int MainThreadId { get; }

    public static int GetLoadPipelineCount() => LoadPipelineCount;

    public static int GetProcessorCount() => Environment.ProcessorCount;

    public static int GetProcessorCountPlusOne() => Environment.ProcessorCount + 1;

    /// <summary>True when real time has run more than 0.05 seconds ahead of the game clock.</summary>
    public static bool IsFrameLagging()
    {
        var clock = EngineRuntime.Current.Clock;
        return clock.RealtimeSinceStartup - clock.Time > LagSeconds;
    }

    /// <summary>Frames per second from the smoothed frame time; 0 while there is none (first frame, paused game).</summary>
    public static float GetFps()
    {
        var smooth = EngineRuntime.Current.Clock.SmoothDeltaTime;
        return smooth > 0f ? 1f / smooth : 0f;
    }

    public static string GetFpsText() => GetFps().ToString("0", CultureInfo.InvariantCulture);

    public static bool IsSameObject(object? a, object? b) => ReferenceEquals(a, b);

    public static bool IsMainThread() => Environment.CurrentManagedThreadId == MainThreadId;

    public static SynchronizationContext? GetSyncContext() => SynchronizationContext.Current;

    /// <summary>One default device vibration; nothing before the platform layer has started.</summary>
    public static void Vibrate() => VibrateHandler?.Invoke();
}
