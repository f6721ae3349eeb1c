/*
 * Tests the message dispatchers: calling order, changes made during a dispatch, failing listeners,
 * duplicates and disposal. Listeners sit in priority, normal, last and once tables, and the tests
 * read the order from letters or payloads collected in a list. The probe dispatchers are
 * singletons, so they are disposed around the tests to keep listeners from leaking. Error cases
 * are counted through a captured log.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Framework;

public sealed class MsgDispatcherTests : IDisposable
{
    /// <summary>
    /// The number also appears in the expected log text "Dispatch 7", so the two must change
    /// together.
    /// </summary>
    private const uint Key = 7;
    private readonly List<string> _calls = [];
    private readonly CapturedLog _log = new();

    /// <summary>
    /// Ends an instance that may still hold listeners, so the first Instance access in a test
    /// starts empty.
    /// </summary>
    public MsgDispatcherTests() => ProbeDispatcher.Instance.Dispose();

    public void Dispose()
    {
        ProbeDispatcher.Instance.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void Tables_run_first_normal_last_once_and_changes_during_a_dispatch_count_where_they_should()
    {
        var d = ProbeDispatcher.Instance;
        Action<object?> f = _ => _calls.Add("F");
        Action<object?> g = _ => _calls.Add("G");
        Action<object?> h = _ => _calls.Add("H");
        // Declared before its lambda is assigned so that the lambda can refer to itself when it
        // removes itself.
        Action<object?>? b = null;
        var firstPass = true;

        // a priority listener adds a normal one: reached in this same dispatch
        d.AddPriorityListener(Key, _ =>
        {
            _calls.Add("A");
            // Without this guard the second dispatch would add F again, and F would run twice.
            if (firstPass)
            {
                d.AddListener(Key, f);
            }
        });

        // a normal listener that removes itself: still called this time, not the next
        b = _ =>
        {
            _calls.Add("B");
            d.RemoveListener(Key, b!);
        };
        d.AddListener(Key, b);
        d.AddListener(Key, _ => _calls.Add("C"));

        // a last listener adds a once listener before the once table is reached: called, then forgotten
        d.AddLastListener(Key, _ =>
        {
            _calls.Add("D");
            if (firstPass)
            {
                d.AddOnceListener(Key, h);
            }
        });

        // a once listener adds another while the once table runs: forgotten without a call
        d.AddOnceListener(Key, _ =>
        {
            _calls.Add("E");
            d.AddOnceListener(Key, g);
        });

        d.Dispatch(Key, null);
        firstPass = false;
        // A adds F before the normal table is reached, so F runs after B and C. B's self-removal
        // does not make C get skipped. D adds H in time for the once table, while G, added by E as
        // that table runs, is dropped uncalled.
        Assert.Equal(["A", "B", "C", "F", "D", "E", "H"], _calls);
        Assert.False(d.HasOnceListener(Key, g));
        Assert.False(d.HasListener(Key, b));

        _calls.Clear();
        d.Dispatch(Key, null);
        // B removed itself, and the once listeners E and H are spent.
        Assert.Equal(["A", "C", "F", "D"], _calls);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_throwing_listener_is_logged_and_the_dispatch_goes_on(int throwers)
    {
        var d = ProbeDispatcher.Instance;
        for (var i = 0; i < throwers; i++)
        {
            d.AddListener(Key, _ => throw new InvalidOperationException("boom"));
        }

        d.AddLastListener(Key, _ => _calls.Add("last"));
        d.AddOnceListener(Key, _ => _calls.Add("once"));

        d.Dispatch(Key, null);
        d.Dispatch(Key, null);

        Assert.Equal(["last", "once", "last"], _calls);
        // Each dispatch logs one error per thrower: two dispatches with two throwers give 4.
        Assert.Equal(2 * throwers, _log.Count(LogKind.Error, "[ProbeDispatcher]Dispatch 7: listener failed"));
    }

    [Fact]
    public void A_callback_added_twice_runs_twice_and_one_remove_takes_one_away()
    {
        var d = ProbeDispatcher.Instance;
        var payloads = new List<object?>();
        // One delegate is kept in a variable so that adding and removing refer to the same
        // callback.
        Action<object?> cb = payloads.Add;
        d.AddListener(Key, cb);
        d.AddListener(Key, cb);

        d.Dispatch(Key, "x");
        d.RemoveListener(Key, cb);
        d.Dispatch(Key, "y");
        d.RemoveListener(Key, cb);
        // The callback is already gone, so this extra remove must do nothing, as must a dispatch
        // to a key without listeners.
        d.RemoveListener(Key, cb);
        d.Dispatch(Key, "z");
        d.Dispatch(Key + 1, "nobody listens");

        Assert.Equal(["x", "x", "y"], payloads);
    }

    [Fact]
    public void Dispose_ends_the_instance_and_the_next_one_is_empty()
    {
        var old = ProbeDispatcher.Instance;
        Action<object?> cb = _ => _calls.Add("old");
        old.AddListener(Key, cb);

        old.Dispose();
        var fresh = ProbeDispatcher.Instance;
        fresh.Dispatch(Key, null);

        // The singleton is replaced, not merely emptied, so a reference kept across Dispose is not
        // the live instance.
        Assert.NotSame(old, fresh);
        Assert.False(fresh.HasListener(Key, cb));
        Assert.Empty(_calls);
    }

    [Fact]
    public void ClearAll_empties_the_listed_dispatchers()
    {
        Action<object?> cb = _ => _calls.Add("x");
        // One uint-keyed and one string-keyed dispatcher, with a once and a normal listener, so
        // ClearAll is tried on different key types and tables.
        AppDispatcher.Instance.AddOnceListener(Key, cb);
        NetTimerDispatcher.Instance.AddListener("tag", cb);

        DispatcherRegistry.ClearAll();
        AppDispatcher.Instance.Dispatch(Key, null);
        NetTimerDispatcher.Instance.Dispatch("tag", null);

        Assert.Empty(_calls);
        Assert.True(DispatcherRegistry.IsRegistered("AppDispatcher"));
    }

    [Fact]
    public void Args_dispatcher_calls_by_argument_list_and_logs_a_mismatch()
    {
        var d = ProbeArgsDispatcher.Instance;
        // The constructor resets ProbeDispatcher only, so this dispatcher is disposed here even
        // when an assertion fails.
        try
        {
            d.AddListener(1, (int a, string b) => _calls.Add($"{a}{b}"));
            d.AddListener(1, (int a) => _calls.Add($"one {a}"));
            d.AddListener(2, () => _calls.Add("none"));

            d.Dispatch(1, 4, "x");
            d.Dispatch(2);
            d.Dispatch(2, 9);

            Assert.Equal(["4x", "none"], _calls);
            // One error comes from the int-only listener on key 1, which was sent two arguments,
            // the other from the listener without parameters on key 2, which was sent 9. Matching
            // listeners on the same key still run.
            Assert.Equal(2, _log.Count(LogKind.Error, "listener takes other arguments"));
        }
        finally
        {
            d.Dispose();
        }
    }

    public sealed class ProbeDispatcher : MsgDispatcher<ProbeDispatcher, uint, object?>
    {
    }

    public sealed class ProbeArgsDispatcher : ArgsMsgDispatcher<ProbeArgsDispatcher>
    {
    }
}
