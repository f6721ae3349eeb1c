using System.Runtime.InteropServices;
using FruitMerge.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Texture2D = Raylib_cs.Texture2D;

namespace FruitMerge.Engine.Backends.Raylib;

/// <summary>
/// A font's glyph pages in video memory, one texture a page, or the window library's built-in font when the font
/// data was unusable. A page's texture is made once; glyphs added later are copied in as the rectangle that changed.
/// </summary>
public sealed class RaylibFont : IGpuFont
{
    private readonly bool _owned;
    private readonly List<Texture2D> _pages = [];
    // one buffer for every font: uploads happen on the main thread only
    private static byte[] _scratch = [];
    private bool _disposed;

    internal RaylibFont(Raylib_cs.Font builtIn, bool owned)
    {
        Font = builtIn;
        _owned = owned;
    }

    /// <summary>False when this stands in with the built-in font.</summary>
    public bool IsLoaded => _owned;

    /// <summary>Page textures made so far.</summary>
    public int PageTextures => _pages.Count;

    /// <summary>Changed rectangles copied into page textures that already existed.</summary>
    public int RegionUploads { get; private set; }

    internal Raylib_cs.Font Font { get; }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (Rl.IsWindowReady())
        {
            foreach (var t in _pages)
            {
                Rl.UnloadTexture(t);
            }
        }

        _pages.Clear();
    }

    /// <summary>The page's texture with every glyph on it so far; none once disposed.</summary>
    internal Texture2D? Texture(GlyphPage page)
    {
        if (_disposed || !_owned)
        {
            return null;
        }

        while (_pages.Count <= page.Index)
        {
            // pages are made in order and the page asked for is the newest or an older one
            _pages.Add(default);
        }

        var tex = _pages[page.Index];
        if (tex.Id == 0)
        {
            page.TakeDirty(out _, out _, out _, out _);
            tex = Upload(page);
            _pages[page.Index] = tex;
            return tex;
        }

        if (page.TakeDirty(out var x, out var y, out var w, out var h))
        {
            var bytes = Expand(page, x, y, w, h);
            unsafe
            {
                fixed (byte* p = bytes)
                {
                    Rl.UpdateTextureRec(tex, new Rectangle(x, y, w, h), p);
                }
            }

            RegionUploads++;
        }

        return tex;
    }

    private Texture2D Upload(GlyphPage page)
    {
        var bytes = Expand(page, 0, 0, page.Size, page.Size);
        Texture2D tex;
        unsafe
        {
            fixed (byte* p = bytes)
            {
                var image = new Image { Data = p, Width = page.Size, Height = page.Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
                tex = Rl.LoadTextureFromImage(image);
            }
        }

        Rl.SetTextureFilter(tex, TextureFilter.Bilinear);
        return tex;
    }

    /// <summary>White with the coverage as alpha, two bytes a pixel, tightly packed.</summary>
    private byte[] Expand(GlyphPage page, int x, int y, int w, int h)
    {
        var need = w * h * 2;
        if (_scratch.Length < need)
        {
            _scratch = new byte[need];
        }

        var pairs = MemoryMarshal.Cast<byte, ushort>(_scratch.AsSpan(0, need));
        for (var row = 0; row < h; row++)
        {
            var src = page.Coverage.AsSpan(((y + row) * page.Size) + x, w);
            var dst = pairs.Slice(row * w, w);
            for (var i = 0; i < w; i++)
            {
                dst[i] = (ushort)(0xFF | (src[i] << 8));
            }
        }

        return _scratch;
    }
}
