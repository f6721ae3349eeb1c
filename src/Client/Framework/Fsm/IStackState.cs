namespace FruitMerge.Client.Framework.Fsm;

/// <summary>A state the stack machines accept.</summary>
public interface IStackState : IState
{
}
