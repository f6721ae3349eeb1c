using System.Numerics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>
/// Drawing of local rectangles through an object's matrix. Unrotated rectangles go straight to the draw context;
/// rotated ones are drawn as a rotated texture (a white pixel for fills), turning about their top-left corner.
/// </summary>
public static class UIDraw
{
    private static Texture2D? _white;

    /// <summary>A 1 × 1 white picture for filling rotated rectangles.</summary>
    public static Texture2D WhitePixel => _white is { IsDestroyed: false } w ? w : _white = new Texture2D("UIWhitePixel", 1, 1, [255, 255, 255, 255]);

    /// <summary>Degrees (clockwise on screen) of the matrix's rotation.</summary>
    public static float RotationOf(in Matrix3x2 m) => MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);

    public static Vector2 ScaleOf(in Matrix3x2 m) =>
        new(MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12)), MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22)));

    public static bool IsAxisAligned(in Matrix3x2 m) => MathF.Abs(m.M12) < 1e-5f && MathF.Abs(m.M21) < 1e-5f && m.M11 > 0f && m.M22 > 0f;

    /// <summary>The stage rectangle that holds the local rectangle (its bounding box when rotated).</summary>
    public static Rect Bounds(in Matrix3x2 m, Rect local)
    {
        var a = Vector2.Transform(new Vector2(local.X, local.Y), m);
        if (IsAxisAligned(m))
        {
            return new Rect(a.X, a.Y, local.Width * m.M11, local.Height * m.M22);
        }

        var b = Vector2.Transform(new Vector2(local.Right, local.Y), m);
        var c = Vector2.Transform(new Vector2(local.X, local.Bottom), m);
        var d = Vector2.Transform(new Vector2(local.Right, local.Bottom), m);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    public static void FillRect(IDrawContext ctx, in Matrix3x2 m, Rect local, Color color)
    {
        if (local.Width <= 0f || local.Height <= 0f || color.A <= 0f)
        {
            return;
        }

        if (IsAxisAligned(m))
        {
            ctx.DrawRect(Bounds(m, local), color);
            return;
        }

        var white = WhitePixel;
        Texture(ctx, m, local, white, new Rect(0, 0, 1, 1), color);
    }

    public static void OutlineRect(IDrawContext ctx, in Matrix3x2 m, Rect local, float thickness, Color color)
    {
        if (thickness <= 0f || color.A <= 0f)
        {
            return;
        }

        if (IsAxisAligned(m))
        {
            ctx.DrawRectLines(Bounds(m, local), thickness * m.M11, color);
            return;
        }

        var a = Vector2.Transform(new Vector2(local.X, local.Y), m);
        var b = Vector2.Transform(new Vector2(local.Right, local.Y), m);
        var c = Vector2.Transform(new Vector2(local.Right, local.Bottom), m);
        var d = Vector2.Transform(new Vector2(local.X, local.Bottom), m);
        var t = thickness * ScaleOf(m).X;
        ctx.DrawLine(a, b, t, color);
        ctx.DrawLine(b, c, t, color);
        ctx.DrawLine(c, d, t, color);
        ctx.DrawLine(d, a, t, color);
    }

    /// <summary>Draws <paramref name="source"/> of the texture into the local rectangle.</summary>
    public static void Texture(IDrawContext ctx, in Matrix3x2 m, Rect local, Texture2D texture, Rect source, Color tint)
    {
        if (local.Width <= 0f || local.Height <= 0f || tint.A <= 0f)
        {
            return;
        }

        if (IsAxisAligned(m))
        {
            ctx.DrawTexture(texture, source, Bounds(m, local), Vector2.Zero, 0f, tint);
            return;
        }

        var at = Vector2.Transform(new Vector2(local.X, local.Y), m);
        var s = ScaleOf(m);
        ctx.DrawTexture(texture, source, new Rect(at.X, at.Y, local.Width * s.X, local.Height * s.Y), Vector2.Zero, RotationOf(m), tint);
    }

    /// <summary>
    /// As the unmasked <c>Texture</c>, from either kind of texture, through <paramref name="mask"/>, which covers
    /// <paramref name="maskFrame"/> (local; <paramref name="local"/> may be a part of it, as a slice or a fill is).
    /// </summary>
    public static void Texture(IDrawContext ctx, in Matrix3x2 m, Rect local, Texture texture, Rect source, Color tint, AlphaMask mask, Rect maskFrame)
    {
        if (local.Width <= 0f || local.Height <= 0f || tint.A <= 0f)
        {
            return;
        }

        if (!mask.IsNone && !mask.ScreenSpace && maskFrame.Width > 0f && maskFrame.Height > 0f && local != maskFrame)
        {
            var r = mask.Region;
            var sx = r.Width / maskFrame.Width;
            var sy = r.Height / maskFrame.Height;
            mask = mask with { Source = new Rect(r.X + ((local.X - maskFrame.X) * sx), r.Y + ((local.Y - maskFrame.Y) * sy), local.Width * sx, local.Height * sy) };
        }

        if (IsAxisAligned(m))
        {
            ctx.DrawTexture(texture, source, Bounds(m, local), Vector2.Zero, 0f, tint, mask);
            return;
        }

        var at = Vector2.Transform(new Vector2(local.X, local.Y), m);
        var s = ScaleOf(m);
        ctx.DrawTexture(texture, source, new Rect(at.X, at.Y, local.Width * s.X, local.Height * s.Y), Vector2.Zero, RotationOf(m), tint, mask);
    }

    /// <summary>
    /// Draws the texture's <paramref name="source"/> stretched over the local rectangle, keeping the corners of
    /// the nine-slice insets (left, top, right, bottom in texture pixels) at their size.
    /// </summary>
    public static void NineSlice(IDrawContext ctx, in Matrix3x2 m, Rect local, Texture2D texture, Rect source, Vector4 insets, Color tint, AlphaMask mask = default)
    {
        var l = insets.X;
        var t = insets.Y;
        var r = insets.Z;
        var b = insets.W;

        // a rectangle smaller than the corners squeezes them evenly
        var sx = l + r > local.Width && l + r > 0f ? local.Width / (l + r) : 1f;
        var sy = t + b > local.Height && t + b > 0f ? local.Height / (t + b) : 1f;
        float dl = l * sx, dr = r * sx, dt = t * sy, db = b * sy;

        Span<float> srcX = [source.X, source.X + l, source.Right - r, source.Right];
        Span<float> srcY = [source.Y, source.Y + t, source.Bottom - b, source.Bottom];
        Span<float> dstX = [local.X, local.X + dl, local.Right - dr, local.Right];
        Span<float> dstY = [local.Y, local.Y + dt, local.Bottom - db, local.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var sw = srcX[col + 1] - srcX[col];
                var sh = srcY[row + 1] - srcY[row];
                var dw = dstX[col + 1] - dstX[col];
                var dh = dstY[row + 1] - dstY[row];
                if (sw <= 0f || sh <= 0f || dw <= 0f || dh <= 0f)
                {
                    continue;
                }

                var piece = new Rect(dstX[col], dstY[row], dw, dh);
                var pieceSource = new Rect(srcX[col], srcY[row], sw, sh);
                if (mask.IsNone)
                {
                    Texture(ctx, m, piece, texture, pieceSource, tint);
                }
                else
                {
                    Texture(ctx, m, piece, texture, pieceSource, tint, mask, local);
                }
            }
        }
    }

    /// <summary>The colour as drawn by a grayed object: its luminance, same alpha.</summary>
    public static Color Gray(Color c)
    {
        var l = (c.R * 0.299f) + (c.G * 0.587f) + (c.B * 0.114f);
        return new Color(l, l, l, c.A);
    }

    /// <summary>The tint of a grayed picture: its colours cannot be taken out, so it is dimmed towards gray.</summary>
    public static Color GrayTint(Color c)
    {
        var g = Gray(c);
        return new Color(g.R * 0.6f, g.G * 0.6f, g.B * 0.6f, c.A);
    }

    internal static Color Apply(Color c, float alpha, bool grayed) => (grayed ? Gray(c) : c) with { A = c.A * alpha };
}
