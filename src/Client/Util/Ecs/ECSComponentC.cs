namespace FruitMerge.Client.Util.Ecs;

/// <summary>Entity-component shell with one reference of its own.</summary>
public abstract class ECSComponentC
{
    public object? data;

    public virtual void Dispose()
    {
    }
}
