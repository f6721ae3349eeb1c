using StbImageWriteSharp;

namespace FruitMerge.Engine.Rendering;

public sealed partial class Texture2D
{
    /// <summary>The pixels as a PNG file; without <paramref name="withAlpha"/> an RGB one, the alpha left out.</summary>
    public byte[] EncodeToPng(bool withAlpha = true)
    {
        var pixels = Pixels;
        if (!withAlpha)
        {
            pixels = new byte[Width * Height * 3];
            for (int i = 0, o = 0; o < pixels.Length; i += 4, o += 3)
            {
                pixels[o] = Pixels[i];
                pixels[o + 1] = Pixels[i + 1];
                pixels[o + 2] = Pixels[i + 2];
            }
        }

        using var stream = new MemoryStream();
        new ImageWriter().WritePng(pixels, Width, Height, withAlpha ? ColorComponents.RedGreenBlueAlpha : ColorComponents.RedGreenBlue, stream);
        return stream.ToArray();
    }
}
