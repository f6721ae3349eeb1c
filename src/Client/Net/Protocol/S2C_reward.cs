using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The server's grant of a named reward.</summary>
public sealed class S2C_reward : S2CJsonProto<S2C_reward_data>
{
}

/// <summary>What the reward paid and what is left of the rewarded videos.</summary>
public sealed class S2C_reward_data
{
    public string? name;
    public List<int>? credits;
    public RewardVideo? reward_video;
}
