/*
 * Records what a yielded routine waits for, choosing the scheduler's resume test.
 */
namespace FruitMerge.Engine.Routines;

internal enum WaitKind
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    Until,
    While,
    Operation,
    Task,
    Routine,
    FixedStep,
    EndOfFrame,
}
