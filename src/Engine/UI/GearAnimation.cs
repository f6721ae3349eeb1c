/*
 * Carries a movie clip's playing flag and frame between the clip and PagedGear, which keeps the
 * per-page values and decides when to read or write them.
 */
namespace FruitMerge.Engine.UI;

/// <summary>Plays or stops a movie clip per page and shows the page's frame.</summary>
public sealed class GearAnimation : PagedGear<GearAnimationValue>
{
    public GearAnimation(GObject owner)
        : base(owner)
    {
        SetDefault(Read());
    }

    public static bool Applies(GObject obj) => obj is GMovieClip;

    protected override GearAnimationValue Read() => owner is GMovieClip m ? new(m.playing, m.frame) : default;

    protected override void Write(GearAnimationValue value)
    {
        if (owner is not GMovieClip m)
        {
            return;
        }

        m.playing = value.Playing;
        // An equal frame is not assigned again, so its setter stays uncalled.
        if (m.frame != value.Frame)
        {
            m.frame = value.Frame;
        }
    }
}
