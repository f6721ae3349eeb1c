/*
 * Hands out timers lazily: each getter passes its own slot array and create function to one shared
 * lookup, which reuses that clock's live component or has the manager make and store another.
 */
namespace FruitMerge.Client.Framework.Timers;

/// <summary>Nine timer components under one name, one per kind and clock, each made by <see cref="TimerMgr"/> on first use and again once destroyed.</summary>
internal sealed class SharedTimers
{
    private readonly string _name;
    private readonly SimpleTimer?[] _simple = new SimpleTimer?[3];
    private readonly Timer?[] _timers = new Timer?[3];
    private readonly HeavyTimer?[] _heavy = new HeavyTimer?[3];

    public SharedTimers(string name) => _name = name;

    public SimpleTimer GetSimpleTimer(TimeSource source) => Get(_simple, source, static (mgr, n, s) => mgr.CreateSimpleTimer(n, s));

    public Timer GetTimer(TimeSource source) => Get(_timers, source, static (mgr, n, s) => mgr.CreateTimer(n, s));

    public HeavyTimer GetHeavyTimer(TimeSource source) => Get(_heavy, source, static (mgr, n, s) => mgr.CreateHeavyTimer(n, s));

    private T Get<T>(T?[] slots, TimeSource source, Func<TimerMgr, string, TimeSource, T> create)
        where T : BaseTimer
    {
        // The enum value is the index: UnscaledTime = 1 picks slots[1], while Null = -1 lies
        // outside the array and throws.
        var i = (int)source;
        var timer = slots[i];
        if (timer is not null && !timer.IsDestroyed)
        {
            return timer;
        }

        // Reached only when a timer must be made; the new one starts empty, since callbacks of a
        // destroyed one are not carried over.
        var mgr = TimerMgr.Instance ?? throw new InvalidOperationException($"[{_name}]TimerMgr is gone: the application is quitting");
        timer = create(mgr, _name, source);
        slots[i] = timer;
        return timer;
    }
}
