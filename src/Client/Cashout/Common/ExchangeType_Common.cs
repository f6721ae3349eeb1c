namespace FruitMerge.Client.Cashout.Common;

/// <summary>Which server request carries a common exchange.</summary>
public enum ExchangeType_Common
{
    SpecCoin = 1,
    Gift = 2,
    Invite = 3,
}
