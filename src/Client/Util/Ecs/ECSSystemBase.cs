namespace FruitMerge.Client.Util.Ecs;

/// <summary>A system of an entity-component world; its world drives the steps.</summary>
public abstract class ECSSystemBase
{
    public BaseECSWorld? world;

    protected ECSSystemBase()
    {
    }

    protected ECSSystemBase(BaseECSWorld world) => this.world = world;

    public virtual void Init()
    {
    }

    public virtual void Dispose()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void LateUpdate()
    {
    }

    public virtual void FixedUpdate()
    {
    }
}
