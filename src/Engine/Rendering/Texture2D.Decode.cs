using System.Globalization;
using StbImageSharp;

namespace FruitMerge.Engine.Rendering;

public sealed partial class Texture2D
{
    /// <summary>
    /// Decodes a picture file (PNG, JPEG, BMP, TGA, GIF) into tightly packed RGBA pixels, row 0 at the top, ready for
    /// the constructor. Any thread: it makes no texture. A picture wider or taller than <paramref name="maxSide"/> is
    /// refused from its header, before any pixel is decoded, so a small file cannot claim a huge picture.
    /// </summary>
    /// <exception cref="InvalidDataException">Not a picture, damaged, or larger than allowed.</exception>
    public static (int Width, int Height, byte[] Rgba) DecodeImage(byte[] file, int maxSide)
    {
        ArgumentNullException.ThrowIfNull(file);
        ImageInfo? info;
        using (var stream = new MemoryStream(file, writable: false))
        {
            info = ImageInfo.FromStream(stream);
        }

        if (info is not { } header || header.Width <= 0 || header.Height <= 0)
        {
            throw new InvalidDataException("not a picture file");
        }

        if (header.Width > maxSide || header.Height > maxSide)
        {
            throw new InvalidDataException(string.Create(
                CultureInfo.InvariantCulture,
                $"the picture is {header.Width}x{header.Height}, more than {maxSide} pixels a side"));
        }

        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // the decoder throws plain exceptions on damaged data
            throw new InvalidDataException("the picture is damaged: " + ex.Message, ex);
        }

        if (image.Width != header.Width || image.Height != header.Height || image.Data.Length != image.Width * image.Height * 4)
        {
            throw new InvalidDataException("the picture is damaged");
        }

        return (image.Width, image.Height, image.Data);
    }
}
