namespace FruitMerge.Client.Cashout.Common;

/// <summary>State of a card offer: balance too low, conditions not met, can be exchanged, already received.</summary>
public enum CardState_Common
{
    Currency_Invaild = 0,
    Condition_Invalid = 1,
    Available = 2,
    Recieved = 3,
}
