/*
 * Tells whether a queued contact event begins, continues or ends a touch.
 */
namespace FruitMerge.Engine.Physics;

internal enum PhysicsEventKind
{
    Enter,
    Stay,
    Exit,
}
