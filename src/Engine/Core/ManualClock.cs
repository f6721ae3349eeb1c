namespace FruitMerge.Engine.Core;

/// <summary>A real-time clock that only moves when told to; the headless backend advances it by each frame's time.</summary>
public sealed class ManualClock : IRealClock
{
    private long _ticks;

    public double Seconds => Volatile.Read(ref _ticks) / (double)TimeSpan.TicksPerSecond;

    public void Advance(double seconds) => Interlocked.Add(ref _ticks, (long)(seconds * TimeSpan.TicksPerSecond));

    public void Set(double seconds) => Volatile.Write(ref _ticks, (long)(seconds * TimeSpan.TicksPerSecond));
}
