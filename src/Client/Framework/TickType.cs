namespace FruitMerge.Client.Framework;

public enum TickType
{
    /// <summary>The frame step.</summary>
    TickUpdate = 1,

    /// <summary>Late in the frame.</summary>
    LateTick = 2,

    /// <summary>The fixed physics step.</summary>
    FixedTick = 3,
}
