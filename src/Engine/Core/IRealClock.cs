namespace FruitMerge.Engine.Core;

/// <summary>Real seconds since start; safe to read from any thread.</summary>
public interface IRealClock
{
    double Seconds { get; }
}
