/*
 * Resolves a picture from a URL, a content path or a texture set by code, then places and draws it
 * inside the loader's rectangle. Assigning a URL runs LoadContent, which leaves the result either
 * in a package item or in a texture field, and the texture getter reads whichever is set. Drawing
 * goes through ContentRect for the placement and SourceRect for the part of the texture to sample.
 * With auto size on, a new picture also resizes the loader, so its placement then needs no
 * scaling.
 */
using System.Numerics;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>
/// Shows a picture: an image item given by "ui://" URL, a picture of the content folder given by its path, or a
/// texture set by code (a downloaded picture). The picture is fitted into the loader as <see cref="fill"/> says.
/// </summary>
public class GLoader : GObject
{
    private string? _url;
    /// <summary>
    /// At most one of _texture and _item is set: LoadContent clears both before filling one, and
    /// the texture setter drops the item.
    /// </summary>
    private Texture2D? _texture;
    private PackageItem? _item;
    private bool _autoSize;

    /// <summary>A "ui://" image item or a content path ("Icons/coin"); null or empty shows nothing.</summary>
    public string? url
    {
        get => _url;
        set
        {
            // An equal value returns without loading, so assigning the same URL again does not
            // retry a load that found nothing.
            if (_url == value)
            {
                return;
            }

            _url = value;
            LoadContent();
        }
    }

    public override string? icon
    {
        get => url;
        set => url = value;
    }

    /// <summary>A picture set by code; setting it clears <see cref="url"/>.</summary>
    public Texture2D? texture
    {
        get => _texture ?? _item?.texture;
        set
        {
            // With the URL cleared, assigning the earlier one again passes the equality check in
            // its setter and loads it anew.
            _url = null;
            _item = null;
            _texture = value;
            UpdateAutoSize();
        }
    }

    public FillType fill { get; set; }

    public AlignType align { get; set; }

    public VertAlignType verticalAlign { get; set; }

    /// <summary>The loader takes the picture's size.</summary>
    public bool autoSize
    {
        get => _autoSize;
        set
        {
            _autoSize = value;
            UpdateAutoSize();
        }
    }

    public Color color { get; set; } = Color.White;

    /// <summary>Shows the picture only where the mask is opaque; the mask covers the picture as placed (see <see cref="AlphaMask"/>).</summary>
    public AlphaMask alphaMask { get; set; }

    /// <summary>Whether a picture is shown.</summary>
    public bool hasContent => texture is not null;

    /// <summary>Where the picture lands in the loader's space.</summary>
    public Rect ContentRect()
    {
        var tex = texture;
        if (tex is null)
        {
            return default;
        }

        var src = SourceRect(tex);
        float cw = src.Width, ch = src.Height, w = RawWidth, h = RawHeight;
        // Skipped for an empty source, which would divide by zero, and under auto size, where the
        // picture keeps its own size.
        if (!_autoSize && cw > 0f && ch > 0f)
        {
            float sx = w / cw, sy = h / ch;
            // ScaleFree has no case, so each axis keeps its own factor. For a 50x50 picture in a
            // 100x50 loader, sx is 2 and sy is 1: Scale takes 1 and gives 50x50, ScaleNoBorder
            // takes 2 and gives 100x100.
            switch (fill)
            {
                case FillType.Scale:
                    sx = sy = MathF.Min(sx, sy);
                    break;
                case FillType.ScaleMatchHeight:
                    sx = sy;
                    break;
                case FillType.ScaleMatchWidth:
                    sy = sx;
                    break;
                case FillType.ScaleNoBorder:
                    sx = sy = MathF.Max(sx, sy);
                    break;
                case FillType.None:
                    sx = sy = 1f;
                    break;
            }

            cw *= sx;
            ch *= sy;
        }

        // The offset turns negative when the picture is larger than the loader: a height of 100
        // centred in 50 gives y = -25, overflowing equally on both sides.
        var x = align switch
        {
            AlignType.Center => (w - cw) / 2f,
            AlignType.Right => w - cw,
            _ => 0f,
        };
        var y = verticalAlign switch
        {
            VertAlignType.Middle => (h - ch) / 2f,
            VertAlignType.Bottom => h - ch,
            _ => 0f,
        };
        return new Rect(x, y, cw, ch);
    }

    protected internal override void Draw(IDrawContext ctx, in Matrix3x2 world, float alpha, bool grayed)
    {
        var tex = texture;
        if (tex is null)
        {
            return;
        }

        var tint = grayed ? UIDraw.GrayTint(color) : color;
        tint = tint with { A = tint.A * alpha };
        var r = ContentRect();
        var src = SourceRect(tex);
        // ScaleNoBorder covers the loader and may overflow one axis; an unscaled picture is
        // clipped only when it is larger than the loader.
        var clip = fill == FillType.ScaleNoBorder || (fill == FillType.None && (r.Width > RawWidth || r.Height > RawHeight));
        if (clip)
        {
            ctx.PushClip(UIDraw.Bounds(world, new Rect(0, 0, RawWidth, RawHeight)));
        }

        // Insets come only from a package item, so a texture set by code or loaded by path is
        // drawn whole.
        if (_item?.scale9Grid is { } insets && fill == FillType.ScaleFree)
        {
            UIDraw.NineSlice(ctx, world, r, tex, src, insets, tint, alphaMask);
        }
        else if (alphaMask.IsNone)
        {
            UIDraw.Texture(ctx, world, r, tex, src, tint);
        }
        else
        {
            UIDraw.Texture(ctx, world, r, tex, src, tint, alphaMask, r);
        }

        if (clip)
        {
            // Must mirror the condition of the push, or the clip stack is left unbalanced for
            // whatever is drawn next.
            ctx.PopClip();
        }
    }

    protected internal override void SetupBeforeAdd(ChildDesc desc)
    {
        base.SetupBeforeAdd(desc);
        var d = desc.loader;
        if (d is null)
        {
            return;
        }

        fill = DescParse.Enum(d.fill, FillType.None);
        align = DescParse.Enum(d.align, AlignType.Left);
        verticalAlign = DescParse.Enum(d.valign, VertAlignType.Top);
        color = DescParse.Color(d.color, Color.White);
        // Set through the field and before the URL, so that the load below already sees the flag
        // and sizes the loader.
        _autoSize = d.autoSize ?? false;
        url = d.url;
    }

    private Rect SourceRect(Texture2D tex) => _item is not null && _texture is null ? _item.SourceRect : new Rect(0, 0, tex.Width, tex.Height);

    private void LoadContent()
    {
        // The old picture goes first, so a failed load shows nothing instead of the previous
        // picture.
        _texture = null;
        _item = null;
        if (string.IsNullOrEmpty(_url))
        {
            return;
        }

        if (_url.StartsWith(UIPackage.URL_PREFIX, StringComparison.Ordinal))
        {
            var item = UIPackage.GetItemByURL(_url);
            if (item is null)
            {
                EngineLog.Error($"[UI]loader {name}: no item {_url}");
                return;
            }

            if (item.type != PackageItemType.Image)
            {
                EngineLog.Error($"[UI]loader {name}: {_url} is a {item.type}, not a picture");
                return;
            }

            _item = item;
        }
        else if (EngineRuntime.HasCurrent)
        {
            _texture = EngineRuntime.Current.Content.TryLoad<Texture2D>(_url);
        }

        UpdateAutoSize();
    }

    private void UpdateAutoSize()
    {
        // Without a picture the loader keeps the size it had.
        if (!_autoSize || texture is not { } tex)
        {
            return;
        }

        var src = SourceRect(tex);
        SetSize(src.Width, src.Height);
    }
}
