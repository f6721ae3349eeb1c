using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Wakes up the player's inactive invited friends.</summary>
public sealed class C2S_invite_wakeup : C2SJsonProto<C2S_invite_wakeup_data>
{
}

/// <summary>The request carries nothing.</summary>
public sealed class C2S_invite_wakeup_data
{
}
