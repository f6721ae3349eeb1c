using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks how many players have joined the paid activity.</summary>
public sealed class C2S_pay_activity_people_count : C2SJsonProto<C2S_pay_activity_people_count_data>
{
    public C2S_pay_activity_people_count() => data = new C2S_pay_activity_people_count_data();
}

/// <summary>The request carries nothing.</summary>
public sealed class C2S_pay_activity_people_count_data
{
}
