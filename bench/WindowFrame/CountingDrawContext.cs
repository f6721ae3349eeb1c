/*
 * Tallies draw calls by kind while forwarding them to another context, so the picture itself is
 * unchanged. Each counted method names its kind and, where it draws, the object standing for its
 * texture; Count then updates the tally and compares that object with the last one seen. The
 * totals keep growing across frames until Reset, so a single frame is measured by resetting just
 * before it.
 */
using System.Numerics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.WindowFrame.Bench;

/// <summary>
/// Passes every call on and counts it by kind, with the texture changes a batching renderer would meet: shapes,
/// each picture and each font are told apart, as the window library binds a texture for each.
/// </summary>
public sealed class CountingDrawContext(IDrawContext inner) : IDrawContext
{
    /// <summary>
    /// Stands for the one texture that all plain shapes share, so consecutive rectangles, circles
    /// and lines cause no switch between them.
    /// </summary>
    private static readonly object Shapes = new();
    private readonly Dictionary<string, int> _calls = [];
    /// <summary>
    /// The texture of the latest textured call. Clears, clips and blend changes leave it as it is.
    /// </summary>
    private object? _bound;

    public int TextureSwitches { get; private set; }

    public int Glyphs { get; private set; }

    /// <summary>
    /// A live view, not a snapshot: a later Reset empties it for whoever still holds it.
    /// </summary>
    public IReadOnlyDictionary<string, int> Calls => _calls;

    public BlendMode BlendMode
    {
        get => inner.BlendMode;
        set
        {
            // Compared before the assignment, so setting the mode already in force is forwarded
            // but not counted.
            if (value != inner.BlendMode)
            {
                Count("blend change");
            }

            inner.BlendMode = value;
        }
    }

    public void Reset()
    {
        _calls.Clear();
        TextureSwitches = 0;
        Glyphs = 0;
        // Forgetting the last texture makes the first textured draw after a reset count as a
        // switch.
        _bound = null;
    }

    public void Clear(Color color)
    {
        Count("clear");
        inner.Clear(color);
    }

    public void DrawTexture(Texture2D texture, Rect source, Rect dest, Vector2 origin, float rotation, Color tint)
    {
        Count("texture", texture);
        inner.DrawTexture(texture, source, dest, origin, rotation, tint);
    }

    public void DrawTexture(Texture texture, Rect source, Rect dest, Vector2 origin, float rotation, Color tint, AlphaMask mask)
    {
        Count("texture (masked)", texture);
        inner.DrawTexture(texture, source, dest, origin, rotation, tint, mask);
    }

    public void DrawMesh(Texture2D texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices, Color tint, Color fillColor, float fillPhase)
    {
        Count("mesh", texture);
        inner.DrawMesh(texture, positions, uvs, colors, indices, tint, fillColor, fillPhase);
    }

    public void DrawRect(Rect rect, Color color)
    {
        Count("rect", Shapes);
        inner.DrawRect(rect, color);
    }

    public void DrawRectLines(Rect rect, float thickness, Color color)
    {
        Count("rect lines", Shapes);
        inner.DrawRectLines(rect, thickness, color);
    }

    public void DrawCircle(Vector2 center, float radius, Color color)
    {
        Count("circle", Shapes);
        inner.DrawCircle(center, radius, color);
    }

    public void DrawCircleLines(Vector2 center, float radius, float thickness, Color color)
    {
        Count("circle lines", Shapes);
        inner.DrawCircleLines(center, radius, thickness, color);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        Count("line", Shapes);
        inner.DrawLine(from, to, thickness, color);
    }

    /// <summary>
    /// Forwards to the overload with rotation, which does the counting, so a run is tallied once.
    /// </summary>
    public void DrawText(Font font, string text, Vector2 position, float size, float spacing, Color color) =>
        DrawText(font, text, position, size, spacing, color, 0f);

    public void DrawText(Font font, string text, Vector2 position, float size, float spacing, Color color, float rotation)
    {
        Count("text run", font);
        // Counts UTF-16 units, spaces included: "Item 0" adds 6.
        Glyphs += text.Length;
        inner.DrawText(font, text, position, size, spacing, color, rotation);
    }

    /// <summary>
    /// Measuring draws nothing, so it is left out of the tally.
    /// </summary>
    public Vector2 MeasureText(Font font, string text, float size, float spacing) => inner.MeasureText(font, text, size, spacing);

    public void PushClip(Rect rect)
    {
        Count("clip push");
        inner.PushClip(rect);
    }

    public void PopClip()
    {
        Count("clip pop");
        inner.PopClip();
    }

    /// <summary>
    /// Compares by reference, so two textures with equal content still count as different. The
    /// sequence picture, picture, shapes, picture gives 3 switches.
    /// </summary>
    private void Count(string kind, object? texture = null)
    {
        _calls[kind] = _calls.GetValueOrDefault(kind) + 1;
        if (texture is not null && !ReferenceEquals(texture, _bound))
        {
            TextureSwitches++;
            _bound = texture;
        }
    }
}
