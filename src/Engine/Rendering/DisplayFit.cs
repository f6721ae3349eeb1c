using System.Numerics;

namespace FruitMerge.Engine.Rendering;

/// <summary>Where the design area sits in the window: scaled to fit whole, centred, with bars on the long sides.</summary>
public readonly record struct DisplayFit(Rect Area, float Scale)
{
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;

    public static DisplayFit Compute(int screenWidth, int screenHeight, int designWidth = DesignWidth, int designHeight = DesignHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return new DisplayFit(new Rect(0, 0, designWidth, designHeight), 1f);
        }

        var scale = MathF.Min((float)screenWidth / designWidth, (float)screenHeight / designHeight);
        var w = designWidth * scale;
        var h = designHeight * scale;
        var area = new Rect(MathF.Floor((screenWidth - w) / 2f), MathF.Floor((screenHeight - h) / 2f), w, h);
        return new DisplayFit(area, scale);
    }

    /// <summary>A window pixel in design pixels (may fall outside the design area, on a bar).</summary>
    public Vector2 ScreenToDesign(Vector2 screen) => new((screen.X - Area.X) / Scale, (screen.Y - Area.Y) / Scale);

    public Vector2 DesignToScreen(Vector2 design) => new((design.X * Scale) + Area.X, (design.Y * Scale) + Area.Y);
}
