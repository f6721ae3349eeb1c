/*
 * Carries one payout entry as bare public fields; unset strings stay null and unset numbers zero.
 */
namespace FruitMerge.Client.Net.Protocol;

/// <summary>One past cash-out coin payout.</summary>
public sealed class SpecCoinRecordData
{
    public int time;
    public int status;
    public float coins;
    public double amount;
    public string? country;
    public string? currency;
}
