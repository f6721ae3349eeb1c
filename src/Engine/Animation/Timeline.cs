namespace FruitMerge.Engine.Animation;

/// <summary>Which events of one pass lie in a stretch of play time.</summary>
internal static class Timeline
{
    /// <summary>Slack for frame times that add up to a hair under a boundary.</summary>
    public const double Epsilon = 1e-6;

    /// <summary>
    /// Calls <paramref name="fire"/> for each event in [<paramref name="from"/>, <paramref name="to"/>) of the pass
    /// that <paramref name="from"/> lies in; with <paramref name="reachedEnd"/> the pass's end is included.
    /// Stops when <paramref name="fire"/> returns false (a listener changed what plays).
    /// </summary>
    public static void FireEvents(AnimationData animation, double from, double to, bool reachedEnd, Func<EventData, bool> fire)
    {
        var events = animation.Events;
        if (events.Count == 0)
        {
            return;
        }

        var d = animation.Duration;
        double a = 0, b = 0;
        if (d > 0f)
        {
            var passStart = Math.Floor((from / d) + 1e-9) * d;
            a = from - passStart;
            b = to - passStart;

            // rounding must not put the start of a pass before it, or an event at 0 would be missed
            if (a < 0)
            {
                a = 0;
            }
        }

        foreach (var e in events)
        {
            var t = e.Time;
            var inside = d <= 0f ? reachedEnd : t >= a && (t < b || (reachedEnd && t <= b + Epsilon));
            if (inside && !fire(e))
            {
                return;
            }
        }
    }
}
