/*
 * Makes a predictable RGBA byte pattern and a PNG of the same pixels, so that a downloaded picture
 * can be compared byte for byte.
 */
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.Net.Http;

/// <summary>Small PNG files whose pixels a test can check.</summary>
internal static class Pictures
{
    public static byte[] Pixels(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i++)
        {
            // The cast keeps the low eight bits: i = 7 gives 270, stored as 14.
            rgba[i] = (byte)((i * 37) + 11);
        }

        return rgba;
    }

    public static byte[] Png(int width, int height) => new Texture2D("picture", width, height, Pixels(width, height)).EncodeToPng();
}
