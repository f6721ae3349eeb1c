using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util;

/// <summary>Hierarchy searches and placement on transforms. Misses are logged and give none.</summary>
public static class TransformUtil
{
    private const string MissingChild = "Cann't find child transform {0} in {1}";
    private const string MissingComponent = "Component is null, type = ";
    private const string MissingPath = "Transform is null, name = ";

    /// <summary>
    /// Tests the root, then breadth first: each node's direct children in order, each tested when reached.
    /// The first result that is neither none nor <paramref name="defaultResult"/>; else <paramref name="defaultResult"/>.
    /// </summary>
    public static TResult SearchBFS<TArg, TResult>(Transform root, Func<Transform, TArg, TResult> predicate, TArg arg, TResult defaultResult)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(predicate);
        if (IsHit(predicate(root, arg), defaultResult, out var hit))
        {
            return hit;
        }

        var queue = new Queue<Transform>();
        queue.Enqueue(root);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            for (var i = 0; i < node.ChildCount; i++)
            {
                var child = node.GetChild(i);
                if (IsHit(predicate(child, arg), defaultResult, out hit))
                {
                    return hit;
                }

                queue.Enqueue(child);
            }
        }

        return defaultResult;
    }

    /// <summary>Depth first in pre-order (a node, then its children first to last); the result rule of <see cref="SearchBFS"/>.</summary>
    public static TResult SearchDFS<TArg, TResult>(Transform root, Func<Transform, TArg, TResult> predicate, TArg arg, TResult defaultResult)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(predicate);
        var stack = new Stack<Transform>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (IsHit(predicate(node, arg), defaultResult, out var hit))
            {
                return hit;
            }

            for (var i = node.ChildCount - 1; i >= 0; i--)
            {
                stack.Push(node.GetChild(i));
            }
        }

        return defaultResult;
    }

    /// <summary>The T of the first node named <paramref name="name"/>, breadth first.</summary>
    public static T? FindComponent_BFS<T>(Transform root, string name)
        where T : class => ComponentOf<T>(root, name, SearchBFS<string, Transform?>(root, NamedOrNone, name, null));

    /// <summary>The T of the first node named <paramref name="name"/>, depth first.</summary>
    public static T? FindComponent_DFS<T>(Transform root, string name)
        where T : class => ComponentOf<T>(root, name, SearchDFS<string, Transform?>(root, NamedOrNone, name, null));

    /// <summary>The first node bearing the tag, breadth first.</summary>
    public static Transform? FindChild_ByTag(Transform root, string tag)
    {
        var found = SearchBFS<string, Transform?>(root, static (t, tg) => t.SceneObject.Tag == tg ? t : null, tag, null);
        if (found is null)
        {
            LogUtil.LogErrorFormat(MissingChild, tag, root.SceneObject.Name);
        }

        return found;
    }

    /// <summary>The object of the node <see cref="FindComponent_BFS{T}"/> finds by name; none when missing (logged).</summary>
    public static SceneObject? FindChildObject(SceneObject obj, string name)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return FindComponent_BFS<Transform>(obj.Transform, name)?.SceneObject;
    }

    /// <summary>The T on the node at the slash path under the root; misses logged only with <paramref name="logErrors"/>.</summary>
    public static T? FindComponentByPath<T>(Transform root, string path, bool logErrors = true)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(root);
        var node = root.Find(path);
        if (node is null)
        {
            if (logErrors)
            {
                LogUtil.LogError(MissingPath + path);
            }

            return null;
        }

        var component = node.SceneObject.GetComponent<T>();
        if (component is null && logErrors)
        {
            LogUtil.LogError(MissingComponent + typeof(T).Name);
        }

        return component;
    }

    /// <summary>
    /// Depth first in pre-order over the children: the first child named <paramref name="name"/>, else the first
    /// match below it. On the first level a child is looked at only when <paramref name="includeInactive"/> is set
    /// or <paramref name="parent"/> is active itself; below that, activity does not matter.
    /// </summary>
    public static Transform? FindChildByName(Transform parent, string name, bool includeInactive)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (!includeInactive && !parent.SceneObject.ActiveSelf)
        {
            return null;
        }

        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            var below = FindChildByName(child, name, includeInactive: true);
            if (below is not null)
            {
                return below;
            }
        }

        return null;
    }

    /// <summary>The node's own T, else the nearest T among its ancestors; none at the top.</summary>
    public static T? GetComponentUpwards<T>(Transform? node)
        where T : class => node?.SceneObject.GetComponentInParent<T>();

    /// <summary>
    /// Appends the Ts of the node's subtree, children before parents. With <paramref name="includeInactive"/> clear,
    /// a node that is not active itself is skipped with everything below it.
    /// </summary>
    public static void CollectComponents<T>(Transform node, bool includeInactive, List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(results);
        if (!includeInactive && !node.SceneObject.ActiveSelf)
        {
            return;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            CollectComponents(node.GetChild(i), includeInactive, results);
        }

        var own = node.SceneObject.GetComponent<T>();
        if (own is not null)
        {
            results.Add(own);
        }
    }

    /// <summary>The Ts of the node and its descendants: the engine's order (parents first), or with
    /// <paramref name="ownOrder"/> that of <see cref="CollectComponents{T}"/>.</summary>
    public static T[] GetComponents<T>(Transform node, bool ownOrder, bool includeInactive)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(node);
        var results = new List<T>();
        if (ownOrder)
        {
            CollectComponents(node, includeInactive, results);
        }
        else
        {
            node.SceneObject.GetComponentsInChildren(results, includeInactive);
        }

        return [.. results];
    }

    public static void ResetLocal(Transform node)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        node.LocalRotation = 0f;
    }

    public static void SetPositionAndRotation(Transform node, Vector3 position, float degrees) =>
        TransformChainUtil.SetPositionAndRotation(node, position, degrees);

    /// <summary>Sets the world x, keeping y and z.</summary>
    public static void SetPositionX(Transform node, float x)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.SetPosition(node.Position with { X = x });
    }

    private static Transform? NamedOrNone(Transform t, string name) => t.SceneObject.Name == name ? t : null;

    private static bool IsHit<TResult>(TResult result, TResult defaultResult, [NotNullWhen(true)] out TResult hit)
    {
        hit = result;
        return result is not null && !EqualityComparer<TResult>.Default.Equals(result, defaultResult);
    }

    private static T? ComponentOf<T>(Transform root, string name, Transform? found)
        where T : class
    {
        if (found is null)
        {
            LogUtil.LogErrorFormat(MissingChild, name, root.SceneObject.Name);
            return null;
        }

        var component = found.SceneObject.GetComponent<T>();
        if (component is null)
        {
            LogUtil.LogError(MissingComponent + typeof(T).Name);
        }

        return component;
    }
}
