using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks the server to pay out one gift card to the player's address.</summary>
public sealed class C2S_redeem : C2SJsonProto<C2S_redeem_data>
{
}

/// <summary>Which card and where it goes.</summary>
public sealed class C2S_redeem_data
{
    public int id;
    public string? redeem_email;
    public string? mobile;
}
