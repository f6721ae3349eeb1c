namespace FruitMerge.Client.Net.Protocol;

/// <summary>The cash-out coin balances by kind.</summary>
public sealed class SPEC_COIN_Basic
{
    public float PP;
    public float GP;
    public float AWS;
}
