using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util;

public static class ObjectUtil
{
    /// <summary>Keeps the object (its top object, in fact) across scene changes.</summary>
    public static void KeepAlive(SceneObject obj) => SceneObject.DontDestroyOnLoad(obj);

    public static void KeepAlive(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        SceneObject.DontDestroyOnLoad(component.SceneObject);
    }
}
