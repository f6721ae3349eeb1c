namespace FruitMerge.Client.Net.Protocol;

/// <summary>Whether the player can wake up invited friends, and how many answered.</summary>
public sealed class InviteWakeup
{
    public bool can_wakeup;
    public InviteWakeup_summary? summary;
}
