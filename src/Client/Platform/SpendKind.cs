namespace FruitMerge.Client.Platform;

/// <summary>The currency a spending event names; its member name is sent as text.</summary>
public enum SpendKind
{
    Coin = 0,
    Credit = 1,
}
