using System.Numerics;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>Text sizes through the backend's draw context; an estimate when there is no font or no engine.</summary>
internal static class TextMeasure
{
    public static Vector2 Measure(Font? font, string line, float size, float spacing)
    {
        if (font is not null && EngineRuntime.HasCurrent)
        {
            return EngineRuntime.Current.Backend.Graphics.Context.MeasureText(font, line, size, spacing);
        }

        var n = line.Length;
        return new Vector2((n * size * 0.5f) + (Math.Max(0, n - 1) * spacing), size);
    }
}
