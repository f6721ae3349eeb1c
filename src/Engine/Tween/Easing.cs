/*
 * Maps a tween's linear progress onto a curve with one stateless function. Sequence and
 * ShakeTweener pass position divided by duration, then scale the result to timeline seconds or
 * swing points.
 */
namespace FruitMerge.Engine.Tween;

/// <summary>The ease curves: progress 0..1 in, eased progress out (Back eases leave 0..1 on the way).</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42, and OutBack peak near 1.1.
    /// </summary>
    private const double BackOvershoot = 1.70158;
    /// <summary>
    /// InOutBack halves each half's output, so it needs the larger factor to dip equally far, about
    /// -0.1 near t = 0.24.
    /// </summary>
    private const double BackInOutOvershoot = BackOvershoot * 1.525;

    public static float Evaluate(Ease ease, float progress)
    {
        // the end points are exact whatever the curve's rounding, so a finished tween lands on its end value
        if (!(progress > 0f))
        {
            // The negated test also catches NaN, which progress <= 0 would let through.
            return 0f;
        }

        if (progress >= 1f)
        {
            return 1f;
        }

        // Strictly between 0 and 1 here, so the Circ square roots stay real.
        double t = progress;
        // InOut curves join two halves at 0.5: InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75.
        // Undefined Ease values play as Linear.
        return (float)(ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1.0 - Math.Cos(t * Math.PI / 2.0),
            Ease.OutSine => Math.Sin(t * Math.PI / 2.0),
            Ease.InOutSine => -(Math.Cos(Math.PI * t) - 1.0) / 2.0,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1.0 - ((1.0 - t) * (1.0 - t)),
            Ease.InOutQuad => t < 0.5 ? 2.0 * t * t : 1.0 - (Math.Pow((-2.0 * t) + 2.0, 2) / 2.0),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1.0 - Math.Pow(1.0 - t, 3),
            Ease.InOutCubic => t < 0.5 ? 4.0 * t * t * t : 1.0 - (Math.Pow((-2.0 * t) + 2.0, 3) / 2.0),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1.0 - Math.Pow(1.0 - t, 4),
            Ease.InCirc => 1.0 - Math.Sqrt(1.0 - (t * t)),
            Ease.OutCirc => Math.Sqrt(1.0 - ((t - 1.0) * (t - 1.0))),
            Ease.InBack => ((BackOvershoot + 1.0) * t * t * t) - (BackOvershoot * t * t),
            Ease.OutBack => 1.0 + ((BackOvershoot + 1.0) * Math.Pow(t - 1.0, 3)) + (BackOvershoot * Math.Pow(t - 1.0, 2)),
            Ease.InOutBack => t < 0.5
                ? Math.Pow(2.0 * t, 2) * (((BackInOutOvershoot + 1.0) * 2.0 * t) - BackInOutOvershoot) / 2.0
                : ((Math.Pow((2.0 * t) - 2.0, 2) * (((BackInOutOvershoot + 1.0) * ((t * 2.0) - 2.0)) + BackInOutOvershoot)) + 2.0) / 2.0,
            _ => t,
        });
    }
}
