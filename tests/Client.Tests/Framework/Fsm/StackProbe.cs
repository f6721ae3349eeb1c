/*
 * Turns the calls a stack machine makes on a state into text lines such as "B.Leave(A,Pop,x)".
 * Probes given the same list share one journal, so the order of calls across several states can be
 * compared.
 */
using FruitMerge.Client.Framework.Fsm;

namespace FruitMerge.Client.Tests.Framework.Fsm;

/// <summary>A stack state that writes every call it gets to a journal.</summary>
public sealed class StackProbe(string name, List<string> journal) : BaseState
{
    public override void OnRegister(object machine) => journal.Add($"{name}.Register");

    public override void OnRemove(object machine) => journal.Add($"{name}.Remove");

    public override void OnEnter(IState? previous, StackSwitchType kind, object? parameter) =>
        journal.Add($"{name}.Enter({Show(previous)},{kind},{Show(parameter)})");

    public override void OnLeave(IState? next, StackSwitchType kind, object? parameter) =>
        journal.Add($"{name}.Leave({Show(next)},{kind},{Show(parameter)})");

    public override void OnTick() => journal.Add($"{name}.Tick");

    public override void OnFixedTick() => journal.Add($"{name}.Fixed");

    public override void OnLateTick() => journal.Add($"{name}.Late");

    public override string ToString() => name;

    /// <summary>
    /// Null becomes "-", as in "A.Enter(-,Push,x)" for a push onto an empty stack. A state is shown
    /// by its name through ToString.
    /// </summary>
    public static string Show(object? value) => value?.ToString() ?? "-";
}
