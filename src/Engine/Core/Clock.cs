namespace FruitMerge.Engine.Core;

/// <summary>
/// The frame clocks. Scaled time stops while <see cref="TimeScale"/> is 0; unscaled time does not;
/// real time is read from the backend's clock at the moment of the call.
/// </summary>
public sealed class Clock
{
    // a long hitch must not turn into hundreds of physics steps
    private const double MaximumFixedCatchUp = 1.0 / 3.0;

    private readonly IRealClock _real;
    private double _fixedAccumulator;
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;

    public Clock(IRealClock real)
    {
        _real = real;
    }

    /// <summary>Scaled seconds since start, the same for the whole frame (the fixed time inside a fixed step).</summary>
    public float Time => (float)TimeAsDouble;

    public double TimeAsDouble => InFixedStep ? FixedTimeAsDouble : FrameTimeAsDouble;

    /// <summary>Scaled time at the start of this frame, also inside fixed steps.</summary>
    public double FrameTimeAsDouble { get; private set; }

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    public double UnscaledTimeAsDouble { get; private set; }

    /// <summary>Real seconds since start; any thread.</summary>
    public float RealtimeSinceStartup => (float)_real.Seconds;

    public double RealtimeSinceStartupAsDouble => _real.Seconds;

    /// <summary>Scaled seconds of this frame (the fixed step inside a fixed step).</summary>
    public float DeltaTime => InFixedStep ? _fixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Delta time smoothed over recent frames.</summary>
    public float SmoothDeltaTime { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value > 0.0001f ? value : 0.0001f;
    }

    public float FixedTime => (float)FixedTimeAsDouble;

    public double FixedTimeAsDouble { get; private set; }

    public bool InFixedStep { get; private set; }

    /// <summary>Starts a frame that lasted <paramref name="unscaledDelta"/> real seconds.</summary>
    internal void BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta) || float.IsInfinity(unscaledDelta))
        {
            unscaledDelta = 0f;
        }

        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        FrameDeltaTime = unscaledDelta * _timeScale;
        UnscaledTimeAsDouble += unscaledDelta;
        FrameTimeAsDouble += FrameDeltaTime;
        SmoothDeltaTime = FrameCount == 1 ? FrameDeltaTime : SmoothDeltaTime + ((FrameDeltaTime - SmoothDeltaTime) * 0.2f);
        _fixedAccumulator = Math.Min(_fixedAccumulator + FrameDeltaTime, MaximumFixedCatchUp + _fixedDeltaTime);
    }

    /// <summary>Enters the next fixed step if one is due this frame.</summary>
    internal bool TryBeginFixedStep()
    {
        // a little slack so that 1/60 frames meet 1/60 steps despite rounding
        if (_fixedAccumulator + 1e-7 < _fixedDeltaTime)
        {
            return false;
        }

        _fixedAccumulator -= _fixedDeltaTime;
        FixedTimeAsDouble += _fixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
