namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>One country of the phone verification: its calling code (digits, no "+"), its two-letter code and its name.</summary>
public sealed class VerifyCodeEntry
{
    public string dialCode = string.Empty;
    public string shortName = string.Empty;
    public string countryName = string.Empty;
}
