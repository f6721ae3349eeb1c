using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The past raffle winners.</summary>
public sealed class S2C_common_raffle_history : S2CJsonProto<S2C_common_raffle_history_data>
{
}

/// <summary>The winners, one record each.</summary>
public sealed class S2C_common_raffle_history_data
{
    public List<HistoryInfo>? history;
}
