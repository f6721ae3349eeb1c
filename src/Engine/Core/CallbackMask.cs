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
}
