namespace FruitMerge.Client.Net.Protocol;

/// <summary>The player's balances, switches and purchases.</summary>
public sealed class Basic
{
    public BasicDailyCheckIn? daily_check_in;

    /// <summary>Credit balance.</summary>
    public int credit;

    /// <summary>Cash balance in dollars.</summary>
    public double USD;

    public SPEC_COIN_Basic? SPEC_COIN;

    /// <summary>Percentage used by the interstitial advert draw.</summary>
    public double IDP;

    /// <summary>The cash-out area is switched on for this player.</summary>
    public bool gifts_switch;

    /// <summary>Purchased items.</summary>
    public List<IAPItem>? IAP_items;

    public RedeemInvite? REDEEM_INVITEs;
}
