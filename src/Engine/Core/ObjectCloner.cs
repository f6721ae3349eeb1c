namespace FruitMerge.Engine.Core;

internal static class ObjectCloner
{
    public static SceneObject Clone(SceneObject original, Transform? parent, bool worldPositionStays)
    {
        throw new NotSupportedException();
    }
}
