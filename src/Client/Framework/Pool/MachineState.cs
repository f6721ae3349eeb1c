using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Framework.Pool;

/// <summary>
/// Base of the items an <see cref="ItemObjectPool{T}"/> hands out: one scene object copied from the pool's template.
/// <para>Order of calls: <see cref="Create"/> once when the pool makes the item; <see cref="Get"/> each time it is
/// handed out; <see cref="Release"/> each time it comes back; <see cref="Dispose"/> when the pool destroys it.</para>
/// </summary>
public class MachineState
{
    /// <summary>The copy of the template; set by the pool before <see cref="Create"/>.</summary>
    public SceneObject? sceneObject;

    public bool isInUse { get; set; }

    public virtual void Create() => OnCreate();

    public virtual void Dispose() => OnDispose();

    public virtual void Get()
    {
        isInUse = true;
        OnGet();
    }

    public virtual void Release()
    {
        isInUse = false;
        OnRelease();
    }

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnDispose()
    {
    }

    protected virtual void OnGet()
    {
    }

    protected virtual void OnRelease()
    {
    }
}
