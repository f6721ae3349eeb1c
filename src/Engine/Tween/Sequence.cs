using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Tween;

/// <summary>
/// Tweens and callbacks on one timeline, played as one tween. Tweens inside it are played by it alone: set each up
/// (ease, delay, loops, callbacks) before adding it. Nothing can be added once the sequence has started.
/// A tween is shown from the moment the timeline reaches its place and reads its start value then.
/// </summary>
public sealed class Sequence : Tweener
{
    // kept sorted by time; items at the same time keep the order they were added in
    private readonly List<SequenceItem> _items = [];
    private double _duration;
    private double _lastAppendAt;
    private double _lastPosition = -1;

    internal Sequence()
    {
    }

    public override float Duration => (float)_duration;

    /// <summary>Tweens and callbacks on the timeline.</summary>
    public int Count => _items.Count;

    /// <summary>Adds <paramref name="tween"/> after everything on the timeline.</summary>
    public Sequence Append(Tweener tween)
    {
        if (Accepts(tween, nameof(Append)))
        {
            _lastAppendAt = _duration;
            Place(_duration, tween);
        }

        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the time of the last appended item, so the two play together.</summary>
    public Sequence Join(Tweener tween)
    {
        if (Accepts(tween, nameof(Join)))
        {
            Place(_lastAppendAt, tween);
        }

        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at <paramref name="at"/> seconds, alongside whatever plays then.</summary>
    public Sequence Insert(float at, Tweener tween)
    {
        if (Accepts(tween, nameof(Insert)) && ValidTime(at, nameof(Insert)))
        {
            Place(at, tween);
        }

        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (Open(nameof(AppendInterval)) && ValidTime(seconds, nameof(AppendInterval)))
        {
            _lastAppendAt = _duration;
            _duration += seconds;
        }

        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches its end as it is now.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Open(nameof(AppendCallback)))
        {
            _lastAppendAt = _duration;
            Add(new SequenceItem(_duration, null, callback));
        }

        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches <paramref name="at"/> seconds.</summary>
    public Sequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Open(nameof(InsertCallback)) && ValidTime(at, nameof(InsertCallback)))
        {
            Add(new SequenceItem(at, null, callback));
            _duration = Math.Max(_duration, at);
        }

        return this;
    }

    internal override void MarkKilled()
    {
        base.MarkKilled();
        foreach (var item in _items)
        {
            item.Tween?.MarkKilled();
        }
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        _items.Clear();
        _duration = 0;
        _lastAppendAt = 0;
        _lastPosition = -1;
    }

    /// <summary>The tweens inside, for the engine to release with the sequence.</summary>
    internal void CollectTweens(List<Tweener> into)
    {
        foreach (var item in _items)
        {
            if (item.Tween is { } t)
            {
                into.Add(t);
            }
        }
    }

    private protected override void Apply(double position, double duration)
    {
        if (Ease != Ease.Linear && duration > 0)
        {
            position = Easing.Evaluate(Ease, (float)(position / duration)) * duration;
        }

        var last = _lastPosition;
        _lastPosition = position;

        // not reached (again): back to their start, latest first, so the earliest one on a shared target wins
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.At <= position + Epsilon)
            {
                continue;
            }

            if (item.Tween is { } t)
            {
                if (t.StartedUp && !SkipGone(t))
                {
                    t.GotoNested(0);
                }
            }
            else if (item.At <= last + Epsilon)
            {
                // passed on the way back (a yoyo pass)
                Invoke(item.Callback);
            }

            if (IsKilled)
            {
                return;
            }
        }

        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.At > position + Epsilon)
            {
                break;
            }

            if (item.Tween is { } t)
            {
                if (!SkipGone(t))
                {
                    t.GotoNested(Math.Min(position - item.At, t.NestedLength));
                }
            }
            else if (last < 0 || item.At > last + Epsilon)
            {
                Invoke(item.Callback);
            }

            // a callback may have killed the sequence
            if (IsKilled)
            {
                return;
            }
        }
    }

    private protected override void OnPassRestart() => Rewind();

    private protected override void OnRestart() => Rewind();

    private static bool SkipGone(Tweener t)
    {
        if (t.IsKilled)
        {
            return true;
        }

        if (t.TargetGone())
        {
            t.MarkKilled();
            return true;
        }

        return false;
    }

    private void Rewind()
    {
        _lastPosition = -1;
        foreach (var item in _items)
        {
            item.Tween?.ResetNested();
        }
    }

    private void Place(double at, Tweener tween)
    {
        if (tween.Loops < 0)
        {
            EngineLog.Error("[Sequence]an endless tween cannot play inside a sequence; it plays one pass");
        }

        tween.Owner = this;
        Add(new SequenceItem(at, tween, null));
        _duration = Math.Max(_duration, at + tween.NestedLength);
    }

    private void Add(SequenceItem item)
    {
        var index = _items.Count;
        while (index > 0 && _items[index - 1].At > item.At)
        {
            index--;
        }

        _items.Insert(index, item);
    }

    private bool Open(string operation)
    {
        if (!Usable(operation))
        {
            return false;
        }

        if (StartedUp)
        {
            EngineLog.Error($"[Sequence]{operation}: the sequence has started; nothing more can be added");
            return false;
        }

        return true;
    }

    private bool Accepts(Tweener tween, string operation)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!Open(operation))
        {
            return false;
        }

        string? problem = null;
        if (!tween.IsActive)
        {
            problem = "the tween was killed";
        }
        else if (tween.Owner is not null)
        {
            problem = "the tween is in a sequence already";
        }
        else if (ReferenceEquals(tween, this) || Contains(tween, this))
        {
            problem = "a sequence cannot play itself";
        }
        else if (tween.StartedUp)
        {
            problem = "the tween has started playing on its own";
        }
        else if (!ReferenceEquals(tween.Engine, Engine))
        {
            problem = "the tween belongs to another engine";
        }

        if (problem is null)
        {
            return true;
        }

        EngineLog.Error($"[Sequence]{operation}: {problem}; it is not added");
        return false;
    }

    private static bool Contains(Tweener outer, Sequence inner)
    {
        if (outer is not Sequence s)
        {
            return false;
        }

        foreach (var item in s._items)
        {
            if (ReferenceEquals(item.Tween, inner) || (item.Tween is { } t && Contains(t, inner)))
            {
                return true;
            }
        }

        return false;
    }

    private static bool ValidTime(float seconds, string operation)
    {
        if (seconds >= 0f && !float.IsInfinity(seconds))
        {
            return true;
        }

        EngineLog.Error($"[Sequence]{operation}: {seconds} is not a time; nothing is added");
        return false;
    }
}
