using FruitMerge.Engine.Hosting;

namespace FruitMerge.Engine.Core;

/// <summary>The running engine's clocks, for code that has no runtime at hand.</summary>
public static class Time
{
    private static Clock C => EngineRuntime.Current.Clock;

    /// <summary>Scaled seconds since start.</summary>
    public static float GameTime => C.Time;

    public static double GameTimeAsDouble => C.TimeAsDouble;

    public static float UnscaledTime => C.UnscaledTime;

    /// <summary>Real seconds since start; any thread.</summary>
    public static float RealtimeSinceStartup => C.RealtimeSinceStartup;

    public static float DeltaTime => C.DeltaTime;

    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;

    public static float SmoothDeltaTime => C.SmoothDeltaTime;

    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }

    public static int FrameCount => C.FrameCount;

    public static float FixedDeltaTime
    {
        get => C.FixedDeltaTime;
        set => C.FixedDeltaTime = value;
    }

    public static float FixedTime => C.FixedTime;
}
