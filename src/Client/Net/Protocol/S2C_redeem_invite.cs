using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The server's answer to an invitation payout; only its error text matters.</summary>
public sealed class S2C_redeem_invite : S2CJsonProto<S2C_redeem_invite_data>
{
}

/// <summary>Empty: the reply says what it has to say in its error text.</summary>
public sealed class S2C_redeem_invite_data
{
}
