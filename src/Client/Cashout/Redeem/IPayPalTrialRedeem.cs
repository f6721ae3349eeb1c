namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>What the PayPal cash-out list needs of the PayPal trial: whether its first cash-out is ready, and its amount.</summary>
public interface IPayPalTrialRedeem
{
    bool IsFirstRedeemReady();

    double FirstRedeemUsd { get; }
}
