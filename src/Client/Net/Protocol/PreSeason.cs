namespace FruitMerge.Client.Net.Protocol;

/// <summary>The previous season's ranking.</summary>
public sealed class PreSeason
{
    public string? num;
    public List<UserInfoData>? ranking;
}
