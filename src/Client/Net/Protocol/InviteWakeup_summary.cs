namespace FruitMerge.Client.Net.Protocol;

/// <summary>Counts of the player's wake-up invitations.</summary>
public sealed class InviteWakeup_summary
{
    public int count;
    public int credit;
    public int total;
    public int pending;
    public int active;
}
