using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Util;

public static class GraphicAlphaUtil
{
    /// <summary>Keeps red, green and blue; sets alpha.</summary>
    public static void SetAlpha(Renderer graphic, float alpha)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        graphic.Color = graphic.Color.WithAlpha(alpha);
    }
}
