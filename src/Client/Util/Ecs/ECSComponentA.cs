/*
 * Adds one nullable, publicly replaceable component reference to ECSEntityBase.
 */
namespace FruitMerge.Client.Util.Ecs;

public class ECSComponentA : ECSEntityBase
{
    public ECSComponentD? component;

    /// <summary>
    /// Leaves component set unless an override clears it.
    /// </summary>
    public virtual void Dispose()
    {
    }
}
