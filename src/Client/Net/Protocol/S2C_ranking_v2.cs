using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>A ranking of the current and the previous season.</summary>
public sealed class S2C_ranking_v2 : S2CJsonProto<S2C_ranking_v2_data>
{
}

/// <summary>The ranking's seasons.</summary>
public sealed class S2C_ranking_v2_data
{
    public string? name;
    public string? season;
    public int cur_season_time;
    public int next_season_time;
    public CurSeason? cur_season;
    public PreSeason? pre_season;
}
