using System.Numerics;

namespace FruitMerge.Client.UI.Consts;

/// <summary>The views' open and close animation and the press effect of their buttons.</summary>
public static class UIAnimConst
{
    public const bool IsOpenAnim = true;

    public const bool IsCloseAnim = true;

    public const float AnimDuration = 0.3f;

    public const float ButtonClickScale = 0.9f;

    /// <summary>Where the open animation starts and the close animation ends.</summary>
    public static Vector2 AnimScale { get; } = new(0.65f, 0.65f);
}
