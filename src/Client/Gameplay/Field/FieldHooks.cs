using FruitMerge.Client.Util;

namespace FruitMerge.Client.Gameplay.Field;

/// <summary>
/// Where the field reports drops and merges to the achievement counters. The counters fill these in when they start;
/// until then the counts go nowhere.
/// </summary>
public static class FieldHooks
{
    public const string ClickDrop = "ClickDrop";
    public const string MergeFruit = "MergeFruit";

    static FieldHooks() => RunState.OnRunEnd(typeof(FieldHooks), static () =>
    {
        AddAchievementCount = null;
        AddAchievementSubCount = null;
    });

    /// <summary>(kind, count).</summary>
    public static Action<string, int>? AddAchievementCount { get; set; }

    /// <summary>(kind, sub kind such as the fruit level, count).</summary>
    public static Action<string, int, int>? AddAchievementSubCount { get; set; }
}
