namespace FruitMerge.Client.Net.Protocol;

/// <summary>The player's invitations and their rewards.</summary>
public sealed class Invite
{
    public string? code;
    public int count;
    public int credit;
    public List<string>? friends;
    public List<History>? history;
    public Tasks? tasks;
}
