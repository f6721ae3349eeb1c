using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>How many players have joined the paid activity.</summary>
public sealed class S2C_pay_activity_people_count : S2CJsonProto<S2C_pay_activity_people_count_data>
{
}

/// <summary>The count.</summary>
public sealed class S2C_pay_activity_people_count_data
{
    public int people_count;
}
