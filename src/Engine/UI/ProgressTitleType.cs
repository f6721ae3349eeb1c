namespace FruitMerge.Engine.UI;

/// <summary>What the title of a progress bar or slider shows: "42%", "42/100", "42" or "100".</summary>
public enum ProgressTitleType
{
    Percent,
    ValueAndMax,
    Value,
    Max,
}
