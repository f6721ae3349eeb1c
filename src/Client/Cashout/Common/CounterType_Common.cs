namespace FruitMerge.Client.Cashout.Common;

/// <summary>Kind of a server counter: kept for ever, for the day, or for the user.</summary>
public enum CounterType_Common
{
    Permanent = 0,
    Daily = 1,
    User = 2,
}
