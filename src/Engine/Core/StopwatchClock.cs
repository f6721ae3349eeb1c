using System.Diagnostics;

namespace FruitMerge.Engine.Core;

/// <summary>Real seconds since construction, from the high-resolution timer.</summary>
public sealed class StopwatchClock : IRealClock
{
    // the start stamp never changes, so reading from any thread needs no lock
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
