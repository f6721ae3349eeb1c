using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks for the online times of the player's friends.</summary>
public sealed class C2S_friends_info : C2SJsonProto<C2S_friends_info_data>
{
}

/// <summary>The friends asked about.</summary>
public sealed class C2S_friends_info_data
{
    public List<string>? uids;
}
