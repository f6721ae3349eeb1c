namespace FruitMerge.Client.Framework.Timers;

/// <summary>
/// Runs each callback once after a delay. A callback is its own key: adding an equal one again (same function,
/// same target) moves its due time. The entry goes before the callback runs, so a callback may schedule itself again.
/// </summary>
public sealed class SimpleTimer : BaseTimer
{
    private readonly Dictionary<Action, float> _pending = [];

    // kept between steps so a step allocates nothing
    private readonly List<Action> _due = [];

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

        _pending[callback] = GetCurrentTime() + delay;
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
        foreach (var (callback, dueTime) in _pending)
        {
            if (now >= dueTime)
            {
                _due.Add(callback);
            }
        }

        for (var i = 0; i < _due.Count; i++)
        {
            var callback = _due[i];

            // an earlier callback may have set this one again for later: that entry stays for its own time
            if (_pending.TryGetValue(callback, out var dueTime) && now >= dueTime)
            {
                _pending.Remove(callback);
            }

            callback();
        }
    }
}
