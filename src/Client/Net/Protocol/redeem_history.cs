namespace FruitMerge.Client.Net.Protocol;

/// <summary>One cash-out coin redeem of the player.</summary>
public sealed class redeem_history
{
    public string? type;
    public int item_id;
    public int time;
    public float amount;
}
