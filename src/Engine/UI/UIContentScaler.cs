namespace FruitMerge.Engine.UI;

/// <summary>The factor between the stage's pixels and the design's: the stage root is the stage divided by it.</summary>
public static class UIContentScaler
{
    /// <summary>The current factor of the stage root (1 without a stage).</summary>
    public static float scaleFactor => Stage.instOrNull?.root.contentScaleFactor ?? 1f;

    public static float ComputeScaleFactor(float stageWidth, float stageHeight, int designWidth, int designHeight, ScreenMatchMode mode)
    {
        if (designWidth <= 0 || designHeight <= 0 || stageWidth <= 0f || stageHeight <= 0f)
        {
            return 1f;
        }

        var byWidth = stageWidth / designWidth;
        var byHeight = stageHeight / designHeight;
        return mode switch
        {
            ScreenMatchMode.MatchWidth => byWidth,
            ScreenMatchMode.MatchHeight => byHeight,
            _ => MathF.Min(byWidth, byHeight),
        };
    }
}
