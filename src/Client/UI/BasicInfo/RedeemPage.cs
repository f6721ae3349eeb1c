namespace FruitMerge.Client.UI.BasicInfo;

/// <summary>The page the redeem view opens on.</summary>
public enum RedeemPage
{
    gift = 0,
    paypal = 1,
    cash = 2,
}
