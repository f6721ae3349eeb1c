namespace FruitMerge.Engine.Animation;

/// <summary>Which events of one pass lie in a stretch of play time.</summary>
internal static class Timeline
{
    /// <summary>Slack for frame times that add up to a hair under a boundary.</summary>
    public const double Epsilon = 1e-6;

    /// <summary>
    /// The events (indices <paramref name="first"/> up to, not including, <paramref name="end"/>, the events being
    /// in time order) in [<paramref name="from"/>, <paramref name="to"/>) of the pass that <paramref name="from"/>
    /// lies in; with <paramref name="reachedEnd"/> the pass's end is included.
    /// </summary>
    public static void EventRange(AnimationData animation, double from, double to, bool reachedEnd, out int first, out int end)
    {
        var events = animation.Events;
        var count = events.Count;
        first = 0;
        end = 0;
        if (count == 0)
        {
            return;
        }

        var d = animation.Duration;
        if (d <= 0f)
        {
            end = reachedEnd ? count : 0;
            return;
        }

        var passStart = Math.Floor((from / d) + 1e-9) * d;

        // rounding must not put the start of a pass before it, or an event at 0 would be missed
        var a = Math.Max(0, from - passStart);
        var b = to - passStart;
        while (first < count && events[first].Time < a)
        {
            first++;
        }

        end = first;
        while (end < count && (events[end].Time < b || (reachedEnd && events[end].Time <= b + Epsilon)))
        {
            end++;
        }
    }
}
