/*
 * Adds an id, a value and empty lifecycle hooks to the base's active flag.
 */
namespace FruitMerge.Client.Util.Ecs;

public abstract class ECSComponentD : ECSEntityBase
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
