namespace FruitMerge.Client.Data;

/// <summary>A claimed task or achievement reward, stored in the player record.</summary>
public sealed class TaskReward
{
    /// <summary>The reward type.</summary>
    public int c;

    /// <summary>The reward amount.</summary>
    public int get;

    public TaskReward()
    {
    }

    public TaskReward(int c, int get)
    {
        this.c = c;
        this.get = get;
    }
}
