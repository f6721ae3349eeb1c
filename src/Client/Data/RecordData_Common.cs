namespace FruitMerge.Client.Data;

/// <summary>One finished common exchange, stored in the player record.</summary>
public sealed class RecordData_Common
{
    public int cardType;
    public int statusType;
    public string? email;
    public float amount;
    public long exchangeTime;

    // methods rather than properties, so the stored JSON carries only the fields
    public bool IsCanShow() => cardType > 0 && amount > 0 && exchangeTime > 0;

    /// <summary>True once the exchange succeeded (4) or failed (5).</summary>
    public bool IsEnd() => statusType is 4 or 5;
}
