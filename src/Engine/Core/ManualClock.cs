namespace FruitMerge.Engine.Core;

/// <summary>A real-time clock that only moves when told to; the headless backend advances it by each frame's time.</summary>
public sealed class ManualClock : IRealClock
{
    private readonly Lock _gate = new();

    // seconds are kept whole: rounding each frame to ticks would drift below the frame count over a run
    private double _seconds;

    public double Seconds
    {
        get
        {
            lock (_gate)
            {
                return _seconds;
            }
        }
    }

    public void Advance(double seconds)
    {
        lock (_gate)
        {
            _seconds += seconds;
        }
    }

    public void Set(double seconds)
    {
        lock (_gate)
        {
            _seconds = seconds;
        }
    }
}
