/*
 * Holds the ordered list of a scene's top objects, with a few facts about the scene. Children are
 * not listed; they are reached through their root's transform.
 */
namespace FruitMerge.Engine.Core;

/// <summary>A loaded scene: its name and its top objects in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    public int Handle { get; }

    public bool IsLoaded { get; internal set; } = true;

    public int RootCount => _roots.Count;

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Made with the scene's first body or collider; dropped when the scene unloads.</summary>
    internal Physics.PhysicsWorld2D? PhysicsWorld { get; set; }

    public void GetRootObjects(List<SceneObject> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        // Appends without clearing. The caller gets its own copy, which stays stable while roots
        // are destroyed.
        results.AddRange(_roots);
    }

    public override string ToString() => Name;

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj))
        {
            _roots.Add(obj);
        }
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal int IndexOfRoot(SceneObject obj) => _roots.IndexOf(obj);

    /// <summary>
    /// The index applies after removal: with three roots, moving the first to 5 clamps to 2, the
    /// end. An object that is not a root is ignored.
    /// </summary>
    internal void MoveRoot(SceneObject obj, int index)
    {
        if (_roots.Remove(obj))
        {
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
        }
    }
}
