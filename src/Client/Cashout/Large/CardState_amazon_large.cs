namespace FruitMerge.Client.Cashout.Large;

/// <summary>Where a large Amazon card's timed order stands.</summary>
public enum CardState_amazon_large
{
    /// <summary>Not exchanged, or collected and reset.</summary>
    None = 0,

    /// <summary>Ordered; waiting for the videos within the Process time.</summary>
    Process = 1,

    /// <summary>Videos done; waiting out the Pending time.</summary>
    Pending = 2,

    Success = 3,

    /// <summary>Videos not watched in time, the card may not succeed, or the player stayed away too long.</summary>
    Failure = 4,
}
