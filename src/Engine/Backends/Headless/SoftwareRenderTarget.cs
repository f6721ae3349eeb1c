/*
 * Draws shapes, textures and meshes into a byte array on the CPU. Most draw calls go through
 * PixelSpan, which turns their bounds into pixels and cuts them to the current clip; the call then
 * tests pixel centres in context coordinates and hands the covered ones to Blend, which writes the
 * bytes. Scale, clip stack and blend mode are shared by the draw calls and reset by Begin, so
 * Begin has to run before a new drawing. Clear and ReadPixels work on raw pixels and ignore scale
 * and blend mode.
 */
using System.Numerics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Backends.Headless;

/// <summary>
/// A render texture drawn in software, so tests can read back what was drawn. A pixel is covered when its centre
/// lies inside the shape (rectangles and clips half-open: left and top edges in, right and bottom out); textures
/// are sampled at the nearest texel; colours blend by the context's <see cref="BlendMode"/> as the window backend
/// blends them (alpha adding up towards opaque), except that multiply weighs the colour by its alpha. Text is not
/// drawn: this backend has no glyphs.
/// </summary>
public sealed class SoftwareRenderTarget : IGpuRenderTexture, IDrawContext
{
    private readonly HeadlessGraphicsDevice _device;
    /// <summary>
    /// Clips in pixels, each already cut to the one below it when pushed, so the last entry alone
    /// is the clip in force.
    /// </summary>
    private readonly List<(int X0, int Y0, int X1, int Y1)> _clips = [];
    /// <summary>
    /// Pixels per context unit. Centre divides by it, so neither component may be zero.
    /// </summary>
    private Vector2 _scale = Vector2.One;
    private BlendMode _blend;

    internal SoftwareRenderTarget(HeadlessGraphicsDevice device, int width, int height)
    {
        _device = device;
        Width = width;
        Height = height;
        // A new array is all zeros, so the target starts as transparent black.
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public BlendMode BlendMode
    {
        get => _blend;
        set => _blend = value;
    }

    public int Height { get; }

    /// <summary>Tightly packed RGBA, row 0 at the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>
    /// Copies row by row into a tightly packed buffer, which must hold width * height * 4 bytes: a
    /// 2 by 2 block takes 16. Coordinates are pixels. The caller keeps x + width within Width,
    /// because rows lie end to end and a longer run would continue into the next row.
    /// </summary>
    public void ReadPixels(int x, int y, int width, int height, Span<byte> rgba)
    {
        for (var r = 0; r < height; r++)
        {
            Pixels.AsSpan((((y + r) * Width) + x) * 4, width * 4).CopyTo(rgba[(r * width * 4)..]);
        }
    }

    /// <summary>
    /// Overwrites the pixels, alpha included, whatever the blend mode, but only inside the current
    /// clip.
    /// </summary>
    public void Clear(Color color)
    {
        var (x0, y0, x1, y1) = Area;
        var c = (color.R8, color.G8, color.B8, color.A8);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var i = ((y * Width) + x) * 4;
                (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]) = c;
            }
        }
    }

    public void DrawTexture(Texture2D texture, Rect source, Rect dest, Vector2 origin, float rotation, Color tint) =>
        DrawTexture(texture, source, dest, origin, rotation, tint, AlphaMask.None);

    /// <summary>
    /// Works backwards from the target: each pixel in the turned rectangle's bounding box is
    /// rotated back to find its place in the image, so a rotated image has no holes.
    /// </summary>
    public void DrawTexture(Texture texture, Rect source, Rect dest, Vector2 origin, float rotation, Color tint, AlphaMask mask)
    {
        ArgumentNullException.ThrowIfNull(texture);
        // A destination of zero width or height covers no pixel, and u and v below divide by both.
        if (!TryPixels(texture, out var pixels) || dest.Width == 0f || dest.Height == 0f)
        {
            return;
        }

        mask = mask.For(dest);
        byte[]? maskPixels = null;
        if (mask.Texture is { } m && !TryPixels(m, out maskPixels))
        {
            // a mask that is gone hides everything, or nothing when inverted
            if (!mask.Invert)
            {
                return;
            }

            mask = AlphaMask.None;
        }

        // The origin only places the pivot, measured from the destination's top left corner. It
        // does not shift the image: at rotation 0 the image fills dest whatever the origin is.
        var pivot = new Vector2(dest.X + origin.X, dest.Y + origin.Y);
        // Rotation is in degrees. As y grows downwards, positive angles turn clockwise: 90 carries
        // a point 10 to the right of the pivot to 10 below it.
        var rad = rotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(rad);
        Span<Vector2> corners =
        [
            Turn(new Vector2(dest.X, dest.Y)), Turn(new Vector2(dest.Right, dest.Y)),
            Turn(new Vector2(dest.X, dest.Bottom)), Turn(new Vector2(dest.Right, dest.Bottom)),
        ];
        // The box around the turned corners only limits the loop; the test on u and v decides what
        // is covered.
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        var (x0, y0, x1, y1) = PixelSpan(new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y));

        // A negative source size mirrors the image and its absolute value is the size read: with
        // width -16, u = 0.25 samples 0.75 * 16 = 12 texels from source.X.
        bool flipX = source.Width < 0f, flipY = source.Height < 0f;
        var src = new Rect(source.X, source.Y, MathF.Abs(source.Width), MathF.Abs(source.Height));
        var region = mask.Region;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                // the pixel centre in the destination's own unrotated space, as 0..1 across it
                var p = Centre(x, y) - pivot;
                // The inverse of Turn: the same sine and cosine with the signs of the sine terms
                // swapped.
                var local = new Vector2((p.X * cos) + (p.Y * sin), (-p.X * sin) + (p.Y * cos)) + pivot;
                var u = (local.X - dest.X) / dest.Width;
                var v = (local.Y - dest.Y) / dest.Height;
                // Half-open on both axes, so of two images that meet at an edge only one takes a
                // centre lying on it.
                if (u is < 0f or >= 1f || v is < 0f or >= 1f)
                {
                    continue;
                }

                var texel = Sample(pixels!, texture.Width, texture.Height, src.X + ((flipX ? 1f - u : u) * src.Width), src.Y + ((flipY ? 1f - v : v) * src.Height));
                var c = texel * tint;
                if (mask.Texture is { } mt)
                {
                    // The mask uses u and v before any flip, so mirroring the image leaves its
                    // mask in place. Region is in mask texels; a position outside the mask texture
                    // reads as alpha 0, which hides the pixel, or shows it when inverted.
                    var ma = SampleAlpha(maskPixels!, mt.Width, mt.Height, region.X + (u * region.Width), region.Y + (v * region.Height));
                    c = c with { A = c.A * (mask.Invert ? 1f - ma : ma) };
                }

                Blend(x, y, c);
            }
        }

        Vector2 Turn(Vector2 q)
        {
            var d = q - pivot;
            return new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos)) + pivot;
        }
    }

    /// <summary>Each triangle covers the pixel centres inside it; a centre on an edge two triangles share goes to one
    /// of them, so a see-through mesh is not blended twice along its seams. Texel and colour are taken at the centre.</summary>
    public void DrawMesh(Texture2D texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices, Color tint, Color fillColor, float fillPhase)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!TryPixels(texture, out var pixels))
        {
            return;
        }

        var phase = Math.Clamp(fillPhase, 0f, 1f);
        // One or two indices left over at the end are ignored: 7 indices draw 2 triangles.
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            int ia = indices[t], ib = indices[t + 1], ic = indices[t + 2];
            // Twice the signed area: corners (0,0), (10,0), (0,10) give 100. Zero means the
            // corners lie on one line, which covers nothing and would make the weights below
            // divide by zero.
            var area = Cross(positions[ib] - positions[ia], positions[ic] - positions[ia]);
            if (area == 0f)
            {
                continue;
            }

            // one winding for every triangle, so a shared edge runs opposite ways in its two triangles
            if (area < 0f)
            {
                (ib, ic) = (ic, ib);
                // Swapping two corners flips the sign. The indices are swapped rather than the
                // positions, so uvs and colours stay with their corners.
                area = -area;
            }

            Vector2 a = positions[ia], b = positions[ib], c = positions[ic];
            var min = Vector2.Min(a, Vector2.Min(b, c));
            var max = Vector2.Max(a, Vector2.Max(b, c));
            // Inside can accept a centre exactly on the right or bottom edge, which the half-open
            // span leaves out. At scale 1 an edge at x = 10.5 ends the span before pixel 10, whose
            // centre is 10.5, so one more pixel is tried.
            var (x0, y0, x1, y1) = PixelSpan(new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y), inclusive: true);
            for (var y = y0; y < y1; y++)
            {
                for (var x = x0; x < x1; x++)
                {
                    var p = Centre(x, y);
                    // Each value is twice the area between the centre and the edge opposite that
                    // corner. All are positive inside, and together they add up to area.
                    var ea = Cross(c - b, p - b);
                    var eb = Cross(a - c, p - c);
                    var ec = Cross(b - a, p - a);
                    if (!Inside(ea, c - b) || !Inside(eb, a - c) || !Inside(ec, b - a))
                    {
                        continue;
                    }

                    // Divided by the whole, the three parts become weights that sum to 1: at
                    // corner a, wa is 1 and the others are 0.
                    float wa = ea / area, wb = eb / area, wc = ec / area;
                    // Uvs run from 0 to 1 across the texture and are scaled to texels for Sample.
                    // Without uvs every pixel reads the top left texel; without colours the tint
                    // alone shades it.
                    var uv = uvs.IsEmpty ? Vector2.Zero : (uvs[ia] * wa) + (uvs[ib] * wb) + (uvs[ic] * wc);
                    var shade = colors.IsEmpty ? tint : Mix(colors[ia], colors[ib], colors[ic], wa, wb, wc) * tint;
                    var col = Sample(pixels!, texture.Width, texture.Height, uv.X * texture.Width, uv.Y * texture.Height) * shade;
                    if (phase > 0f)
                    {
                        // The fill replaces colour but not alpha, so at phase 1 the mesh is a flat
                        // silhouette that keeps its see-through parts.
                        col = Color.Lerp(col, fillColor, phase) with { A = col.A };
                    }

                    Blend(x, y, col);
                }
            }
        }

        static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);

        // on the edge itself, only the triangle whose edge runs one chosen way takes the centre
        static bool Inside(float e, Vector2 edge) => e > 0f || (e == 0f && (edge.Y > 0f || (edge.Y == 0f && edge.X > 0f)));

        static Color Mix(Color a, Color b, Color c, float wa, float wb, float wc) =>
            new((a.R * wa) + (b.R * wb) + (c.R * wc), (a.G * wa) + (b.G * wb) + (c.G * wc), (a.B * wa) + (b.B * wb) + (c.B * wc), (a.A * wa) + (b.A * wb) + (c.A * wc));
    }

    public void DrawRect(Rect rect, Color color)
    {
        var (x0, y0, x1, y1) = PixelSpan(rect);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                Blend(x, y, color);
            }
        }
    }

    /// <summary>The outline lies inside the rectangle.</summary>
    public void DrawRectLines(Rect rect, float thickness, Color color)
    {
        // Limited to half the shorter side so opposite bars cannot overlap: a 10 by 4 rectangle
        // with thickness 3 gets bars of 2, and the side bars shrink to nothing.
        var t = MathF.Min(thickness, MathF.Min(rect.Width, rect.Height) / 2f);
        if (t <= 0f)
        {
            return;
        }

        // Top and bottom bars take the corners and the side bars fit between them, so a
        // see-through outline is not blended twice there.
        DrawRect(new Rect(rect.X, rect.Y, rect.Width, t), color);
        DrawRect(new Rect(rect.X, rect.Bottom - t, rect.Width, t), color);
        DrawRect(new Rect(rect.X, rect.Y + t, t, rect.Height - (2f * t)), color);
        DrawRect(new Rect(rect.Right - t, rect.Y + t, t, rect.Height - (2f * t)), color);
    }

    public void DrawCircle(Vector2 center, float radius, Color color) => Ring(center, 0f, radius, color);

    /// <summary>The ring lies inside the radius.</summary>
    public void DrawCircleLines(Vector2 center, float radius, float thickness, Color color) =>
        Ring(center, MathF.Max(0f, radius - thickness), radius, color);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var d = to - from;
        var length = d.Length();
        // A line without length has no direction, and the division below would fail to give one.
        if (length <= 0f || thickness <= 0f)
        {
            return;
        }

        var dir = d / length;
        var half = thickness / 2f;
        // Grown by half the thickness on all sides, the box holds the line at any angle; the test
        // in the loop trims it.
        var min = Vector2.Min(from, to) - new Vector2(half);
        var max = Vector2.Max(from, to) + new Vector2(half);
        var (x0, y0, x1, y1) = PixelSpan(new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y));
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = Centre(x, y) - from;
                // Splits the offset from the start into distance along the line and distance to
                // its side. From (0,5) to (10,5) with thickness 2 at scale 1, this covers columns
                // 0 to 9 of rows 4 and 5.
                var along = Vector2.Dot(p, dir);
                var across = (p.X * dir.Y) - (p.Y * dir.X);
                if (along >= 0f && along < length && MathF.Abs(across) < half)
                {
                    Blend(x, y, color);
                }
            }
        }
    }

    public void DrawText(Font font, string text, Vector2 position, float size, float spacing, Color color)
    {
    }

    /// <summary>
    /// Measuring still gives sizes from the device although DrawText draws nothing, so layout that
    /// depends on them can run.
    /// </summary>
    public Vector2 MeasureText(Font font, string text, float size, float spacing) => _device.MeasureText(font, text, size, spacing);

    public void PushClip(Rect rect)
    {
        var (x0, y0, x1, y1) = PixelSpan(rect);
        // PixelSpan has already cut the rectangle to the current clip. One that lies outside it
        // becomes empty, its end equal to its start, and hides all drawing until popped.
        _clips.Add((x0, y0, Math.Max(x0, x1), Math.Max(y0, y1)));
    }

    public void PopClip()
    {
        // A pop without a matching push does nothing.
        if (_clips.Count > 0)
        {
            _clips.RemoveAt(_clips.Count - 1);
        }
    }

    /// <summary>
    /// Only managed memory is held, so there is nothing to free and Pixels stays readable.
    /// </summary>
    public void Dispose()
    {
    }

    /// <summary>Starts a drawing: no clips, context coordinates times <paramref name="scale"/> are pixels.</summary>
    internal void Begin(Vector2 scale)
    {
        // Clips left from an earlier drawing would cut this one, so they are dropped. The pixels
        // are kept: new drawing lands on top of the old until Clear is called.
        _scale = scale;
        _clips.Clear();
        _blend = BlendMode.Alpha;
    }

    /// <summary>
    /// Pixel bounds with the end excluded. Spans and clips are cut to this, which keeps writes
    /// inside the array.
    /// </summary>
    private (int X0, int Y0, int X1, int Y1) Area => _clips.Count > 0 ? _clips[^1] : (0, 0, Width, Height);

    private static Color Sample(byte[] pixels, int width, int height, float x, float y)
    {
        var i = Index(width, height, x, y);
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>
    /// Unlike Sample, which repeats the border texel, this reads 0 outside the texture.
    /// </summary>
    private static float SampleAlpha(byte[] pixels, int width, int height, float x, float y) =>
        x < 0f || y < 0f || x >= width || y >= height ? 0f : pixels[Index(width, height, x, y) + 3] / 255f;

    private static int Index(int width, int height, float x, float y)
    {
        // Gives a byte offset: in a texture 4 wide, (2.7, 1.2) is texel (2, 1), at (1 * 4 + 2) * 4
        // = 24.
        var tx = Math.Clamp((int)MathF.Floor(x), 0, width - 1);
        var ty = Math.Clamp((int)MathF.Floor(y), 0, height - 1);
        return ((ty * width) + tx) * 4;
    }

    private bool TryPixels(Texture texture, out byte[]? pixels)
    {
        // Null makes the callers draw nothing. A render texture hands out its live array, so a
        // target drawn into itself reads pixels the same draw has already changed.
        pixels = texture switch
        {
            { IsDestroyed: true } => null,
            Texture2D t => t.Pixels,
            RenderTexture r when r.GetGpu(_device) is SoftwareRenderTarget s => s.Pixels,
            _ => null,
        };
        return pixels is not null;
    }

    /// <summary>The pixel's centre in context coordinates.</summary>
    private Vector2 Centre(int x, int y) => new((x + 0.5f) / _scale.X, (y + 0.5f) / _scale.Y);

    /// <summary>The pixels whose centres lie in the rectangle (context coordinates), inside the clip.</summary>
    private (int X0, int Y0, int X1, int Y1) PixelSpan(Rect r, bool inclusive = false)
    {
        var (cx0, cy0, cx1, cy1) = Area;
        var more = inclusive ? 1 : 0;
        // Edge rounds to centres: at scale 2, X = 1.2 lies at 2.4 and starts at pixel 2, whose
        // centre is 2.5. Its clamp keeps huge coordinates within int range. The end may come out
        // before the start, which the loops treat as empty.
        var x0 = Math.Max(cx0, Edge(r.X * _scale.X));
        var y0 = Math.Max(cy0, Edge(r.Y * _scale.Y));
        var x1 = Math.Min(cx1, Edge(r.Right * _scale.X) + more);
        var y1 = Math.Min(cy1, Edge(r.Bottom * _scale.Y) + more);
        return (x0, y0, x1, y1);

        // the first pixel whose centre is at or past the edge
        static int Edge(float v) => (int)Math.Clamp(MathF.Ceiling(v - 0.5f), -1_000_000f, 1_000_000f);
    }

    private void Ring(Vector2 center, float inner, float outer, Color color)
    {
        if (outer <= 0f)
        {
            return;
        }

        var (x0, y0, x1, y1) = PixelSpan(new Rect(center.X - outer, center.Y - outer, 2f * outer, 2f * outer));
        // Squared distances are compared, which saves a square root per pixel.
        float o2 = outer * outer, i2 = inner * inner;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var d2 = Vector2.DistanceSquared(Centre(x, y), center);
                if (d2 <= o2 && (inner <= 0f || d2 >= i2))
                {
                    Blend(x, y, color);
                }
            }
        }
    }

    /// <summary>The colour with what is there, by the blend mode; outside opaque drawing alpha adds up towards opaque.</summary>
    private void Blend(int x, int y, Color c)
    {
        // No bounds check here: x and y must come from a span cut to Area.
        var i = ((y * Width) + x) * 4;
        if (_blend == BlendMode.Opaque)
        {
            (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]) = (ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
            return;
        }

        var a = Math.Clamp(c.A, 0f, 1f);
        // Alpha 0 changes nothing in the other modes, but a premultiplied colour already carries
        // its weight and can still add light.
        if (a <= 0f && _blend != BlendMode.Premultiplied)
        {
            return;
        }

        var keep = 1f - a;
        for (var k = 0; k < 3; k++)
        {
            var src = k == 0 ? c.R : k == 1 ? c.G : c.B;
            var dst = Pixels[i + k] / 255f;
            // With alpha 0.5, white over black gives 128 in alpha mode, and black over 200 gives
            // 100 in multiply mode.
            Pixels[i + k] = ToByte(_blend switch
            {
                BlendMode.Additive => (src * a) + dst,
                BlendMode.Multiply => dst * ((src * a) + keep),
                BlendMode.Premultiplied => src + (dst * keep),
                _ => (src * a) + (dst * keep),
            });
        }

        // multiplying darkens the colour and leaves the coverage as it was
        if (_blend != BlendMode.Multiply)
        {
            // Alpha 0.5 over a stored 51 (0.2) gives 0.5 + 0.2 * 0.5 = 0.6, stored as 153.
            Pixels[i + 3] = ToByte(a + (Pixels[i + 3] / 255f * keep));
        }
    }

    /// <summary>
    /// Rounds to the nearest step and clamps, so an additive sum of 1.2 becomes 255 instead of
    /// wrapping.
    /// </summary>
    private static byte ToByte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
