using System.Numerics;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// Immediate drawing in design pixels: origin at the top-left of the 720 × 1280 design area, y down.
/// Rotations are degrees, clockwise on screen. Valid only while the frame is being rendered.
/// </summary>
public interface IDrawContext
{
    /// <summary>How what is drawn next blends with what is there, until set again; every frame and every drawing
    /// into a render texture starts with alpha. A context that cannot blend otherwise keeps alpha.</summary>
    BlendMode BlendMode
    {
        get => BlendMode.Alpha;
        set
        {
        }
    }

    /// <summary>Fills the design area (letterbox bars stay untouched).</summary>
    void Clear(Color color);

    /// <summary>Draws <paramref name="source"/> of the texture (texture pixels) into <paramref name="dest"/>,
    /// rotated about <paramref name="origin"/>, which is relative to the top-left of <paramref name="dest"/>.</summary>
    void DrawTexture(Texture2D texture, Rect source, Rect dest, Vector2 origin, float rotation, Color tint);

    /// <summary>As the other <c>DrawTexture</c>, from either kind of texture, the picture's alpha multiplied by
    /// <paramref name="mask"/> (see <see cref="AlphaMask"/>; a screen-space mask is placed by the unrotated <paramref name="dest"/>).</summary>
    void DrawTexture(Texture texture, Rect source, Rect dest, Vector2 origin, float rotation, Color tint, AlphaMask mask);

    /// <summary>Draws triangles of the texture: <paramref name="positions"/> in design pixels, <paramref name="uvs"/>
    /// in 0..1 of the texture from its top-left, <paramref name="colors"/> one per vertex (none: white) times
    /// <paramref name="tint"/>, three <paramref name="indices"/> per triangle, either winding. A
    /// <paramref name="fillPhase"/> above 0 blends the colour towards <paramref name="fillColor"/> (1: all of it),
    /// alpha kept.</summary>
    void DrawMesh(Texture2D texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices, Color tint, Color fillColor, float fillPhase);

    void DrawRect(Rect rect, Color color);

    void DrawRectLines(Rect rect, float thickness, Color color);

    void DrawCircle(Vector2 center, float radius, Color color);

    void DrawCircleLines(Vector2 center, float radius, float thickness, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Draws text with its top-left at <paramref name="position"/>; <paramref name="size"/> is the line height in
    /// pixels. Glyphs come from the font's glyph cache, so any code point the font or its fallbacks have is drawn.</summary>
    void DrawText(Font font, string text, Vector2 position, float size, float spacing, Color color);

    /// <summary>Draws text turned <paramref name="rotation"/> degrees (clockwise on screen) about its top-left at
    /// <paramref name="position"/>; lines follow one another along the turned vertical.</summary>
    void DrawText(Font font, string text, Vector2 position, float size, float spacing, Color color, float rotation)
    {
        DrawText(font, text, position, size, spacing, color);
    }

    /// <summary>Width and height of the text as <see cref="DrawText(Font, string, Vector2, float, float, Color)"/> would draw it.</summary>
    Vector2 MeasureText(Font font, string text, float size, float spacing);

    /// <summary>Restricts drawing to the rectangle (intersected with the current clip) until the matching <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);

    void PopClip();
}
