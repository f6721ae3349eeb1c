using System.Diagnostics;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Debug.Assist;

/// <summary>Named profiling marks: on the desktop a marker is an activity of the run time's tracing.</summary>
public static class ProfilerMarkerUtil
{
    private static readonly ActivitySource Source = new("FruitMerge.Profiler");

    static ProfilerMarkerUtil() => RunState.OnRunEnd(typeof(ProfilerMarkerUtil), static () => SamplingEnabled = true);

    public static bool SamplingEnabled { get; set; } = true;

    /// <summary>Runs the action inside a marker that ends also when the action fails.</summary>
    public static void Run(string name, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        using var marker = Source.StartActivity(name);
        action();
    }

    public static Stopwatch? CreateSampler(string name) => SamplingEnabled ? new Stopwatch() : null;

    public static Stopwatch? CreateSampler(string name, object? owner) => CreateSampler(name);

    public static void BeginSample(string name, object? owner)
    {
    }

    public static void EndSample(Stopwatch? sampler)
    {
    }
}
