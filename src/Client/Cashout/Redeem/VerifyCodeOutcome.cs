namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>What a reply of the phone verification means for its screen.</summary>
public enum VerifyOutcome
{
    Accepted,
    ServerError,
    Rejected,
}
