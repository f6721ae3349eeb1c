namespace FruitMerge.Engine.Core.Templates;

internal static class TemplateInstantiator
{
    public static SceneObject Instantiate(ObjectTemplate template, Transform? parent, bool cloneName = true)
    {
        throw new NotSupportedException();
    }
}
