/*
 * Maps one colour per page onto the colour property that the owner's type has. PagedGear calls
 * Read to capture the colour in use and Write to show a page's colour, with Lerp giving the steps
 * of a blend. Applies, Read and Write match the same types, so a new type has to go into all
 * three.
 */
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>The owner's colour per page: a picture's, graph's, loader's or clip's tint, a text's colour, a label's or button's title colour.</summary>
public sealed class GearColor : PagedGear<Color>
{
    public GearColor(GObject owner)
        : base(owner)
    {
        // Serves until a controller is set; Init then reads the default again.
        SetDefault(Read());
    }

    protected override bool CanTween => true;

    /// <summary>Whether the object has a colour this look can set.</summary>
    public static bool Applies(GObject obj) => obj is GImage or GGraph or GLoader or GMovieClip or GTextField or GLabel
        || obj is GButton { titleObject: GTextField };

    /// <summary>
    /// A button whose title object is not a GTextField reads as white, and Write leaves it
    /// unchanged.
    /// </summary>
    protected override Color Read() => owner switch
    {
        GImage i => i.color,
        GGraph g => g.color,
        GLoader l => l.color,
        GMovieClip m => m.color,
        GTextField t => t.color,
        GLabel l => l.titleColor,
        GButton { titleObject: GTextField t } => t.color,
        _ => Color.White,
    };

    protected override void Write(Color value)
    {
        switch (owner)
        {
            case GImage i:
                i.color = value;
                break;
            case GGraph g:
                g.color = value;
                break;
            case GLoader l:
                l.color = value;
                break;
            case GMovieClip m:
                m.color = value;
                break;
            case GTextField t:
                t.color = value;
                break;
            case GLabel l:
                l.titleColor = value;
                break;
            case GButton { titleObject: GTextField t }:
                t.color = value;
                break;
        }
    }

    protected override Color Lerp(Color from, Color to, float t) => Color.Lerp(from, to, t);
}
