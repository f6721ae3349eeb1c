namespace FruitMerge.Client.Net.Protocol;

/// <summary>The current season's ranking and the player's own place.</summary>
public sealed class CurSeason
{
    public string? num;
    public List<UserInfoData>? ranking;
    public UserInfoData? personal_ranking;
}
