using FruitMerge.Client.Util;

namespace FruitMerge.Client.Debug.Console;

/// <summary>Frames per second over real time, sampled every <see cref="UpdateInterval"/> seconds.</summary>
public sealed class FpsCounter
{
    public const string IntervalInvalid = "Update interval is invalid.";

    private float _updateInterval;
    private float _accumulator;
    private float _timeLeft;
    private int _frames;

    public FpsCounter(float updateInterval)
    {
        if (updateInterval <= 0f)
        {
            LogUtil.LogError(IntervalInvalid);
            return;
        }

        _updateInterval = updateInterval;
        Reset();
    }

    public float UpdateInterval
    {
        get => _updateInterval;
        set
        {
            if (value <= 0f)
            {
                LogUtil.LogError(IntervalInvalid);
                return;
            }

            _updateInterval = value;
            Reset();
        }
    }

    public float CurrentFps { get; private set; }

    public void Reset()
    {
        CurrentFps = 0f;
        _frames = 0;
        _accumulator = 0f;
        _timeLeft = 0f;
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        _frames++;
        _accumulator += realElapseSeconds;
        _timeLeft -= realElapseSeconds;
        if (_timeLeft <= 0f)
        {
            CurrentFps = _accumulator > 0f ? _frames / _accumulator : 0f;
            _frames = 0;
            _accumulator = 0f;
            _timeLeft += _updateInterval;
        }
    }
}
