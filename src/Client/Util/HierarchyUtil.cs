using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util;

/// <summary>Small operations on the scene hierarchy: parenting, layers, clearing children, node paths.</summary>
public static class HierarchyUtil
{
    /// <summary>Attaches the object to the parent; nothing without a parent.</summary>
    public static void SetParent(SceneObject obj, SceneObject? parent, bool worldPositionStays)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (parent is not null && !parent.IsDestroyed)
        {
            obj.Transform.SetParent(parent.Transform, worldPositionStays);
        }
    }

    public static void SetParent(SceneObject obj, Transform? parent, bool worldPositionStays)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (parent is not null && !parent.IsDestroyed)
        {
            obj.Transform.SetParent(parent, worldPositionStays);
        }
    }

    /// <summary>Every active object of the hierarchy, the object itself included, gets the layer.</summary>
    public static void SetLayer(SceneObject obj, int layer)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (!obj.ActiveSelf)
        {
            return;
        }

        obj.Layer = layer;
        var node = obj.Transform;
        for (var i = 0; i < node.ChildCount; i++)
        {
            SetLayer(node.GetChild(i).SceneObject, layer);
        }
    }

    /// <summary>Every active object of the hierarchy, the object itself included, gets the named layer; a name
    /// no layer has is logged and changes nothing.</summary>
    public static void SetLayer(SceneObject obj, string layerName)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var layer = LayerMask.NameToLayer(layerName);
        if (layer < 0)
        {
            LogUtil.LogError($"[HierarchyUtil]no layer is named {layerName}; {obj.Name} keeps its layers");
            return;
        }

        SetLayer(obj, layer);
    }

    public static void DestroyChildren(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var node = obj.Transform;
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            SceneObjectUtil.Destroy(node.GetChild(i).SceneObject);
        }
    }

    /// <summary>The names from the top-most ancestor down to the object, joined with "/".</summary>
    public static string GetPath(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var names = new List<string>();
        for (var node = obj.Transform; node is not null; node = node.Parent)
        {
            names.Add(node.SceneObject.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>The object's path below <paramref name="root"/>; empty when the object is not below it.</summary>
    public static string GetRelativePath(SceneObject root, SceneObject obj)
    {
        var rootPath = GetPath(root);
        var path = GetPath(obj);
        return path.StartsWith(rootPath + "/", StringComparison.Ordinal) ? path[(rootPath.Length + 1)..] : string.Empty;
    }

    public static T GetOrAddComponent<T>(SceneObject obj)
        where T : Component, new() => SceneObjectUtil.GetOrAddComponent<T>(obj);
}
