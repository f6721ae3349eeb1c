namespace FruitMerge.Client.Framework.Timers;

public enum HeavyTimerMode
{
    /// <summary>Fires once.</summary>
    Normal = 0,

    /// <summary>Fires every period.</summary>
    Repeat = 1,
}
