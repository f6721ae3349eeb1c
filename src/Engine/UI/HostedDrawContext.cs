using System.Numerics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>
/// The draw context a hosted scene object draws into: what it draws in its holder's pixels goes through the
/// holder's matrix onto the stage, faded by the holder's alpha (and grayed with it), inside the clips already
/// pushed by the holder's parents. Clearing is ignored: a hosted object draws between UI objects.
/// </summary>
internal sealed class HostedDrawContext : IDrawContext
{
    private IDrawContext _inner = null!;
    private Matrix3x2 _m;
    private Vector2 _scale;
    private float _rotation;
    private float _alpha;
    private bool _grayed;
    private Vector2[] _positions = new Vector2[64];
    private Color[] _colors = new Color[64];

    public void Begin(IDrawContext inner, in Matrix3x2 world, float alpha, bool grayed)
    {
        _inner = inner;
        _m = world;
        _scale = UIDraw.ScaleOf(world);
        _rotation = UIDraw.RotationOf(world);
        _alpha = alpha;
        _grayed = grayed;
    }

    /// <summary>The stage's context blends as the hosted renderer's material says; <see cref="End"/> goes back to alpha.</summary>
    public BlendMode BlendMode
    {
        get => _inner.BlendMode;
        set => _inner.BlendMode = value;
    }

    public void End()
    {
        _inner.BlendMode = BlendMode.Alpha;
        _inner = null!;
    }

    public void Clear(Color color)
    {
    }

    public void DrawTexture(Texture2D texture, Rect source, Rect dest, Vector2 origin, float rotation, Color tint)
    {
        var (d, o) = Place(dest, origin);
        _inner.DrawTexture(texture, source, d, o, rotation + _rotation, Fade(tint));
    }

    public void DrawTexture(Texture texture, Rect source, Rect dest, Vector2 origin, float rotation, Color tint, AlphaMask mask)
    {
        var (d, o) = Place(dest, origin);
        _inner.DrawTexture(texture, source, d, o, rotation + _rotation, Fade(tint), mask);
    }

    public void DrawMesh(Texture2D texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices, Color tint, Color fillColor, float fillPhase)
    {
        if (_positions.Length < positions.Length)
        {
            _positions = new Vector2[Math.Max(positions.Length, _positions.Length * 2)];
        }

        for (var i = 0; i < positions.Length; i++)
        {
            _positions[i] = Vector2.Transform(positions[i], _m);
        }

        // a grayed holder grays vertex colours too; the tint alone cannot take colour out of them
        if (_grayed && colors.Length > 0)
        {
            if (_colors.Length < colors.Length)
            {
                _colors = new Color[Math.Max(colors.Length, _colors.Length * 2)];
            }

            for (var i = 0; i < colors.Length; i++)
            {
                _colors[i] = UIDraw.Gray(colors[i]);
            }

            colors = _colors.AsSpan(0, colors.Length);
        }

        _inner.DrawMesh(texture, _positions.AsSpan(0, positions.Length), uvs, colors, indices, Fade(tint), _grayed ? UIDraw.Gray(fillColor) : fillColor, fillPhase);
    }

    public void DrawRect(Rect rect, Color color) => UIDraw.FillRect(_inner, _m, rect, Fade(color));

    public void DrawRectLines(Rect rect, float thickness, Color color) => UIDraw.OutlineRect(_inner, _m, rect, thickness, Fade(color));

    public void DrawCircle(Vector2 center, float radius, Color color) =>
        _inner.DrawCircle(Vector2.Transform(center, _m), radius * Uniform, Fade(color));

    public void DrawCircleLines(Vector2 center, float radius, float thickness, Color color) =>
        _inner.DrawCircleLines(Vector2.Transform(center, _m), radius * Uniform, thickness * Uniform, Fade(color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        _inner.DrawLine(Vector2.Transform(from, _m), Vector2.Transform(to, _m), thickness * Uniform, Fade(color));

    public void DrawText(Font font, string text, Vector2 position, float size, float spacing, Color color) =>
        DrawText(font, text, position, size, spacing, color, 0f);

    public void DrawText(Font font, string text, Vector2 position, float size, float spacing, Color color, float rotation)
    {
        var at = Vector2.Transform(position, _m);
        var turn = rotation + _rotation;
        if (MathF.Abs(turn) < 1e-3f)
        {
            _inner.DrawText(font, text, at, size * _scale.Y, spacing * _scale.X, Fade(color));
        }
        else
        {
            _inner.DrawText(font, text, at, size * _scale.Y, spacing * _scale.X, Fade(color), turn);
        }
    }

    public Vector2 MeasureText(Font font, string text, float size, float spacing) => _inner.MeasureText(font, text, size, spacing);

    public void PushClip(Rect rect) => _inner.PushClip(UIDraw.Bounds(_m, rect));

    public void PopClip() => _inner.PopClip();

    // circles and line widths cannot stretch one way only
    private float Uniform => (_scale.X + _scale.Y) / 2f;

    private Color Fade(Color c) => (_grayed ? UIDraw.Gray(c) : c) with { A = c.A * _alpha };

    /// <summary>The destination and turning origin on the stage: the pivot goes through the matrix, sizes scale.</summary>
    private (Rect Dest, Vector2 Origin) Place(Rect dest, Vector2 origin)
    {
        var pivot = Vector2.Transform(new Vector2(dest.X + origin.X, dest.Y + origin.Y), _m);
        var o = origin * _scale;
        return (new Rect(pivot.X - o.X, pivot.Y - o.Y, dest.Width * _scale.X, dest.Height * _scale.Y), o);
    }
}
