namespace FruitMerge.Client.Features.Tasks;

/// <summary>The two blocks of the task screen, by the number the shown map keys them with.</summary>
public static class TaskCategory
{
    public const int Daily = 1;
    public const int Achievement = 2;

    /// <summary>The block a row belongs to: type 2 is an achievement, every other type a daily task.</summary>
    public static int Of(Config.Tables.TaskVO row) => row.isAchieve ? Achievement : Daily;
}
