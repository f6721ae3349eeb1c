using StbImageWriteSharp;

namespace FruitMerge.Tools.UIBindGen;

/// <summary>The shapes the packages tint (a rounded box cut into nine slices, a candy button, a panel, a circle) and the screens' ground.</summary>
public static class Pictures
{
    public const int Size = 64;

    public const float Corner = 20f;

    public static byte[] RoundedBox() => Png((x, y) => Coverage(x, y, (px, py) =>
    {
        var qx = MathF.Max(MathF.Abs(px - (Size / 2f)) - ((Size / 2f) - Corner), 0f);
        var qy = MathF.Max(MathF.Abs(py - (Size / 2f)) - ((Size / 2f) - Corner), 0f);
        return (qx * qx) + (qy * qy) <= Corner * Corner;
    }));

    /// <summary>A candy button: the rounded box, its bottom edge shaded as a lip and its top half lit, tinted by the button's colour.</summary>
    public static byte[] CandyButton() => Shaded((x, y) => Coverage(x, y, (px, py) => InBox(px, py, Corner)), static (_, y) =>
        y >= Size - 9 ? 0.72f : 1f - (0.14f * y / (Size - 9f)));

    /// <summary>A panel: the rounded box with a rim a shade darker, tinted by the panel's colour.</summary>
    public static byte[] Panel() => Shaded((x, y) => Coverage(x, y, (px, py) => InBox(px, py, Corner)), static (x, y) =>
        InBox(x + 0.5f, y + 0.5f, Corner, 5f) ? 1f : 0.82f);

    /// <summary>The screens' ground: a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>, in its own colours.</summary>
    public static byte[] Gradient(string top, string bottom)
    {
        const int h = 256;
        var (a, b) = (Rgb(top), Rgb(bottom));
        var pixels = new byte[4 * h * 4];
        for (var y = 0; y < h; y++)
        {
            var t = y / (h - 1f);
            for (var x = 0; x < 4; x++)
            {
                var i = ((y * 4) + x) * 4;
                for (var ch = 0; ch < 3; ch++)
                {
                    pixels[i + ch] = (byte)MathF.Round((a[ch] * (1f - t)) + (b[ch] * t));
                }

                pixels[i + 3] = 255;
            }
        }

        return Encode(pixels, 4, h);
    }

    public static byte[] Rgb(string colour) => Convert.FromHexString(colour[1..7]);

    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    private static bool InBox(float px, float py, float corner, float inset = 0f)
    {
        var half = (Size / 2f) - inset;
        var r = corner - inset;
        var qx = MathF.Max(MathF.Abs(px - (Size / 2f)) - (half - r), 0f);
        var qy = MathF.Max(MathF.Abs(py - (Size / 2f)) - (half - r), 0f);
        return MathF.Abs(px - (Size / 2f)) <= half && MathF.Abs(py - (Size / 2f)) <= half && (qx * qx) + (qy * qy) <= r * r;
    }

    // grey levels (1 white) under a tint, with the alpha of the shape
    private static byte[] Shaded(Func<int, int, float> alpha, Func<int, int, float> level)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var i = ((y * Size) + x) * 4;
                var g = (byte)MathF.Round(level(x, y) * 255f);
                (pixels[i], pixels[i + 1], pixels[i + 2]) = (g, g, g);
                pixels[i + 3] = (byte)MathF.Round(alpha(x, y) * 255f);
            }
        }

        return Encode(pixels, Size, Size);
    }

    public static byte[] Circle() => Png((x, y) => Coverage(x, y, static (px, py) =>
    {
        var dx = px - (Size / 2f);
        var dy = py - (Size / 2f);
        return (dx * dx) + (dy * dy) <= (Size / 2f) * (Size / 2f);
    }));

    // 4 × 4 samples a pixel for soft edges
    private static float Coverage(int x, int y, Func<float, float, bool> inside)
    {
        var hits = 0;
        for (var sy = 0; sy < 4; sy++)
        {
            for (var sx = 0; sx < 4; sx++)
            {
                if (inside(x + ((sx + 0.5f) / 4f), y + ((sy + 0.5f) / 4f)))
                {
                    hits++;
                }
            }
        }

        return hits / 16f;
    }

    private static byte[] Png(Func<int, int, float> alpha) => Png(alpha, static (_, _) => 255, [255, 255, 255]);

    // rim: 255 where the pixel is white, 0 where it takes the colour
    private static byte[] Png(Func<int, int, float> alpha, Func<int, int, byte> rim, byte[] rgb)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var i = ((y * Size) + x) * 4;
                var white = rim(x, y) / 255f;
                for (var ch = 0; ch < 3; ch++)
                {
                    pixels[i + ch] = (byte)MathF.Round((rgb[ch] * (1f - white)) + (255f * white));
                }

                pixels[i + 3] = (byte)MathF.Round(alpha(x, y) * 255f);
            }
        }

        using var stream = new MemoryStream();
        new ImageWriter().WritePng(pixels, Size, Size, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }
}
