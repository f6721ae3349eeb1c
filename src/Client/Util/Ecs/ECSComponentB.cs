/*
 * Holds an id and a value; Init and Dispose do nothing unless overridden.
 */
namespace FruitMerge.Client.Util.Ecs;

public abstract class ECSComponentB
{
    public uint id;

    public int value;

    public virtual void Init()
    {
    }

    public virtual void Dispose()
    {
    }
}
