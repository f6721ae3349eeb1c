using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The outcome of the wake-up; <c>err</c> tells failure.</summary>
public sealed class S2C_invite_wakeup : S2CJsonProto<S2C_invite_wakeup_data>
{
}

/// <summary>The reply carries nothing.</summary>
public sealed class S2C_invite_wakeup_data
{
}
