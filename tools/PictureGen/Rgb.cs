/*
 * Keeps colours as floats so that mixing and shading lose nothing before Canvas rounds to bytes.
 */
namespace FruitMerge.Tools.PictureGen;

internal readonly record struct Rgb(float R, float G, float B)
{
    public static Rgb Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    public static Rgb Mix(Rgb a, Rgb b, float t) => new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t));

    /// <summary>
    /// Capped per channel, so strong lightening can shift the hue.
    /// </summary>
    public Rgb Scale(float f) => new(Math.Min(1f, R * f), Math.Min(1f, G * f), Math.Min(1f, B * f));
}
