namespace FruitMerge.Client.Net.Protocol;

/// <summary>The player's invitation redeems.</summary>
public sealed class RedeemInvite
{
    public List<InviteHistory>? INVITE;
}
