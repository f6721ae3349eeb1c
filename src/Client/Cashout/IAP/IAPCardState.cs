namespace FruitMerge.Client.Cashout.IAP;

/// <summary>Where one gift-card exchange stands; stored as its number.</summary>
public enum IAPCardState
{
    None = 0,
    Process = 1,
    Confirm = 2,
    Success = 3,
    Failed = 4,
}
