using FruitMerge.Client.Data;

namespace FruitMerge.Client.Gameplay.Play;

/// <summary>The gameplay fields of the player record (<c>stage</c>, <c>curScore</c>, <c>maxScore</c>), as the game reads and writes them.</summary>
public static class PlayRecord
{
    public static int Stage
    {
        get => PreferencesMgr.Instance.GetStage();
        set => PreferencesMgr.Instance.SetStage(value);
    }

    public static int CurScore
    {
        get => PreferencesMgr.Instance.GetCurScore();
        set => PreferencesMgr.Instance.SetCurScore(value);
    }

    public static int MaxScore => PreferencesMgr.Instance.GetMaxScore();

    /// <summary>Adds a merge reward to the game's score and raises the best score with it.</summary>
    public static void AddScore(int value)
    {
        var prefs = PreferencesMgr.Instance;
        var score = prefs.GetCurScore() + value;
        prefs.SetCurScore(score);
        if (prefs.GetMaxScore() < score)
        {
            prefs.SetMaxScore(score);
        }
    }
}
