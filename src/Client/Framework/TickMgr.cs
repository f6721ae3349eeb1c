using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Pool;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework;

/// <summary>
/// Runs actions of code that is no component in the frame, late-frame and fixed steps. The frame step runs the
/// plain list first, then the frame buckets; buckets run from priority 0 up, each in the order of adding.
/// A throwing bucket action is logged and the next one runs; a throwing plain action ends that frame step.
/// Additions and removals made while actions run take effect at the next step.
/// </summary>
public sealed class TickMgr : BaseComponentMgr<TickMgr>
{
    private const string Tag = "[TickMgr]";

    public const int TickUpdateBucketCount = 10;
    public const int LateTickBucketCount = 10;
    public const int FixedTickBucketCount = 10;

    private readonly List<Action> _plain = [];
    private readonly List<Action>?[] _update = new List<Action>?[TickUpdateBucketCount];
    private readonly List<Action>?[] _late = new List<Action>?[LateTickBucketCount];
    private readonly List<Action>?[] _fixed = new List<Action>?[FixedTickBucketCount];
    private readonly List<TickChange> _changes = [];
    private bool _running;

    /// <summary>Adds to the plain list, which the frame step runs before every bucket. Duplicates are kept.</summary>
    public void Add(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (_running)
        {
            _changes.Add(new TickChange(action, TickType.TickUpdate, 0, IsAdd: true, IsPlain: true));
            return;
        }

        _plain.Add(action);
    }

    /// <summary>Takes the first equal action out of the plain list.</summary>
    public void Remove(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (_running)
        {
            _changes.Add(new TickChange(action, TickType.TickUpdate, 0, IsAdd: false, IsPlain: true));
            return;
        }

        _plain.Remove(action);
    }

    /// <summary>Adds to the bucket of <paramref name="priority"/> (0 runs first; above 9 shares the last bucket). Duplicates are kept.</summary>
    public void Add(Action action, TickType kind, int priority)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!IsValid(kind, priority, "Add"))
        {
            return;
        }

        if (_running)
        {
            _changes.Add(new TickChange(action, kind, priority, IsAdd: true, IsPlain: false));
            return;
        }

        var buckets = BucketsOf(kind);
        var i = Math.Min(priority, buckets.Length - 1);
        (buckets[i] ??= ListPool<Action>.Get()).Add(action);
    }

    /// <summary>Takes the first equal action out of its bucket; an emptied bucket gives its list back to the pool.</summary>
    public void Remove(Action action, TickType kind, int priority)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!IsValid(kind, priority, "Remove"))
        {
            return;
        }

        if (_running)
        {
            _changes.Add(new TickChange(action, kind, priority, IsAdd: false, IsPlain: false));
            return;
        }

        var buckets = BucketsOf(kind);
        var i = Math.Min(priority, buckets.Length - 1);
        var list = buckets[i];
        if (list is null || !list.Remove(action) || list.Count > 0)
        {
            return;
        }

        ListPool<Action>.Release(list);
        buckets[i] = null;
    }

    protected override void Update()
    {
        ApplyChanges();
        _running = true;
        try
        {
            // not guarded: a throwing plain action ends this frame step, buckets included
            for (var i = 0; i < _plain.Count; i++)
            {
                _plain[i]();
            }

            RunBuckets(_update);
        }
        finally
        {
            _running = false;
        }
    }

    protected override void LateUpdate() => Step(_late);

    protected override void FixedUpdate() => Step(_fixed);

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // the lists are not given back: the pool may be gone with the run
        _plain.Clear();
        _changes.Clear();
        ClearBuckets(_update);
        ClearBuckets(_late);
        ClearBuckets(_fixed);
    }

    private static void ClearBuckets(List<Action>?[] buckets)
    {
        for (var i = 0; i < buckets.Length; i++)
        {
            buckets[i]?.Clear();
            buckets[i] = null;
        }
    }

    private static void RunBuckets(List<Action>?[] buckets)
    {
        foreach (var list in buckets)
        {
            if (list is null)
            {
                continue;
            }

            for (var i = 0; i < list.Count; i++)
            {
                try
                {
                    list[i]();
                }
                catch (Exception ex)
                {
                    LogUtil.LogError(ex);
                }
            }
        }
    }

    private void Step(List<Action>?[] buckets)
    {
        ApplyChanges();
        _running = true;
        try
        {
            RunBuckets(buckets);
        }
        finally
        {
            _running = false;
        }
    }

    private void ApplyChanges()
    {
        if (_changes.Count == 0)
        {
            return;
        }

        for (var i = 0; i < _changes.Count; i++)
        {
            var c = _changes[i];
            switch (c)
            {
                case { IsPlain: true, IsAdd: true }:
                    Add(c.Action);
                    break;
                case { IsPlain: true, IsAdd: false }:
                    Remove(c.Action);
                    break;
                case { IsAdd: true }:
                    Add(c.Action, c.Kind, c.Priority);
                    break;
                default:
                    Remove(c.Action, c.Kind, c.Priority);
                    break;
            }
        }

        _changes.Clear();
    }

    private List<Action>?[] BucketsOf(TickType kind) => kind switch
    {
        TickType.TickUpdate => _update,
        TickType.LateTick => _late,
        _ => _fixed,
    };

    private static bool IsValid(TickType kind, int priority, string operation)
    {
        if (kind is not (TickType.TickUpdate or TickType.LateTick or TickType.FixedTick))
        {
            LogUtil.LogErrorFormat(Tag + "{0}: unknown tick kind {1}", operation, (int)kind);
            return false;
        }

        if (priority < 0)
        {
            LogUtil.LogErrorFormat(Tag + "{0}: no bucket for priority {1}", operation, priority);
            return false;
        }

        return true;
    }
}
