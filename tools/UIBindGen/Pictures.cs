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

    private static byte[] Png(Func<int, int, float> alpha)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var i = ((y * Size) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(alpha(x, y) * 255f);
            }
        }

        using var stream = new MemoryStream();
        new ImageWriter().WritePng(pixels, Size, Size, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }
}
