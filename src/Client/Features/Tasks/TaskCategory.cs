namespace FruitMerge.Client.Features.Tasks;

/// <summary>The two blocks of the task screen, by the number the shown map keys them with.</summary>
public static class TaskCategory
{
    public const int Daily = 1;
    public const int Achievement = 2;
}
