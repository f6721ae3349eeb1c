namespace FruitMerge.Client.Net.Protocol;

/// <summary>One gift card on offer.</summary>
public sealed class GiftsData
{
    public int id;
    public string? currency;
    public string? type;
    public int credit;
    public double amount;
    public int expire;
}
