namespace FruitMerge.Client.Net.Protocol;

/// <summary>What one woken-up friend has earned the player.</summary>
public sealed class WakeUpCommission
{
    public string? uid;
    public string? nick;
    public string? icon;
    public int commission;
    public Dictionary<string, int>? pending_commission;
}
