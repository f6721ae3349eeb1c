/*
 * Tests the listener table by itself, without a host: Dispatch runs the callbacks of one key
 * before it returns, so the recorded order can be compared straight away.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Framework.Dispatch;

public sealed class MsgListenerTableTests : IDisposable
{
    private readonly CapturedLog _log = new();
    private readonly MsgListenerTable<int> _table = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _log.Dispose();

    [Fact]
    public void Priority_then_normal_then_once_listeners_run_a_failing_one_stops_none_and_once_ones_go()
    {
        Action<object?> normal = p => _calls.Add("normal " + p);
        _table.AddListener(1, normal);
        _table.AddOnceListener(1, p => _calls.Add("once " + p));
        // Its place in the run order is after "normal" and before the once listener, so "once a"
        // shows that the exception did not end the pass.
        _table.AddListener(1, _ => throw new InvalidOperationException("broken"));
        _table.AddPriorityListener(1, p => _calls.Add("priority " + p));
        _table.AddListener(2, p => _calls.Add("other " + p));

        _table.Dispatch(1, "a");
        _table.Dispatch(1, "b");

        Assert.Equal(["priority a", "normal a", "once a", "priority b", "normal b"], _calls);
        // One line for each of the two dispatches: a listener that fails stays registered.
        Assert.Equal(2, _log.Count(LogKind.Error, "[MsgListenerTable]Dispatch 1"));

        _table.RemoveListener(1, normal);
        Assert.False(_table.HasListener(1, normal));
        _table.Clear();
        _calls.Clear();
        _table.Dispatch(1, "c");
        _table.Dispatch(2, "c");
        Assert.Empty(_calls);
    }
}
