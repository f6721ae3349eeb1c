/*
 * Gives PagedGear the font size of a text or title to keep per page; CanTween stays false, so
 * sizes switch at once.
 */
namespace FruitMerge.Engine.UI;

/// <summary>The font size per page of a text, or of a label's or button's title.</summary>
public sealed class GearFontSize : PagedGear<float>
{
    public GearFontSize(GObject owner)
        : base(owner)
    {
        SetDefault(Read());
    }

    public static bool Applies(GObject obj) => obj is GTextField or GLabel || obj is GButton { titleObject: GTextField };

    protected override float Read() => owner switch
    {
        GTextField t => t.fontSize,
        GLabel l => l.titleFontSize,
        GButton { titleObject: GTextField t } => t.fontSize,
        _ => 0f,
    };

    protected override void Write(float value)
    {
        // Read returns 0 for an owner without a font size; zero, negative, NaN and infinite values
        // are dropped here, and the text keeps its size.
        if (value <= 0f || !float.IsFinite(value))
        {
            return;
        }

        switch (owner)
        {
            case GTextField t:
                t.fontSize = value;
                break;
            case GLabel l:
                l.titleFontSize = value;
                break;
            case GButton { titleObject: GTextField t }:
                t.fontSize = value;
                break;
        }
    }
}
