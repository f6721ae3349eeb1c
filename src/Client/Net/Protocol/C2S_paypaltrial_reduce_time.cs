using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks the server to shorten the PayPal trial's wait after an advert.</summary>
public sealed class C2S_paypaltrial_reduce_time : C2SJsonProto<C2S_paypaltrial_reduce_time_data>
{
    public C2S_paypaltrial_reduce_time() => data = new C2S_paypaltrial_reduce_time_data();
}

/// <summary>Empty: the request needs nothing more than its name.</summary>
public sealed class C2S_paypaltrial_reduce_time_data
{
}
