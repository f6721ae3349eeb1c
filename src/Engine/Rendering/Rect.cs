/*
 * Stores a box as corner and size with y growing downward, and computes edges, centre and overlap
 * tests from those four floats on each read, taking the size as non-negative.
 */
using System.Numerics;

namespace FruitMerge.Engine.Rendering;

/// <summary>An axis-aligned rectangle: position of its top-left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Left => X;

    public float Top => Y;

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    public static Rect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - (size.X / 2f), center.Y - (size.Y / 2f), size.X, size.Y);

    /// <summary>
    /// Half-open, so a point on the edge two adjoining rectangles share belongs to one of them.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    public bool Overlaps(Rect o) => o.X < Right && o.Right > X && o.Y < Bottom && o.Bottom > Y;

    public Rect Intersect(Rect o)
    {
        var x = MathF.Max(X, o.X);
        var y = MathF.Max(Y, o.Y);
        var r = MathF.Min(Right, o.Right);
        var b = MathF.Min(Bottom, o.Bottom);
        // Spans 0..10 and 20..30 give x = 20, r = 10, hence a zero-size result.
        return r <= x || b <= y ? new Rect(x, y, 0, 0) : new Rect(x, y, r - x, b - y);
    }
}
