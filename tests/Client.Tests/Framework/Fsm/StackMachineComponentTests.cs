/*
 * Tests the stack machine in its component form: it sits on a scene object, the host steps it
 * instead of the test, and destroying the object stops it. The states are components as well and
 * write their calls to a shared journal, which the constructor empties before a test.
 */
using FruitMerge.Client.Framework.Fsm;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.Framework.Fsm;

public sealed class StackMachineComponentTests : IDisposable
{
    /// <summary>
    /// Static because AddComponent creates the states, which leaves no way to hand them a list
    /// through a constructor.
    /// </summary>
    private static readonly List<string> Journal = [];
    private readonly HeadlessHost _host = new(frameSeconds: 0.25f);

    public StackMachineComponentTests() => Journal.Clear();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_engine_steps_the_top_state_and_destroying_the_machine_leaves_it_with_Stop()
    {
        var obj = new SceneObject("machine");
        var machine = obj.AddComponent<StackMachineComponent<ProbeState>>();
        var a = obj.AddComponent<ProbeState>();
        var b = obj.AddComponent<ProbeState>();
        a.Label = "A";
        b.Label = "B";
        var seen = new List<string>();
        b.OnEentEvent += (previous, kind, p) => seen.Add($"enter {previous} {kind} {p}");
        machine.Push(a);
        machine.Push(b, "x");
        // Drops the lines of the two pushes, so that what follows comes from a single step.
        Journal.Clear();

        _host.Step();
        // How many fixed ticks fall into a 0.25 second frame is left open, so they are kept out of
        // the ordered comparison and checked for presence below.
        Assert.Equal(["B.Tick", "B.Late"], Journal.Where(j => j != "B.Fixed"));
        Assert.Contains("B.Fixed", Journal);
        Assert.Equal(0.25, machine.CurrentStateTime, 6);
        Assert.Equal(["enter A Push x"], seen);

        Journal.Clear();
        EngineObject.Destroy(obj);
        _host.Step();

        // Stopping calls the top state alone: A, lying under it, hears nothing, and B gets no
        // Remove.
        Assert.Equal(["B.Leave(-,Stop,-)"], Journal);
    }

    [Fact]
    public void A_destroyed_state_is_refused()
    {
        var obj = new SceneObject("machine");
        var machine = obj.AddComponent<StackMachineComponent<ProbeState>>();
        var gone = new SceneObject("gone").AddComponent<ProbeState>();
        EngineObject.Destroy(gone.SceneObject);
        _host.Step();

        // The variable still refers to an object, so the refusal rests on the state being
        // destroyed and not on a null reference.
        var ex = Assert.Throws<InvalidOperationException>(() => machine.Push(gone));
        Assert.Equal("压入堆栈的状态不能是空状态", ex.Message);
        Assert.Equal(0, machine.StateNum);
    }

    public sealed class ProbeState : BaseStackStateComponent
    {
        /// <summary>
        /// Settable because the name can be given just after AddComponent has made the state.
        /// </summary>
        public string Label { get; set; } = "?";

        public override void OnRegister(object machine) => Journal.Add($"{Label}.Register");

        public override void OnRemove(object machine) => Journal.Add($"{Label}.Remove");

        public override void OnEnter(IState? previous, StackSwitchType kind, object? parameter) =>
            Journal.Add($"{Label}.Enter({StackProbe.Show(previous)},{kind},{StackProbe.Show(parameter)})");

        public override void OnLeave(IState? next, StackSwitchType kind, object? parameter) =>
            Journal.Add($"{Label}.Leave({StackProbe.Show(next)},{kind},{StackProbe.Show(parameter)})");

        public override void OnTick() => Journal.Add($"{Label}.Tick");

        public override void OnFixedTick() => Journal.Add($"{Label}.Fixed");

        public override void OnLateTick() => Journal.Add($"{Label}.Late");

        public override string ToString() => Label;
    }
}
