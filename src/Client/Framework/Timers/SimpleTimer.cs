namespace FruitMerge.Client.Framework.Timers;

/// <summary>
/// Runs each callback once after a delay. A callback is its own key: adding an equal one again (same function,
/// same target) moves its due time. The entry goes before the callback runs, so a callback may schedule itself again.
/// Callbacks that fall due in one step run in the order of their due times, then of their adding.
/// </summary>
public sealed class SimpleTimer : BaseTimer
{
    private static readonly Comparison<Due> ByDueTime = static (a, b) =>
        a.Time != b.Time ? a.Time.CompareTo(b.Time) : a.Order.CompareTo(b.Order);

    private readonly Dictionary<Action, Due> _pending = [];

    // kept between steps so a step allocates nothing
    private readonly List<Due> _due = [];

    private long _added;

    public int Count => _pending.Count;

    /// <summary>Runs <paramref name="callback"/> once <paramref name="delay"/> seconds from now; at once, inside the call, for 0 or less.</summary>
    public void AddTimer(float delay, Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        if (delay <= 0f)
        {
            callback();
            return;
        }

        _pending[callback] = new Due(callback, GetCurrentTime() + delay, _added++);
    }

    public void RemoveTimer(Action? callback)
    {
        if (callback is not null)
        {
            _pending.Remove(callback);
        }
    }

    public bool Contains(Action? callback) => callback is not null && _pending.ContainsKey(callback);

    public override void ClearAll()
    {
        _pending.Clear();
        _due.Clear();
    }

    protected override void Update()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        var now = GetCurrentTime();
        _due.Clear();

        // sized with the table, not by a frame where many happen to fall due
        _due.EnsureCapacity(_pending.Count);
        foreach (var due in _pending.Values)
        {
            if (now >= due.Time)
            {
                _due.Add(due);
            }
        }

        // the table's own order is not the order of adding once entries were removed
        _due.Sort(ByDueTime);
        for (var i = 0; i < _due.Count; i++)
        {
            var callback = _due[i].Callback;

            // an earlier callback may have set this one again for later: that entry stays for its own time
            if (_pending.TryGetValue(callback, out var entry) && now >= entry.Time)
            {
                _pending.Remove(callback);
            }

            callback();
        }
    }

    private readonly record struct Due(Action Callback, float Time, long Order);
}
