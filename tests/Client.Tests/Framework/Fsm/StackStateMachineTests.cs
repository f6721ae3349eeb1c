/*
 * Tests the plain stack machine, which the tests step by hand after the host has moved the clock
 * on by 0.25 seconds. The probe states and the switch callback write to one journal, so the order
 * of their calls can be compared as text. One test runs short command scripts, and the others call
 * the machine directly.
 */
using FruitMerge.Client.Framework.Fsm;
using FruitMerge.Engine.Backends.Headless;

namespace FruitMerge.Client.Tests.Framework.Fsm;

public sealed class StackStateMachineTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.25f);
    private readonly List<string> _journal = [];
    private readonly StackStateMachine<StackProbe> _machine = new();
    private readonly Dictionary<string, StackProbe> _states = [];

    /// <summary>
    /// The callback's place depends on the switch: in a push it comes after Leave and before
    /// Register, in a pop it comes last, after Enter.
    /// </summary>
    public StackStateMachineTests() =>
        _machine.BetweenSwitchState = (left, entered, kind, p) =>
            _journal.Add($"Event({StackProbe.Show(left)},{StackProbe.Show(entered)},{kind},{StackProbe.Show(p)})");

    public void Dispose() => _host.Dispose();

    // the script sets the stack up; the journal of its last operation is compared, then the stack bottom to top
    [Theory]
    [InlineData("push A", "Event(-,A,Push,x)|A.Register|A.Enter(-,Push,x)", "A")]
    [InlineData("push A;push B", "A.Leave(B,Push,x)|Event(A,B,Push,x)|B.Register|B.Enter(A,Push,x)", "A B")]
    [InlineData("push A;push B;pop 1", "B.Leave(A,Pop,x)|B.Remove|A.Enter(B,Pop,x)|Event(B,A,Pop,x)", "A")]
    [InlineData(
        "push A;push B;push C;pop 2",
        "C.Leave(A,Pop,x)|C.Remove|B.Leave(A,Pop,x)|B.Remove|A.Enter(B,Pop,x)|Event(B,A,Pop,x)",
        "A")]
    [InlineData("push A;push B;pop 2", "B.Leave(-,Pop,x)|B.Remove|A.Leave(-,Pop,x)|A.Remove|Event(A,-,Pop,x)", "")]
    [InlineData("push A;push B;pop 0", "B.Enter(-,Pop,x)|Event(-,B,Pop,x)", "A B")]
    [InlineData("push A;push B;end", "B.Leave(-,Stop,-)", "")]
    public void Push_pop_and_end_call_the_states_in_order(string script, string expected, string stack)
    {
        // In "push A;push B;push C;pop 2", C and B both leave towards A, the state that will be on
        // top, and A is entered from B, the last one removed. A pop of 0 enters the top state
        // again without a Leave.
        foreach (var op in script.Split(';'))
        {
            _journal.Clear();
            var parts = op.Split(' ');
            switch (parts[0])
            {
                case "push":
                    // The parameter is a fixed "x", so one lost on the way would show as "-".
                    _machine.Push(State(parts[1]), "x");
                    break;
                case "pop":
                    _machine.Pop(int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), "x");
                    break;
                // Reached by "end". Disposing leaves the top state with Stop and empties the
                // stack, without a Remove or a callback.
                default:
                    _machine.Dispose();
                    break;
            }
        }

        Assert.Equal(expected.Split('|'), _journal);
        // Index 0 is the bottom of the stack and StateNum - 1 the top.
        Assert.Equal(stack, string.Join(' ', Enumerable.Range(0, _machine.StateNum).Select(i => _machine.GetState(i)!.ToString())));
        Assert.Same(_machine.StateNum > 0 ? _machine.GetState(_machine.StateNum - 1) : null, _machine.CurrentState);
        Assert.Same(_machine.StateNum > 1 ? _machine.GetState(_machine.StateNum - 2) : null, _machine.UnderState);
    }

    [Fact]
    public void A_missing_state_or_an_oversized_pop_throws_and_changes_nothing()
    {
        _machine.Push(State("A"));
        // Emptied so that a journal still empty after both failures shows that the checks come
        // before any state is called.
        _journal.Clear();

        var tooMany = Assert.Throws<InvalidOperationException>(() => _machine.Pop(2));
        var missing = Assert.Throws<InvalidOperationException>(() => _machine.Push(null));

        Assert.Equal("要弹出的个数超出总个数", tooMany.Message);
        Assert.Equal("压入堆栈的状态不能是空状态", missing.Message);
        Assert.Empty(_journal);
        Assert.Equal(1, _machine.StateNum);
        // With one state on the stack, index 0 is the valid one; the indexes on either side give
        // null and do not throw.
        Assert.Null(_machine.GetState(1));
        Assert.Null(_machine.GetState(-1));
    }

    [Fact]
    public void The_time_restarts_at_a_push_and_runs_on_through_a_pop_and_only_the_top_is_stepped()
    {
        _host.Step();
        // Without a state no time is counted, so it stays 0 although the clock has moved.
        _machine.Step();
        Assert.Equal(0, _machine.CurrentStateTime);

        _machine.Push(State("A"));
        _host.Step();
        _machine.Step();
        Assert.Equal(0.25, _machine.CurrentStateTime, 6);

        _machine.Push(State("B"));
        Assert.Equal(0, _machine.CurrentStateTime);
        _host.Step();
        _journal.Clear();
        _machine.Step();
        _machine.LateStep();
        _machine.FixedStep();
        Assert.Equal(["B.Tick", "B.Late", "B.Fixed"], _journal);

        // B has run for 0.25 seconds. The pop does not reset the time, so one more frame makes it
        // 0.5.
        _machine.Pop();
        _host.Step();
        _machine.Step();
        Assert.Equal(0.5, _machine.CurrentStateTime, 6);
    }

    private StackProbe State(string name)
    {
        // A name stands for one instance within a test, so pushing it again would use the same
        // state.
        if (!_states.TryGetValue(name, out var state))
        {
            state = new StackProbe(name, _journal);
            _states.Add(name, state);
        }

        return state;
    }
}
