using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks for the player's past cash-out coin payouts.</summary>
public sealed class C2S_redeem_history : C2SJsonProto<C2S_redeem_history_data>
{
    public C2S_redeem_history() => data = new C2S_redeem_history_data();
}

/// <summary>Which coin kind's history; PayPal coins unless set.</summary>
public sealed class C2S_redeem_history_data
{
    public string? type = "PP";
}
