namespace FruitMerge.Client.Framework.Fsm;

/// <summary>Why a stack machine changed its top state.</summary>
public enum StackSwitchType
{
    Push = 0,
    Pop = 1,

    /// <summary>The machine is ending.</summary>
    Stop = 2,
}
