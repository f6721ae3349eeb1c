using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Engine.Core;

/// <summary>
/// An object of a scene: a name, a tag, a layer, an active flag, a transform in the hierarchy and components.
/// A new object goes to the top of the active scene.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const string UntaggedTag = "Untagged";
    public const string CloneSuffix = "(Clone)";

    private readonly List<Component> _components = [];
    private bool _activeSelf;
    private int _layer;

    public SceneObject(string name = "SceneObject")
        : this(name, true, null)
    {
    }

    internal SceneObject(string name, bool active, Scene? scene)
        : base(name)
    {
        var runtime = EngineRuntime.Current;
        _activeSelf = active;
        Scene = scene ?? runtime.Scenes.ActiveScene;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        Scene.AddRoot(this);
        ActiveInHierarchy = active;
        if (active)
        {
            runtime.Lifecycle.Refresh(Transform);
        }
    }

    public Transform Transform { get; }

    public string Tag { get; set; } = UntaggedTag;

    /// <summary>0 to 31; cameras draw the layers of their mask.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = Math.Clamp(value, 0, 31);
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its parents.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public Scene Scene { get; private set; }

    /// <summary>Components in the order they were added; the transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    internal bool DestroyQueued { get; set; }

    /// <summary>Whether the object bears <paramref name="tag"/> (exact case).</summary>
    public bool CompareTag(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        return string.Equals(Tag, tag, StringComparison.Ordinal);
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.FullName} is not a component that can be added");
        }

        return AttachComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>First match on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.ChildList)
        {
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>An active object by name, or by slash path from a top object ("[Root]/Child/Leaf"), in every loaded scene.</summary>
    public static SceneObject? Find(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        return EngineRuntime.Current.Scenes.FindObject(nameOrPath);
    }

    /// <summary>The first active object bearing the tag.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        return EngineRuntime.Current.Scenes.FindWithTag(tag);
    }

    /// <summary>Adds every active object bearing the tag to <paramref name="results"/>, parents before children, scene by scene.</summary>
    public static void FindAllWithTag(string tag, List<SceneObject> results)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(results);
        EngineRuntime.Current.Scenes.FindAllWithTag(tag, results);
    }

    /// <summary>Every active object bearing the tag; empty when none does.</summary>
    public static SceneObject[] FindAllWithTag(string tag)
    {
        var results = new List<SceneObject>();
        FindAllWithTag(tag, results);
        return [.. results];
    }

    /// <summary>Keeps the object's top object across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        EngineRuntime.Current.Scenes.KeepAcrossLoads(obj);
    }

    /// <summary>A copy of the object and everything under it, named with "(Clone)".
    /// References among the copied components point into the copy.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        ArgumentNullException.ThrowIfNull(original);
        return ObjectCloner.Clone(original, parent, worldPositionStays);
    }

    /// <summary>A new object tree made from a template, named with "(Clone)".</summary>
    public static SceneObject Instantiate(ObjectTemplate template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        return TemplateInstantiator.Instantiate(template, parent);
    }

    internal Component AttachComponent(Component c)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"{Name} is destroyed");
        }

        c.Attach(this);
        _components.Add(c);
        EngineRuntime.Current.Lifecycle.Refresh(c);
        return c;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>Only internal construction sets the flag without the lifecycle (the caller refreshes after).</summary>
    internal void SetActiveSelfSilently(bool active) => _activeSelf = active;

    internal void MoveToScene(Scene scene)
    {
        if (ReferenceEquals(Scene, scene))
        {
            return;
        }

        Scene = scene;

        // bodies and colliders live in their scene's world: they must leave the old one before it is dropped
        foreach (var c in _components)
        {
            switch (c)
            {
                case Physics.Rigidbody2D rb:
                    Physics.PhysicsSystem.Current.Request(rb);
                    break;
                case Physics.Collider2D col:
                    Physics.PhysicsSystem.Current.Request(col);
                    break;
            }
        }

        foreach (var child in Transform.ChildList)
        {
            child.SceneObject.MoveToScene(scene);
        }
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var now = _activeSelf && !IsDestroyed && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;
        var lifecycle = EngineRuntime.Current.Lifecycle;
        if (now)
        {
            // parents wake before children
            for (var i = 0; i < _components.Count; i++)
            {
                lifecycle.Refresh(_components[i]);
            }

            for (var i = 0; i < Transform.ChildList.Count; i++)
            {
                Transform.ChildList[i].SceneObject.RefreshActiveInHierarchy();
            }
        }
        else
        {
            for (var i = 0; i < Transform.ChildList.Count; i++)
            {
                Transform.ChildList[i].SceneObject.RefreshActiveInHierarchy();
            }

            for (var i = 0; i < _components.Count; i++)
            {
                lifecycle.Refresh(_components[i]);
                _components[i].StopAllRoutines();
            }
        }
    }

    private protected override void OnDestroyNow() => EngineRuntime.Current.Lifecycle.DestroyObject(this);
}
