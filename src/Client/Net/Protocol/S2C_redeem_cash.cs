using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The server's answer to a cash payout; only its error text matters.</summary>
public sealed class S2C_redeem_cash : S2CJsonProto<S2C_redeem_cash_data>
{
}

/// <summary>Empty: the reply says what it has to say in its error text.</summary>
public sealed class S2C_redeem_cash_data
{
}
