namespace FruitMerge.Client.Net.Protocol;

/// <summary>One invitation redeem.</summary>
public sealed class InviteHistory
{
    public int id;
    public int price;
    public int cnt;
}
