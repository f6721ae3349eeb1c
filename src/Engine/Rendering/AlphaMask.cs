namespace FruitMerge.Engine.Rendering;

/// <summary>
/// Draws a picture only where another texture is opaque: the picture's alpha is multiplied by the mask's alpha
/// (by one minus it when <see cref="Invert"/>). <see cref="Source"/> (mask pixels) is laid over the rectangle the
/// picture is drawn into; an empty source is the whole mask. Outside the mask texture its alpha counts as 0.
/// With <see cref="ScreenSpace"/> the whole mask covers the design area instead, so a render texture that a
/// camera filled masks what is drawn over the same place on screen; the source is then worked out at each draw.
/// </summary>
public readonly record struct AlphaMask(Texture? Texture, bool Invert = false, bool ScreenSpace = false, Rect Source = default)
{
    public static AlphaMask None => default;

    public bool IsNone => Texture is null;

    /// <summary>The mask as the draw context takes it for a picture drawn into <paramref name="dest"/> (design pixels).</summary>
    public AlphaMask For(Rect dest)
    {
        if (Texture is not { } t || !ScreenSpace)
        {
            return this;
        }

        var sx = t.Width / (float)DisplayFit.DesignWidth;
        var sy = t.Height / (float)DisplayFit.DesignHeight;
        return this with { ScreenSpace = false, Source = new Rect(dest.X * sx, dest.Y * sy, dest.Width * sx, dest.Height * sy) };
    }

    /// <summary>The mask region in mask pixels: the source, or the whole texture when the source is empty.</summary>
    public Rect Region => Source.Width != 0f && Source.Height != 0f || Texture is null
        ? Source
        : new Rect(0f, 0f, Texture.Width, Texture.Height);
}
