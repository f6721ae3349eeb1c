using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Util;

/// <summary>Creating, finding, configuring and destroying scene objects.</summary>
public static class SceneObjectUtil
{
    /// <summary>Destroys the object at the end of the frame; nothing when it is already gone.</summary>
    public static void Destroy(EngineObject? obj) => EngineObject.Destroy(obj);

    /// <summary>Destroys the object once <paramref name="delay"/> scaled seconds have passed.</summary>
    public static void Destroy(EngineObject? obj, float delay) => EngineObject.Destroy(obj, delay);

    /// <summary>A new copy of the object and everything below it.</summary>
    public static SceneObject Instantiate(SceneObject template) => SceneObject.Instantiate(template);

    /// <summary>A new object tree made from the template.</summary>
    public static SceneObject Instantiate(ObjectTemplate template) => SceneObject.Instantiate(template);

    /// <summary>Copies the component's object and gives the copy's matching component.</summary>
    public static T Instantiate<T>(T template)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        var source = new List<T>();
        template.SceneObject.GetComponents(source);
        var index = source.IndexOf(template);
        var copies = new List<T>();
        Instantiate(template.SceneObject).GetComponents(copies);
        return copies[index];
    }

    public static T GetOrAddComponent<T>(SceneObject obj)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.GetComponent<T>() ?? obj.AddComponent<T>();
    }

    public static T GetOrAddComponent<T>(Component component)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(component);
        return GetOrAddComponent<T>(component.SceneObject);
    }

    public static bool CompareTag(SceneObject obj, string tag)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.Tag == tag;
    }

    /// <summary>Marks the object (its top object) to survive scene loads.</summary>
    public static void KeepAcrossScenes(SceneObject obj) => ObjectUtil.KeepAlive(obj);

    public static int GetInstanceId(EngineObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.InstanceId;
    }

    /// <summary>The object itself when its name matches, else the first match depth first in pre-order; none.</summary>
    public static SceneObject? FindByName(SceneObject obj, string name)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return FindByName(obj.Transform, name)?.SceneObject;
    }

    public static Transform? FindByName(Transform node, string name)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node.SceneObject.Name == name)
        {
            return node;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            var found = FindByName(node.GetChild(i), name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends the root when its name is listed; goes on into the children, in order, while fewer objects
    /// than names have been found.</summary>
    public static void CollectByNames(IReadOnlyList<string> names, SceneObject root, List<SceneObject> results)
    {
        ArgumentNullException.ThrowIfNull(names);
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(results);
        if (names.Contains(root.Name))
        {
            results.Add(root);
        }

        for (var i = 0; i < root.Transform.ChildCount && results.Count < names.Count; i++)
        {
            CollectByNames(names, root.Transform.GetChild(i).SceneObject, results);
        }
    }

    /// <summary>Every renderer on the object and its active descendants gets the sorting order.</summary>
    public static void SetSortingOrder(SceneObject obj, int order)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var renderers = new List<Renderer>();
        obj.GetComponentsInChildren(renderers);
        foreach (var r in renderers)
        {
            r.SortingOrder = order;
        }
    }

    /// <summary>A new object named after the sprite, showing it at the sorting order.</summary>
    public static SpriteRenderer CreateSprite(Sprite sprite, int order)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var renderer = new SceneObject(sprite.Name).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>The engine's primitive: an object drawing the shape.</summary>
    public static SceneObject CreatePrimitive(ShapeKind kind)
    {
        var obj = new SceneObject(kind.ToString());
        obj.AddComponent<ShapeRenderer>().Shape = kind;
        return obj;
    }

    /// <summary>Seconds of the clip played: whole samples played over the clip's sample rate; 0 without a clip.</summary>
    public static float GetPlayTime(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.Clip is not { Frequency: > 0 } clip)
        {
            return 0f;
        }

        var samples = (long)(source.Time * (double)clip.Frequency);
        return (float)((double)samples / clip.Frequency);
    }
}
