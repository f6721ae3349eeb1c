namespace FruitMerge.Client.Util.Consts;

/// <summary>The analytics value under which the steps of a player's first session are reported.</summary>
public static class NewYearLossKey
{
    public const string Key = "newbyear_loss";
}
