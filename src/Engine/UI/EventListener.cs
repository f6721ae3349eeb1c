using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.UI;

/// <summary>
/// The listeners of one event of one object (or controller). Listeners run in the order they were added;
/// one added while the event runs waits for the next dispatch, one removed is skipped at once.
/// A listener that throws is logged and the others still run.
/// </summary>
public sealed class EventListener
{
    private readonly List<Entry> _entries = [];
    private int _calling;
    private bool _dirty;

    /// <summary>A listener of its own for a kind's event (a list's item click); it does not bubble.</summary>
    public EventListener(object owner, string type)
        : this(owner, type, UIEventType.None)
    {
    }

    internal EventListener(object owner, string type, UIEventType kind)
    {
        ArgumentNullException.ThrowIfNull(owner);
        this.owner = owner;
        this.type = type;
        Kind = kind;
    }

    public object owner { get; }

    public string type { get; }

    public bool isEmpty
    {
        get
        {
            foreach (var e in _entries)
            {
                if (!e.IsEmpty)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public bool isDispatching => _calling > 0;

    internal UIEventType Kind { get; }

    internal bool HasCapture
    {
        get
        {
            foreach (var e in _entries)
            {
                if (e.Capture && !e.IsEmpty)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Add(EventCallback1 callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _entries.Add(new Entry(callback, null, false));
    }

    public void Add(EventCallback0 callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _entries.Add(new Entry(null, callback, false));
    }

    /// <summary>Runs before the bubbling listeners, from the root down to the target.</summary>
    public void AddCapture(EventCallback1 callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _entries.Add(new Entry(callback, null, true));
    }

    public void Remove(EventCallback1 callback) => RemoveWhere(callback, null, false);

    public void Remove(EventCallback0 callback) => RemoveWhere(null, callback, false);

    public void RemoveCapture(EventCallback1 callback) => RemoveWhere(callback, null, true);

    /// <summary>Makes <paramref name="callback"/> the only listener.</summary>
    public void Set(EventCallback1 callback)
    {
        Clear();
        Add(callback);
    }

    public void Set(EventCallback0 callback)
    {
        Clear();
        Add(callback);
    }

    public void Clear()
    {
        if (_calling > 0)
        {
            for (var i = 0; i < _entries.Count; i++)
            {
                _entries[i] = default;
            }

            _dirty = true;
            return;
        }

        _entries.Clear();
    }

    /// <summary>Runs the listeners of this object only; true when one of them prevented the default.</summary>
    public bool Call(object? data = null)
    {
        var ctx = EventContext.Get();
        try
        {
            ctx.type = type;
            ctx.data = data;
            ctx.initiator = owner;
            Invoke(ctx, capture: true);
            Invoke(ctx, capture: false);
            return ctx.isDefaultPrevented;
        }
        finally
        {
            EventContext.Return(ctx);
        }
    }

    /// <summary>Runs the listeners of this object and then of its parents, until one stops the event.</summary>
    public bool BubbleCall(object? data = null)
    {
        if (Kind == UIEventType.None || owner is not GObject target)
        {
            return Call(data);
        }

        var ctx = EventContext.Get();
        try
        {
            ctx.type = type;
            ctx.data = data;
            EventDispatch.Bubble(target, Kind, ctx);
            return ctx.isDefaultPrevented;
        }
        finally
        {
            EventContext.Return(ctx);
        }
    }

    internal void Invoke(EventContext ctx, bool capture)
    {
        if (_entries.Count == 0)
        {
            return;
        }

        var previousSender = ctx.sender;
        ctx.sender = owner;
        _calling++;
        try
        {
            // listeners added now wait for the next dispatch
            var count = _entries.Count;
            for (var i = 0; i < count && i < _entries.Count; i++)
            {
                var e = _entries[i];
                if (e.Capture != capture || e.IsEmpty)
                {
                    continue;
                }

                try
                {
                    if (e.Callback1 is not null)
                    {
                        e.Callback1(ctx);
                    }
                    else
                    {
                        e.Callback0!();
                    }
                }
                catch (Exception ex)
                {
                    EngineLog.Exception(ex, $"[UI]{type} listener of {owner}");
                }
            }
        }
        finally
        {
            _calling--;
            ctx.sender = previousSender;
            if (_calling == 0 && _dirty)
            {
                _dirty = false;
                _entries.RemoveAll(static e => e.IsEmpty);
            }
        }
    }

    private void RemoveWhere(EventCallback1? c1, EventCallback0? c0, bool capture)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (e.Capture == capture && ((c1 is not null && Equals(e.Callback1, c1)) || (c0 is not null && Equals(e.Callback0, c0))))
            {
                if (_calling > 0)
                {
                    _entries[i] = default;
                    _dirty = true;
                }
                else
                {
                    _entries.RemoveAt(i);
                }

                return;
            }
        }
    }

    private readonly record struct Entry(EventCallback1? Callback1, EventCallback0? Callback0, bool Capture)
    {
        public bool IsEmpty => Callback1 is null && Callback0 is null;
    }
}
