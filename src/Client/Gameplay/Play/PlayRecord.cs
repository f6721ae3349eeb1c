using FruitMerge.Client.Util;

namespace FruitMerge.Client.Gameplay.Play;

/// <summary>
/// The gameplay fields of the player record (<c>stage</c>, <c>curScore</c>, <c>maxScore</c>). Kept here until the
/// player record's manager offers their getters and setters; every read and write of the game goes through this.
/// </summary>
public static class PlayRecord
{
    static PlayRecord() => RunState.OnRunEnd(typeof(PlayRecord), static () =>
    {
        Stage = 1;
        CurScore = 0;
        MaxScore = 0;
    });

    public static int Stage { get; set; } = 1;

    public static int CurScore { get; set; }

    public static int MaxScore { get; set; }

    /// <summary>Adds a merge reward to the game's score and raises the best score with it.</summary>
    public static void AddScore(int value)
    {
        CurScore += value;
        if (MaxScore < CurScore)
        {
            MaxScore = CurScore;
        }
    }
}
