using FruitMerge.Client.Config.Tables;

namespace FruitMerge.Client.Gameplay.Play;

/// <summary>The tasks of the current stage.</summary>
public sealed class LevelStageTaskData
{
    public bool isActive;
    public int targetScore;
    public int mergeCount;
    public List<LevelTaskVO> tasks = [];
    public Dictionary<int, int> fruitCounts = [];

    /// <summary>1 for a score task, 2 for merge tasks.</summary>
    public int GetTaskKind() => targetScore != 0 ? 1 : 2;

    public void Clear()
    {
        isActive = false;
        targetScore = 0;
        mergeCount = 0;
        tasks.Clear();
        fruitCounts.Clear();
    }
}
