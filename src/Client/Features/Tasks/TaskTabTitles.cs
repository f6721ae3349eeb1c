namespace FruitMerge.Client.Features.Tasks;

/// <summary>The titles of the task screen's two blocks.</summary>
public static class TaskTabTitles
{
    public const string Daily = "DAILY TASK";
    public const string Achievement = "ACHIEVEMENT";
}
