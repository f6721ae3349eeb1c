using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Reports the player's named status values.</summary>
public sealed class C2S_user_status : C2SJsonProto<C2S_user_status_data>
{
    public C2S_user_status() => data = new C2S_user_status_data();
}

/// <summary>The status values to report.</summary>
public sealed class C2S_user_status_data
{
    public List<UserStatus>? status;
}
