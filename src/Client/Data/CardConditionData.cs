namespace FruitMerge.Client.Data;

/// <summary>One unlock condition of a card and its progress.</summary>
public sealed class CardConditionData
{
    public int curValue;
    public int needValue;
    public int type;
    public string? desc;
}
