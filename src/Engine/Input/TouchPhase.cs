/*
 * Names the pointer's state per frame; in InputState.PointerPhase, Began outranks Ended.
 */
namespace FruitMerge.Engine.Input;

public enum TouchPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,
}
