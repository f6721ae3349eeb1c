using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework.Timers;

/// <summary>
/// Named timers with break and resume, by name or by name prefix. Additions and removals wait for the start of the
/// next step (removals first, then additions), so they may be made from inside a timer's own callback; until then a
/// new timer is not running, cannot be broken or removed and has no time left.
/// </summary>
public sealed class HeavyTimer : BaseTimer
{
    private const string Tag = "[HeavyTimer]";

    private readonly Dictionary<string, HeavyTimerEntry> _pendingAdd = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HeavyTimerEntry> _active = new(StringComparer.Ordinal);
    private readonly HashSet<string> _pendingRemove = new(StringComparer.Ordinal);

    // moves on with every ClearAll, so a walk under way sees that the table went
    private int _clears;

    public int Count => _active.Count;

    /// <summary>A one-shot timer; false, with nothing stored, for a missing name or a duration of 0 or less (which runs the callback at once).</summary>
    public bool AddTimer(string? name, float duration, Action callback) =>
        Add(name, HeavyTimerMode.Normal, duration, callback, null, null);

    public bool AddTimer(string? name, float duration, Action<object[]> callback, params object[] args) =>
        Add(name, HeavyTimerMode.Normal, duration, null, callback, args);

    public bool AddRepeatTimer(string? name, float period, Action callback) =>
        Add(name, HeavyTimerMode.Repeat, period, callback, null, null);

    public bool AddRepeatTimer(string? name, float period, Action<object[]> callback, params object[] args) =>
        Add(name, HeavyTimerMode.Repeat, period, null, callback, args);

    /// <summary>Queues the removal of an active timer for the next step; false when none has the name.</summary>
    public bool RemoveTimer(string? name)
    {
        if (name is null || !_active.ContainsKey(name))
        {
            return false;
        }

        _pendingRemove.Add(name);
        return true;
    }

    public void ClearTimerWithPrefix(string? prefix)
    {
        if (prefix is null)
        {
            return;
        }

        // removals are only queued, so the table may be walked directly
        foreach (var name in _active.Keys)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                _pendingRemove.Add(name);
            }
        }
    }

    public void BreakTimer(string? name)
    {
        if (name is not null && _active.TryGetValue(name, out var entry))
        {
            Break(entry);
        }
    }

    public void BreakTimerWithPrefix(string? prefix)
    {
        if (prefix is null)
        {
            return;
        }

        foreach (var (name, entry) in _active)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                Break(entry);
            }
        }
    }

    public void ResumeTimer(string? name)
    {
        if (name is not null && _active.TryGetValue(name, out var entry))
        {
            Resume(entry);
        }
    }

    public void ResumeTimerWithPrefix(string? prefix)
    {
        if (prefix is null)
        {
            return;
        }

        foreach (var (name, entry) in _active)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                Resume(entry);
            }
        }
    }

    /// <summary>True while the timer is active, also on break.</summary>
    public bool IsRunning(string? name) => name is not null && _active.ContainsKey(name);

    public float GetTimerLeft(string? name) =>
        name is not null && _active.TryGetValue(name, out var entry) ? entry.GetTimeLeft(GetCurrentTime()) : 0f;

    /// <summary>The time left of the first active timer whose name begins with <paramref name="prefix"/>; 0 for none.</summary>
    public float GetTimerLeftWithPrefix(string? prefix)
    {
        if (prefix is null)
        {
            return 0f;
        }

        foreach (var (name, entry) in _active)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                return entry.GetTimeLeft(GetCurrentTime());
            }
        }

        return 0f;
    }

    public override void ClearAll()
    {
        _pendingAdd.Clear();
        _active.Clear();
        _pendingRemove.Clear();
        _clears++;
    }

    protected override void Update()
    {
        if (_pendingRemove.Count > 0)
        {
            foreach (var name in _pendingRemove)
            {
                _active.Remove(name);
            }

            _pendingRemove.Clear();
        }

        if (_pendingAdd.Count > 0)
        {
            foreach (var (name, entry) in _pendingAdd)
            {
                _active[name] = entry;
            }

            _pendingAdd.Clear();
        }

        if (_active.Count == 0)
        {
            return;
        }

        var now = GetCurrentTime();
        var clears = _clears;
        foreach (var entry in _active.Values)
        {
            if (entry.isBreak || entry.GetTimeLeft(now) > 0f)
            {
                continue;
            }

            if (entry.mode == HeavyTimerMode.Repeat)
            {
                entry.startTime = now;
                entry.pausedTime = 0f;
            }
            else
            {
                RemoveTimer(entry.name);
            }

            entry.handler?.Invoke();
            entry.handlerWithArgs?.Invoke(entry.args);

            // a callback that cleared the component has ended this walk
            if (clears != _clears)
            {
                return;
            }
        }
    }

    private bool Add(string? name, HeavyTimerMode mode, float duration, Action? handler, Action<object[]>? handlerWithArgs, object[]? args)
    {
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        if (duration <= 0f)
        {
            if (mode == HeavyTimerMode.Repeat)
            {
                LogUtil.LogError(Tag + "Add Repeat Timer Error: Time is Not Greater Than Zero");
                return false;
            }

            handler?.Invoke();
            handlerWithArgs?.Invoke(args ?? []);
            return false;
        }

        _pendingAdd[name] = new HeavyTimerEntry(this, name, mode, duration, handler, handlerWithArgs, args);
        return true;
    }

    private void Break(HeavyTimerEntry entry)
    {
        if (!entry.isBreak)
        {
            entry.isBreak = true;
            entry.breakTime = GetCurrentTime();
        }
    }

    private void Resume(HeavyTimerEntry entry)
    {
        if (entry.isBreak)
        {
            entry.isBreak = false;
            entry.pausedTime += GetCurrentTime() - entry.breakTime;
        }
    }
}
