namespace FruitMerge.Engine.Core;

/// <summary>
/// Base of everything the engine owns: scene objects, components and assets.
/// A destroyed object tests false (<c>if (obj)</c>) and is never used again.
/// </summary>
public abstract class EngineObject
{
    private static int _nextInstanceId;

    protected EngineObject(string name)
    {
        Name = name;
        InstanceId = NextId();
    }

    /// <summary>Unique for the life of the process.</summary>
    public int InstanceId { get; private set; }

    public virtual string Name { get; set; }

    /// <summary>True once the destruction has taken effect.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True while alive: not null and not destroyed.</summary>
    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys the object at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj)
        {
            Hosting.EngineRuntime.Current.QueueDestroy(obj!, 0f);
        }
    }

    /// <summary>Destroys the object once <paramref name="delay"/> scaled seconds have passed, at the end of that frame.</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (obj)
        {
            Hosting.EngineRuntime.Current.QueueDestroy(obj!, delay);
        }
    }

    /// <summary>Destroys the object now, inside the call.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj)
        {
            obj!.DestroyNow();
        }
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Runs the type's own teardown; called once.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        OnDestroyNow();
        IsDestroyed = true;
    }

    /// <summary>A memberwise copy needs an identity of its own.</summary>
    private protected void RenewInstanceId() => InstanceId = NextId();

    private static int NextId() => Interlocked.Increment(ref _nextInstanceId);

    /// <summary>Marks the object gone without teardown (its owner already tore it down).</summary>
    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Type-specific teardown, before the object tests as gone.</summary>
    private protected virtual void OnDestroyNow()
    {
    }
}
