using StbImageWriteSharp;

namespace FruitMerge.Tools.UIBindGen;

/// <summary>The white shapes the packages tint: a rounded box cut into nine slices and a circle.</summary>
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

    public static byte[] Circle() => Png((x, y) => Coverage(x, y, static (px, py) =>
    {
        var dx = px - (Size / 2f);
        var dy = py - (Size / 2f);
        return (dx * dx) + (dy * dy) <= (Size / 2f) * (Size / 2f);
    }));

    /// <summary>A disc of the colour ("#RRGGBB") with a white rim: a stand-in icon.</summary>
    public static byte[] Disc(string colour)
    {
        var rgb = Convert.FromHexString(colour[1..]);
        return Png((x, y) => Coverage(x, y, static (px, py) =>
        {
            var dx = px - (Size / 2f);
            var dy = py - (Size / 2f);
            return (dx * dx) + (dy * dy) <= (Size / 2f) * (Size / 2f);
        }), (x, y) =>
        {
            var dx = x + 0.5f - (Size / 2f);
            var dy = y + 0.5f - (Size / 2f);
            return MathF.Sqrt((dx * dx) + (dy * dy)) > (Size / 2f) - 5f ? (byte)255 : (byte)0;
        }, rgb);
    }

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
