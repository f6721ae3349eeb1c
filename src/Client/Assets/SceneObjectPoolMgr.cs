/*
 * Hands out and takes back copies of templates by path, through a dictionary of pools. Spawn finds
 * or creates the path's pool, which reuses a hidden copy or makes a new one; Recycle routes a copy
 * back to be hidden. A pool receives the loader, parents and callbacks at its creation, so later
 * changes reach only pools created afterwards.
 */
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Assets;

/// <summary>One <see cref="SceneObjectPool"/> per template path, made on first use with the settings of the time. Main thread only.</summary>
public sealed class SceneObjectPoolMgr
{
    private readonly Dictionary<string, SceneObjectPool> pools = new(StringComparer.Ordinal);
    private BaseAssetLoader loader = new DynamicAssetLoader();
    private Transform? recycleParent;
    private Transform? spawnParent;
    private Action<SceneObject>? onCreate;
    private Action<SceneObject>? onSpawn;
    private Action<SceneObject>? onRecycle;

    public void SetParents(Transform? recycleParent, Transform? spawnParent)
    {
        this.recycleParent = recycleParent;
        this.spawnParent = spawnParent;
    }

    public void SetLoader(BaseAssetLoader loader) => this.loader = loader ?? throw new ArgumentNullException(nameof(loader));

    public void SetCallbacks(Action<SceneObject>? onCreate, Action<SceneObject>? onSpawn, Action<SceneObject>? onRecycle)
    {
        this.onCreate = onCreate;
        this.onSpawn = onSpawn;
        this.onRecycle = onRecycle;
    }

    public SceneObject? Spawn(string path)
    {
        if (!pools.TryGetValue(path, out var pool))
        {
            // The pool stays registered even if its template failed to load, so later spawns of
            // the path return none without loading again.
            pool = CreatePool(path);
        }

        return pool.Spawn();
    }

    /// <summary>
    /// Loads the template at once and replaces a pool already stored under the path.
    /// </summary>
    public SceneObjectPool CreatePool(string path)
    {
        var pool = new SceneObjectPool();
        pool.Init(loader, path, recycleParent, spawnParent);
        pool.SetCallbacks(onCreate, onSpawn, onRecycle);
        pools[path] = pool;
        return pool;
    }

    /// <summary>The pool of <paramref name="path"/> takes the copy back; an unknown path does nothing.</summary>
    public void Recycle(string path, SceneObject copy)
    {
        if (pools.TryGetValue(path, out var pool))
        {
            pool.Recycle(copy);
        }
    }

    /// <summary>The first pool that holds the copy takes it back.</summary>
    public void Recycle(SceneObject copy)
    {
        foreach (var pool in pools.Values)
        {
            // Searches each pool's list in turn, so the overload with a path does less work.
            if (pool.Contains(copy))
            {
                pool.Recycle(copy);
                return;
            }
        }
    }

    /// <summary>
    /// Counts shown and hidden copies alike.
    /// </summary>
    public int GetTotalCount() => pools.Values.Sum(p => p.totalCount);

    public void DestroyAll()
    {
        foreach (var pool in pools.Values)
        {
            pool.DestroyAll();
        }

        // A later Spawn then builds a new pool with the current settings.
        pools.Clear();
    }
}
