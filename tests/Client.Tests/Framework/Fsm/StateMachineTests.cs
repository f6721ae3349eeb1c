/*
 * Drives a StateMachine through registering, switching, ticking, removing and disposing, and
 * checks the exact order of the calls it makes. The Probe states and the BetweenSwitchState
 * callback write to one shared journal, so a single list comparison shows how their calls
 * interleave. HeadlessHost supplies the frame time and CapturedLog collects the error lines. xUnit
 * builds a new instance for each test, so host, journal and machine start fresh; tests clear the
 * journal after their setup to keep those entries out of the expected list.
 */
using FruitMerge.Client.Framework.Fsm;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Framework.Fsm;

public sealed class StateMachineTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.25f);
    private readonly CapturedLog _log = new();
    private readonly List<string> _journal = [];
    private readonly StateMachine _machine = new();

    /// <summary>
    /// The callback shares the probes' journal, so its place there shows that it fires after the
    /// new state's Enter. StopState leaves no Event entry.
    /// </summary>
    public StateMachineTests() =>
        _machine.BetweenSwitchState = (left, entered, a1, a2) =>
            _journal.Add($"Event({StackProbe.Show(left)},{StackProbe.Show(entered)},{a1},{a2})");

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Registration_refuses_none_and_a_taken_id_with_their_log_lines()
    {
        Assert.True(_machine.RegisterState(new Probe("A", 5, _journal)));
        Assert.False(_machine.RegisterState(new Probe("B", 5, _journal)));
        Assert.False(_machine.RegisterState(null));

        // The two refused registrations must not reach OnRegister, so A's entry stands alone.
        Assert.Equal(["A.Register"], _journal);
        Assert.Equal(1, _log.Count(LogKind.Error, "这个状态已经注册过了 不能重复注册5"));
        Assert.Equal(1, _log.Count(LogKind.Error, "注册状态 不能为空"));
        Assert.Equal("A", _machine.GetState(5)!.ToString());
        Assert.Null(_machine.GetState(6));
    }

    [Fact]
    public void Switching_leaves_the_old_state_enters_the_new_one_and_refuses_the_current_or_an_unknown_id()
    {
        var a = new Probe("A", 0, _journal);
        _machine.RegisterState(a);
        _machine.RegisterState(new Probe("B", 2, _journal));
        _journal.Clear();

        Assert.True(_machine.SwitchState(0, "p", "q"));
        Assert.Equal(0u, _machine.CurrentStateId);
        Assert.Same(a, _machine.CurrentState);
        // The host step moves frame time on by 0.25 s; the machine step then ticks the current
        // state and adds that time.
        _host.Step();
        _machine.Step();
        Assert.Equal(0.25, _machine.CurrentStateTime, 6);

        Assert.True(_machine.SwitchState(2, 1, 2));
        Assert.Equal(0, _machine.CurrentStateTime);
        Assert.False(_machine.SwitchState(2));
        Assert.False(_machine.SwitchState(9));
        Assert.True(_machine.IsInState(2));

        _machine.StopState("s", null);
        // Id 0 is also what CurrentStateId gives when no state is current. A is registered under 0
        // here, so only IsInState can tell the two cases apart.
        Assert.Equal(0u, _machine.CurrentStateId);
        Assert.False(_machine.IsInState(0));

        Assert.Equal(
            [
                "A.Enter(-,p,q)", "Event(-,A,p,q)", "A.Tick",
                "A.Leave(B,1,2)", "B.Enter(A,1,2)", "Event(A,B,1,2)",
                "B.Leave(-,s,)",
            ],
            _journal);
    }

    [Fact]
    public void Removing_the_current_state_drops_it_without_a_leave_and_dispose_leaves_without_removes()
    {
        _machine.RegisterState(new Probe("A", 1, _journal));
        _machine.RegisterState(new Probe("B", 2, _journal));
        _machine.SwitchState(1);
        _journal.Clear();

        Assert.True(_machine.RemoveState(1));
        Assert.False(_machine.RemoveState(1));
        Assert.Null(_machine.CurrentState);

        _machine.SwitchState(2);
        _machine.Dispose();

        // Removing A cleared the current state, so B enters with no previous state, shown as "-".
        // Null arguments print as empty text, which gives "(-,,)".
        Assert.Equal(["A.Remove", "B.Enter(-,,)", "Event(-,B,,)", "B.Leave(-,,)"], _journal);
        Assert.Null(_machine.GetState(2));
        Assert.Null(_machine.CurrentState);
    }

    private sealed class Probe(string name, uint id, List<string> journal) : IState
    {
        public uint StateId => id;

        public void OnRegister(object machine) => journal.Add($"{name}.Register");

        public void OnRemove(object machine) => journal.Add($"{name}.Remove");

        public void OnEnter(IState? previous, object? arg1, object? arg2) =>
            journal.Add($"{name}.Enter({StackProbe.Show(previous)},{arg1},{arg2})");

        public void OnLeave(IState? next, object? arg1, object? arg2) =>
            journal.Add($"{name}.Leave({StackProbe.Show(next)},{arg1},{arg2})");

        public void OnTick() => journal.Add($"{name}.Tick");

        /// <summary>
        /// Step is expected to run OnTick alone, so a Fixed or Late entry would break the expected
        /// lists.
        /// </summary>
        public void OnFixedTick() => journal.Add($"{name}.Fixed");

        public void OnLateTick() => journal.Add($"{name}.Late");

        public override string ToString() => name;
    }
}
