using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The player's state in the running raffle.</summary>
public sealed class S2C_common_raffle_extra_info : S2CJsonProto<S2C_common_raffle_extra_info_data>
{
}

/// <summary>Tickets, rank, the draw time and the prizes of the running raffle.</summary>
public sealed class S2C_common_raffle_extra_info_data
{
    public int ticket;
    public int rank;
    public double progress;
    public int is_free;
    public long reveal_time;
    public long now;
    public int last_reward;
    public int credit;
    public int USDs;
    public int reward_type;
    public Probability? probability;
    public int last_ad_buy_time;
    public int ad_lefts;
    public int cur_buy_cnt0;
    public int cur_buy_cnt1;
    public int cur_buy_cnt2;
}
