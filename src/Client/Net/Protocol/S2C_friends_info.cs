using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The player's friends with their online times.</summary>
public sealed class S2C_friends_info : S2CJsonProto<S2C_friends_info_data>
{
}

/// <summary>The friends found.</summary>
public sealed class S2C_friends_info_data
{
    public string? status;
    public List<FriendInfo>? result;
}
