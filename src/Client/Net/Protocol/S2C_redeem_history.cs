using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The player's past cash-out coin payouts.</summary>
public sealed class S2C_redeem_history : S2CJsonProto<S2C_redeem_history_data>
{
    public S2C_redeem_history() => data = new S2C_redeem_history_data();
}

/// <summary>The payouts of one coin kind.</summary>
public sealed class S2C_redeem_history_data
{
    public string? type;
    public List<SpecCoinRecordData>? records;
}
