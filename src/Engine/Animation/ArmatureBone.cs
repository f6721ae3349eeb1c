/*
 * Links a bone's setup data to its parent bone object, both fixed at construction.
 */
namespace FruitMerge.Engine.Animation;

public sealed class ArmatureBone(BoneData data, ArmatureBone? parent)
{
    public BoneData Data { get; } = data;

    public string Name => Data.Name;

    public ArmatureBone? Parent { get; } = parent;
}
