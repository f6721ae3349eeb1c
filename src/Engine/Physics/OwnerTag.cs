namespace FruitMerge.Engine.Physics;

/// <summary>
/// Marks whose run-time state a component's fields hold. Cloning copies the fields and remaps engine objects to
/// their copies, but shares this tag, so a copy sees that the state is not its own.
/// </summary>
internal sealed class OwnerTag(object owner)
{
    public object Owner { get; } = owner;
}
