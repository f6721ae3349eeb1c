namespace FruitMerge.Tools.PictureGen;

/// <summary>The container's back panel and the limit line.</summary>
internal static class FieldArt
{
    // the container: 7.2 units wide, from the floor (-5.0) to 0.6 above the line (3.2)
    public const int BoxWidth = 720;
    public const int BoxHeight = 820;

    public static Canvas Box()
    {
        var canvas = new Canvas(BoxWidth, BoxHeight);
        canvas.RoundedBox(0, 0, BoxWidth, BoxHeight, 28f, Rgb.Hex(0xFFE9C4), Rgb.Hex(0xC98E4E), 8f);
        return canvas;
    }

    /// <summary>Twice the container's width with the dashes on the right half, so the picture's centre is the line's left end.</summary>
    public static Canvas Line()
    {
        var canvas = new Canvas(BoxWidth * 2, 12);
        for (var x = BoxWidth; x < BoxWidth * 2; x += 36)
        {
            canvas.RoundedBox(x + 4, 2, 24, 8, 4f, Rgb.Hex(0xFF4040), Rgb.Hex(0xB01818), 1f);
        }

        return canvas;
    }
}
