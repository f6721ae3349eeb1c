/*
 * Draws the texture of a package item into the object's rectangle. ConstructFromResource takes the
 * size from the item, and SetupBeforeAdd reads tint and fill from the child's description. Draw
 * then picks one of three ways: a partial fill cut by Cut, a nine-slice, or the whole picture
 * stretched to the rectangle. The alpha mask is passed along in each of them.
 */
using System.Numerics;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>A picture item of a package: tinted, nine-sliced when the item has insets, and partly filled.</summary>
public class GImage : GObject
{
    private float _fillAmount = 1f;

    /// <summary>Tint multiplied into the picture.</summary>
    public Color color { get; set; } = Color.White;

    public FillMethod fillMethod { get; set; }

    /// <summary>Shows the picture only where the mask is opaque; the mask covers the whole image (see <see cref="AlphaMask"/>).</summary>
    public AlphaMask alphaMask { get; set; }

    /// <summary>0: the fill grows from the left (top); 1: from the right (bottom).</summary>
    public int fillOrigin { get; set; }

    /// <summary>Share of the picture shown, 0..1, when <see cref="fillMethod"/> is not None.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        // NaN and infinities count as a full picture; other values are clamped, so 1.5 gives 1 and
        // -0.2 gives 0.
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    protected internal override void Draw(IDrawContext ctx, in Matrix3x2 world, float alpha, bool grayed)
    {
        var item = packageItem;
        var texture = item?.texture;
        if (item is null || texture is null)
        {
            return;
        }

        var source = item.SourceRect;
        var tint = grayed ? UIDraw.GrayTint(color) : color;
        tint = tint with { A = tint.A * alpha };
        var local = new Rect(0, 0, RawWidth, RawHeight);
        // A fill of 1 falls through, so a full picture can still be nine-sliced; a partial one
        // returns before that and is stretched plainly.
        if (fillMethod != FillMethod.None && _fillAmount < 1f)
        {
            // Kept before the cut so that the alpha mask still spans the full image instead of
            // shrinking with the fill.
            var whole = local;
            (local, source) = Cut(local, source);
            DrawPicture(ctx, world, local, texture, source, tint, whole);
            return;
        }

        // At exactly the source's size there is nothing to stretch, so the picture is drawn in one
        // piece.
        if (item.scale9Grid is { } insets && (local.Width != source.Width || local.Height != source.Height))
        {
            UIDraw.NineSlice(ctx, world, local, texture, source, insets, tint, alphaMask);
            return;
        }

        DrawPicture(ctx, world, local, texture, source, tint, local);
    }

    internal override void ConstructFromResource()
    {
        var item = packageItem!;
        // Must come before the item's width and height are read below.
        item.EnsureSize();
        initWidth = item.width;
        initHeight = item.height;
        SetSize(item.width, item.height);
    }

    protected internal override void SetupBeforeAdd(ChildDesc desc)
    {
        base.SetupBeforeAdd(desc);
        var d = desc.image;
        if (d is null)
        {
            return;
        }

        color = DescParse.Color(d.color, Color.White);
        fillMethod = DescParse.Enum(d.fillMethod, FillMethod.None);
        // Any other value, null included, means the left or top.
        fillOrigin = d.fillOrigin is "right" or "bottom" ? 1 : 0;
        fillAmount = d.fillAmount ?? 1f;
    }

    private void DrawPicture(IDrawContext ctx, in Matrix3x2 world, Rect local, Texture2D texture, Rect source, Color tint, Rect whole)
    {
        if (alphaMask.IsNone)
        {
            UIDraw.Texture(ctx, world, local, texture, source, tint);
        }
        else
        {
            UIDraw.Texture(ctx, world, local, texture, source, tint, alphaMask, whole);
        }
    }

    /// <summary>
    /// Cuts both rectangles by the same share, so the visible part keeps its scale. With local
    /// width 200, source width 100 at X 0, amount 0.25 and origin 1, local covers 150 to 200 and
    /// source 75 to 100.
    /// </summary>
    private (Rect Local, Rect Source) Cut(Rect local, Rect source)
    {
        var a = _fillAmount;
        if (fillMethod == FillMethod.Horizontal)
        {
            var w = local.Width * a;
            var sw = source.Width * a;
            return fillOrigin == 0
                ? (local with { Width = w }, source with { Width = sw })
                : (new Rect(local.Right - w, local.Y, w, local.Height), new Rect(source.Right - sw, source.Y, sw, source.Height));
        }

        // Every fill method but Horizontal ends up here and is cut by height.
        var h = local.Height * a;
        var sh = source.Height * a;
        return fillOrigin == 0
            ? (local with { Height = h }, source with { Height = sh })
            : (new Rect(local.X, local.Bottom - h, local.Width, h), new Rect(source.X, source.Bottom - sh, source.Width, sh));
    }
}
