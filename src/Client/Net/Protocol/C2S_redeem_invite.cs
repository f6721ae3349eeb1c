using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks the server to pay out an invitation reward.</summary>
public sealed class C2S_redeem_invite : C2SJsonProto<C2S_redeem_invite_data>
{
    public C2S_redeem_invite() => data = new C2S_redeem_invite_data();
}

/// <summary>Which reward and where it goes.</summary>
public sealed class C2S_redeem_invite_data
{
    public int id;
    public string? redeem_email;
}
