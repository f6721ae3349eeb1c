namespace FruitMerge.Client.Util.Ecs;

/// <summary>Base of the entity-component shells.</summary>
public abstract class ECSEntityBase
{
    public bool IsActive { get; set; }
}
