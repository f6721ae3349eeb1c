using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks for a ranking.</summary>
public sealed class C2S_ranking_v2 : C2SJsonProto<C2S_ranking_v2_data>
{
    /// <summary>Creates the body for the best-score ranking.</summary>
    public void InitData(bool personalOnly) => data = new C2S_ranking_v2_data { name = "max_score", personal_only = personalOnly };
}

/// <summary>Which ranking to read.</summary>
public sealed class C2S_ranking_v2_data
{
    public string? name;
    public string? season;
    public bool personal_only;
    public int cnt;
}
