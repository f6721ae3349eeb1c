namespace FruitMerge.Client.Data;

/// <summary>The player's place in one achievement chain, stored in the player record.</summary>
public sealed class NM_AchievementData
{
    public int group;
    public int id;
    public int type;
    public int param;
    public int count;
    public int beforeAchievement;
    public bool isHintd;
    public bool isEnd;
}
