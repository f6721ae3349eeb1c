namespace FruitMerge.Client.Net.Protocol;

/// <summary>The player's cash-out coin switch records by kind.</summary>
public sealed class SPEC_COIN_records
{
    public SPEC_COIN_records_PP? PP;
}
