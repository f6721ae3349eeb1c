/*
 * Gives each callback a bit to combine in one value; the application focus, pause and quit
 * callbacks share Notices.
 */
namespace FruitMerge.Engine.Core;

/// <summary>Which callbacks a component type overrides.</summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    EndOfFrame = 8,
    Notices = 16,
    CollisionEnter2D = 32,
    CollisionStay2D = 64,
    CollisionExit2D = 128,
    TriggerEnter2D = 256,
    TriggerStay2D = 512,
    TriggerExit2D = 1024,
}
