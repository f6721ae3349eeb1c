using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Whether the PayPal trial's wait was shortened.</summary>
public sealed class S2C_paypaltrial_reduce_time : S2CJsonProto<S2C_paypaltrial_reduce_time_data>
{
    public S2C_paypaltrial_reduce_time() => data = new S2C_paypaltrial_reduce_time_data();
}

/// <summary>The outcome.</summary>
public sealed class S2C_paypaltrial_reduce_time_data
{
    public int status;
}
