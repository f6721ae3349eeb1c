/*
 * Turns an icon's name into PNG bytes by way of functions that answer for one point, above 0 when
 * it lies inside. Draw looks up the layers, has Grow widen their joint silhouette and paints that
 * in the ink colour, then paints the layers in table order, so a later one covers an earlier one.
 * Paint samples each pixel and blends into one float buffer shared by the whole drawing, which is
 * rounded to bytes and encoded at the end.
 */
namespace FruitMerge.Tools.UIBindGen;

/// <summary>
/// The icon set, drawn from shapes on a 96 × 96 canvas: each icon is a few filled layers over a dark outline that
/// follows its whole silhouette, so every icon reads the same way on light and dark ground.
/// </summary>
public static class Icons
{
    /// <summary>
    /// Canvas side in pixels and in shape units alike. The table's coordinates are absolute, so a
    /// larger value would add empty room to the right and below, not scale the icons.
    /// </summary>
    public const int Size = 96;

    private const float Outline = 4f;

    /// <summary>
    /// Rely on the sign alone: circles and boxes give a distance, but polygons give just 1 or -1.
    /// Exactly 0 counts as outside.
    /// </summary>
    private delegate float Shape(float x, float y);

    /// <summary>The names of the icons, for the layout's checks.</summary>
    public static IReadOnlyCollection<string> Names => Drawings.Keys;

    /// <summary>
    /// Layers run from bottom to top. Coordinates start at the top left with y downwards, and
    /// colours are RRGGBB without the '#', which Draw puts in front.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, string Colour)[]> Drawings = new(StringComparer.Ordinal)
    {
        ["coin"] = [(Circle(48, 48, 40), "F5A623"), (Circle(48, 48, 31), "FFD24A"), (Capsule(48, 30, 48, 66, 6), "F5A623"), (Circle(36, 34, 7), "FFF1B8")],
        ["diamond"] = [(Poly((20, 36), (34, 18), (62, 18), (76, 36), (48, 82)), "2FB8F0"), (Poly((34, 36), (48, 18), (62, 36), (48, 82)), "8FE3FF"), (Poly((20, 36), (76, 36), (70, 42), (26, 42)), "1C8FC4")],
        ["cash"] = [(Box(8, 22, 80, 52, 8), "2FA65A"), (Box(16, 30, 64, 36, 5), "5CCB7E"), (Circle(48, 48, 12), "2FA65A"), (Circle(48, 48, 6), "D9F7E2")],
        ["paypal"] = [(Circle(48, 48, 40), "1F6FD1"), (Capsule(38, 28, 38, 70, 6), "FFFFFF"), (Ring(50, 40, 8, 14), "FFFFFF")],
        ["card"] = [(Box(10, 20, 76, 56, 9), "FF9900"), (Box(10, 32, 76, 10, 0), "7A4A00"), (Capsule(24, 60, 48, 60, 4), "FFE0A8")],
        ["gear"] = [(Union(Circle(48, 48, 28), Capsule(48, 10, 48, 86, 9), Capsule(10, 48, 86, 48, 9), Capsule(21, 21, 75, 75, 9), Capsule(21, 75, 75, 21, 9)), "8A97A8"), (Circle(48, 48, 12), "E8EDF3")],
        ["pause"] = [(Circle(48, 48, 40), "4AA3DF"), (Capsule(38, 32, 38, 64, 6), "FFFFFF"), (Capsule(58, 32, 58, 64, 6), "FFFFFF")],
        ["play"] = [(Circle(48, 48, 40), "3CB371"), (Poly((38, 28), (70, 48), (38, 68)), "FFFFFF")],
        ["sound"] = [(Union(Box(14, 36, 20, 24, 4), Poly((28, 38), (50, 18), (50, 78), (28, 58))), "4AA3DF"), (Arc(50, 48, 16, 5), "4AA3DF"), (Arc(50, 48, 30, 5), "4AA3DF")],
        ["vibrate"] = [(Box(32, 14, 32, 68, 7), "9B6BE0"), (Box(37, 22, 22, 48, 3), "E6DAFA"), (Union(Capsule(20, 30, 14, 40, 3), Capsule(14, 40, 20, 50, 3), Capsule(20, 50, 14, 60, 3), Capsule(76, 30, 82, 40, 3), Capsule(82, 40, 76, 50, 3), Capsule(76, 50, 82, 60, 3)), "9B6BE0")],
        ["close"] = [(Circle(48, 48, 36), "E5534B"), (Capsule(34, 34, 62, 62, 6), "FFFFFF"), (Capsule(34, 62, 62, 34, 6), "FFFFFF")],
        ["star"] = [(Star(48, 50, 42, 18), "FFC83D"), (Star(48, 50, 26, 11), "FFE27A")],
        ["gift"] = [(Box(16, 40, 64, 44, 6), "E5534B"), (Box(10, 28, 76, 16, 5), "FF7A6E"), (Box(42, 28, 12, 56, 0), "FFD24A"), (Ring(38, 20, 4, 10), "FFD24A"), (Ring(58, 20, 4, 10), "FFD24A")],
        ["wheel"] = [(Circle(48, 48, 40), "FFFFFF"), (Sector(48, 48, 34, 0, 90), "FF8A3D"), (Sector(48, 48, 34, 90, 180), "4AA3DF"), (Sector(48, 48, 34, 180, 270), "3CB371"), (Sector(48, 48, 34, 270, 360), "FFC83D"), (Circle(48, 48, 8), "FFFFFF")],
        ["crown"] = [(Poly((12, 30), (30, 48), (48, 20), (66, 48), (84, 30), (76, 74), (20, 74)), "FFC83D"), (Box(20, 64, 56, 10, 2), "F5A623"), (Circle(48, 52, 6), "E5534B")],
        ["record"] = [(Box(18, 10, 60, 76, 8), "FFFFFF"), (Capsule(30, 30, 66, 30, 4), "4AA3DF"), (Capsule(30, 46, 66, 46, 4), "4AA3DF"), (Capsule(30, 62, 54, 62, 4), "4AA3DF")],
        ["cart"] = [(Poly((10, 22), (24, 22), (30, 30), (86, 30), (78, 62), (32, 62)), "FF8A3D"), (Circle(36, 76, 8), "6B4A36"), (Circle(72, 76, 8), "6B4A36")],
        ["ticket"] = [(Cut(Box(8, 24, 80, 48, 8), Circle(8, 48, 10), Circle(88, 48, 10)), "FF6FA8"), (Capsule(60, 32, 60, 64, 2), "FFD1E4"), (Star(34, 48, 14, 6), "FFFFFF")],
        ["calendar"] = [(Box(12, 18, 72, 68, 9), "FFFFFF"), (Box(12, 18, 72, 20, 9), "E5534B"), (Capsule(32, 12, 32, 26, 4), "6B4A36"), (Capsule(64, 12, 64, 26, 4), "6B4A36"), (Box(38, 46, 20, 20, 4), "FF8A3D")],
        ["infinity"] = [(Union(Ring(30, 48, 9, 18), Ring(66, 48, 9, 18)), "9B6BE0")],
        ["hand"] = [(Union(Capsule(40, 16, 40, 60, 9), Box(32, 46, 44, 40, 14), Capsule(58, 46, 58, 60, 8), Capsule(70, 50, 70, 62, 7)), "FFD8B0")],
        ["fruit"] = [(Circle(48, 54, 34), "E5534B"), (Circle(36, 44, 9), "FF8F85"), (Capsule(48, 22, 56, 10, 4), "6B4A36"), (Poly((52, 20), (74, 10), (66, 26)), "3CB371")],
        ["home"] = [(Union(Poly((10, 46), (48, 12), (86, 46)), Box(22, 40, 52, 44, 6)), "FF8A3D"), (Box(40, 56, 16, 28, 4), "FFF1DE")],
        ["phone"] = [(Box(26, 8, 44, 80, 10), "4A4F5C"), (Box(31, 18, 34, 56, 3), "8FE3FF"), (Circle(48, 80, 4), "E8EDF3")],
        ["console"] = [(Union(Capsule(26, 48, 70, 48, 22), Circle(24, 60, 16), Circle(72, 60, 16)), "7A4CC4"), (Union(Capsule(18, 50, 34, 50, 3), Capsule(26, 42, 26, 58, 3)), "FFFFFF"), (Circle(64, 46, 5), "FFC83D"), (Circle(74, 56, 5), "3CB371")],
        ["arrow"] = [(Union(Poly((48, 8), (84, 46), (62, 46), (62, 86), (34, 86), (34, 46), (12, 46))), "3CB371"), (Poly((48, 20), (70, 40), (26, 40)), "8EE0A8")],
        ["sad"] = [(Circle(48, 48, 40), "FFC83D"), (Circle(34, 40, 6), "6B4A36"), (Circle(62, 40, 6), "6B4A36"), (Union(Capsule(30, 70, 40, 63, 3), Capsule(40, 63, 56, 63, 3), Capsule(56, 63, 66, 70, 3)), "6B4A36")],
        ["task"] = [(Box(14, 14, 68, 68, 12), "3CB371"), (Union(Capsule(30, 50, 42, 62, 6), Capsule(42, 62, 66, 34, 6)), "FFFFFF")],
        ["cardback"] = [(Box(4, 4, 88, 88, 14), "1F78BE"), (Box(12, 12, 72, 72, 10), "3A8FD6"), (Star(48, 48, 26, 11), "FFC83D")],
    };

    public static bool Has(string name) => Drawings.ContainsKey(name);

    /// <summary>The icon as a 96 × 96 PNG.</summary>
    public static byte[] Draw(string name)
    {
        // An unknown name throws here, so LayoutHints.Parse asks Has before it accepts a picture
        // line.
        var layers = Drawings[name];
        var pixels = new float[Size * Size * 4];
        var ink = Pictures.Rgb(Look.Ink);

        // the outline: the union of every layer, grown by the outline's width
        Shape all = (x, y) => layers.Max(l => l.Shape(x, y));
        // Comes before the layers because it fills the inside as well as the rim; afterwards it
        // would hide them.
        Paint(pixels, (x, y) => Grow(all, x, y), ink);
        foreach (var (shape, colour) in layers)
        {
            Paint(pixels, (x, y) => shape(x, y), Pictures.Rgb("#" + colour));
        }

        var bytes = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            // A byte cast cuts off the fraction, so 244.99 would become 244 without the rounding.
            // The clamp keeps a small float overshoot inside the byte range.
            bytes[i] = (byte)MathF.Round(Math.Clamp(pixels[i], 0f, 1f) * 255f);
        }

        return Pictures.Encode(bytes, Size, Size);
    }

    // coverage of the grown silhouette: any sample within the outline's width of the shape
    private static float Grow(Shape all, float x, float y)
    {
        for (var a = 0; a < 12; a++)
        {
            // Twelve directions, 30 degrees apart. With a circle of radius 40 around (48, 48), the
            // point (91, 48) is 43 out, but its sample at 180 degrees lands on x = 87, 39 out, so
            // the point is inked.
            var t = a * MathF.PI / 6f;
            if (all(x + (Outline * MathF.Cos(t)), y + (Outline * MathF.Sin(t))) > 0f)
            {
                return 1f;
            }
        }

        return all(x, y);
    }

    // source-over with 3 × 3 samples a pixel
    private static void Paint(float[] pixels, Func<float, float, float> shape, byte[] rgb)
    {
        for (var py = 0; py < Size; py++)
        {
            for (var px = 0; px < Size; px++)
            {
                var hits = 0f;
                for (var sy = 0; sy < 3; sy++)
                {
                    for (var sx = 0; sx < 3; sx++)
                    {
                        // Samples sit at 1/6, 1/2 and 5/6 of the pixel both ways, so coverage
                        // comes in ninths.
                        hits += shape(px + ((sx + 0.5f) / 3f), py + ((sy + 0.5f) / 3f)) > 0f ? 1f : 0f;
                    }
                }

                var a = hits / 9f;
                // Besides saving work, this avoids 0 / 0 below where the pixel is still empty.
                if (a <= 0f)
                {
                    continue;
                }

                var i = ((py * Size) + px) * 4;
                var under = pixels[i + 3];
                var outA = a + (under * (1f - a));
                for (var ch = 0; ch < 3; ch++)
                {
                    // Colour is stored unmultiplied by alpha, hence the division. Coverage 3/9 on
                    // an empty pixel gives alpha 1/3 with the full colour; on an opaque pixel
                    // alpha stays 1 and the colour is one third new, two thirds old.
                    pixels[i + ch] = ((rgb[ch] / 255f * a) + (pixels[i + ch] * under * (1f - a))) / outA;
                }

                pixels[i + 3] = outA;
            }
        }
    }

    // shapes answer above 0 inside
    private static Shape Circle(float cx, float cy, float r) => (x, y) => r - MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy)));

    private static Shape Ring(float cx, float cy, float inner, float outer) => (x, y) =>
    {
        var d = MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy)));
        return MathF.Min(outer - d, d - inner);
    };

    // the right half of a ring: the waves of a speaker
    private static Shape Arc(float cx, float cy, float r, float half) => (x, y) =>
    {
        // Keeps a wedge of about 54 degrees above and below the rightward axis. From centre (50,
        // 48), the point (60, 64) is 16 down where 14 is allowed, so it is outside.
        if (x < cx + 2f || MathF.Abs(y - cy) > (x - cx) * 1.4f)
        {
            return -1f;
        }

        var d = MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy)));
        return half - MathF.Abs(d - r);
    };

    private static Shape Box(float x0, float y0, float w, float h, float r) => (x, y) =>
    {
        // Distance past an inner box that is smaller by r on each side. In Box(8, 22, 80, 52, 8)
        // the corner (8, 22) gives 8 and 8, so it is 11.3 out against a radius of 8 and is rounded
        // away.
        var qx = MathF.Abs(x - (x0 + (w / 2f))) - ((w / 2f) - r);
        var qy = MathF.Abs(y - (y0 + (h / 2f))) - ((h / 2f) - r);
        var outside = MathF.Sqrt((MathF.Max(qx, 0f) * MathF.Max(qx, 0f)) + (MathF.Max(qy, 0f) * MathF.Max(qy, 0f)));
        // The Min term is negative in the inner box. Without it a box with r = 0 would answer 0
        // over its whole area and draw nothing.
        return -(outside + MathF.Min(MathF.Max(qx, qy), 0f) - r);
    };

    private static Shape Capsule(float ax, float ay, float bx, float by, float r) => (x, y) =>
    {
        var (dx, dy) = (bx - ax, by - ay);
        // Position of the nearest point along the segment; the clamp makes the ends round. The two
        // ends must differ, since equal ends give 0 / 0 and a NaN that never counts as inside.
        var t = Math.Clamp((((x - ax) * dx) + ((y - ay) * dy)) / ((dx * dx) + (dy * dy)), 0f, 1f);
        var (ex, ey) = (x - ax - (t * dx), y - ay - (t * dy));
        return r - MathF.Sqrt((ex * ex) + (ey * ey));
    };

    private static Shape Poly(params (float X, float Y)[] points) => (x, y) =>
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var (a, b) = (points[i], points[j]);
            // Counts the edges crossed to the right of the point; an odd count means inside. The
            // first test also rules out level edges, so the division never meets b.Y equal to a.Y,
            // and a corner shared by two edges is not counted twice.
            if ((a.Y > y) != (b.Y > y) && x < ((b.X - a.X) * (y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside ? 1f : -1f;
    };

    private static Shape Star(float cx, float cy, float outer, float inner)
    {
        var points = new (float, float)[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36 degrees, so even points are tips and odd ones
            // notches: Star(48, 50, 42, 18) begins at (48, 8).
            var t = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? outer : inner;
            points[i] = (cx + (r * MathF.Cos(t)), cy + (r * MathF.Sin(t)));
        }

        return Poly(points);
    }

    // degrees clockwise from the right
    private static Shape Sector(float cx, float cy, float r, float from, float to) => (x, y) =>
    {
        var a = MathF.Atan2(y - cy, x - cx) * 180f / MathF.PI;
        // Atan2 answers from -180 to 180, so straight up is -90 and becomes 270. The range
        // includes its start but not its end, so neighbouring sectors don't overlap.
        a = a < 0f ? a + 360f : a;
        return a >= from && a < to ? Circle(cx, cy, r)(x, y) : -1f;
    };

    /// <summary>
    /// Needs at least one shape, as Max throws on an empty array.
    /// </summary>
    private static Shape Union(params Shape[] shapes) => (x, y) => shapes.Max(s => s(x, y));

    /// <summary>
    /// Negating a hole turns its inside into outside. In the ticket, (10, 48) scores 2 in the box
    /// but 8 in the left hole, so the result is -8. At least one hole is required.
    /// </summary>
    private static Shape Cut(Shape shape, params Shape[] holes) => (x, y) => MathF.Min(shape(x, y), -holes.Max(h => h(x, y)));
}
