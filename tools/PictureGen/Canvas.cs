/*
 * Paints shapes into a byte buffer that starts fully transparent, stored row by row from the top
 * left with four bytes a pixel. Circle reduces to RoundedBox, which turns each pixel's distance
 * from the outline into coverage and passes it to Blend. Blend lays the colour over what is
 * already there, so the order of calls is the stacking order.
 */
namespace FruitMerge.Tools.PictureGen;

/// <summary>An RGBA picture that shapes are painted into, edges smoothed over one pixel.</summary>
internal sealed class Canvas(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>A rounded box in the pixel rectangle, filled with <paramref name="fill"/> shaded lighter towards the
    /// top, edged with <paramref name="edge"/>.</summary>
    public void RoundedBox(int x, int y, int w, int h, float radius, Rgb fill, Rgb edge, float edgeWidth = 2f)
    {
        var cx = x + (w / 2f);
        var cy = y + (h / 2f);
        // The half pixel puts the outline on the outermost pixel centres: with w = 64, hx is 31.5,
        // so the middle of the left side has d = 0 and alpha 0.5.
        var hx = (w / 2f) - 0.5f;
        var hy = (h / 2f) - 0.5f;
        var r = Math.Min(radius, Math.Min(hx, hy));
        for (var py = y; py < y + h; py++)
        {
            for (var px = x; px < x + w; px++)
            {
                // signed distance to the rounded box: negative inside
                var qx = Math.Abs(px + 0.5f - cx) - (hx - r);
                var qy = Math.Abs(py + 0.5f - cy) - (hy - r);
                var outside = MathF.Sqrt((Math.Max(qx, 0f) * Math.Max(qx, 0f)) + (Math.Max(qy, 0f) * Math.Max(qy, 0f)));
                var d = outside + Math.Min(Math.Max(qx, qy), 0f) - r;
                var alpha = Math.Clamp(0.5f - d, 0f, 1f);
                if (alpha <= 0f)
                {
                    continue;
                }

                var light = 1.15f - (0.3f * (py - y) / h);
                var body = fill.Scale(light);
                // Rises from 0 to 1 across one pixel at the inner side of the border: with
                // edgeWidth 2, from d = -2.5 to d = -1.5.
                var onEdge = Math.Clamp(d + edgeWidth + 0.5f, 0f, 1f);
                Blend(px, py, Rgb.Mix(body, edge, onEdge), alpha);
            }
        }
    }

    public void Circle(float cx, float cy, float radius, Rgb fill, Rgb edge, float edgeWidth = 2f) =>
        RoundedBox((int)MathF.Floor(cx - radius), (int)MathF.Floor(cy - radius), (int)MathF.Ceiling(radius * 2f), (int)MathF.Ceiling(radius * 2f), radius, fill, edge, edgeWidth);

    public void Blend(int x, int y, Rgb c, float alpha)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }

        var i = ((y * Width) + x) * 4;
        var a0 = Pixels[i + 3] / 255f;
        var a = alpha + (a0 * (1f - alpha));
        // Channel divides by a, so a fully transparent result has to leave here.
        if (a <= 0f)
        {
            return;
        }

        Pixels[i] = Channel(c.R, Pixels[i], alpha, a0, a);
        Pixels[i + 1] = Channel(c.G, Pixels[i + 1], alpha, a0, a);
        Pixels[i + 2] = Channel(c.B, Pixels[i + 2], alpha, a0, a);
        Pixels[i + 3] = (byte)Math.Round(a * 255f);
    }

    private static byte Channel(float src, byte dst, float alpha, float a0, float a) =>
        (byte)Math.Round(Math.Clamp(((src * alpha) + (dst / 255f * a0 * (1f - alpha))) / a, 0f, 1f) * 255f);
}
