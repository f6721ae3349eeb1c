namespace FruitMerge.Client.Net.Protocol;

/// <summary>A friend of the player with the friend's online time.</summary>
public sealed class FriendInfo
{
    public string? uid;
    public int valid_online_time;
    public string? icon;
    public string? nick;
}
