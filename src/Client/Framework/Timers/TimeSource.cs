namespace FruitMerge.Client.Framework.Timers;

/// <summary>The clock a timer component reads.</summary>
public enum TimeSource
{
    Null = -1,

    /// <summary>Scaled game time: stops while the time scale is 0, one value for the whole frame.</summary>
    Time = 0,

    /// <summary>Game time without the time scale.</summary>
    UnscaledTime = 1,

    /// <summary>Real time since start, read at the moment of the call.</summary>
    RealtimeSinceStartup = 2,
}
