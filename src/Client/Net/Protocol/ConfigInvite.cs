namespace FruitMerge.Client.Net.Protocol;

/// <summary>What an invitation earns, from the server configuration.</summary>
public sealed class ConfigInvite
{
    public int credit;
    public double USD;
    public int invited_credit;
}
