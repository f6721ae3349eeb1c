namespace FruitMerge.Client.UI.Reward;

/// <summary>What the congratulation screen shows: an icon, a number in a text, and the button's action.</summary>
public sealed class InfoChangeRecord
{
    public string? iconName;
    public int amount;
    public string? textFormat;
    public Action? callback;
}
