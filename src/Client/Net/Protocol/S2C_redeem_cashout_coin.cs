using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The server's answer to a cash-out coin payout; only its error text matters.</summary>
public sealed class S2C_redeem_spec_coin : S2CJsonProto<S2C_redeem_spec_coin_data>
{
}

/// <summary>Empty: the reply says what it has to say in its error text.</summary>
public sealed class S2C_redeem_spec_coin_data
{
}
