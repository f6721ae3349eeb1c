namespace FruitMerge.Engine.EventSystems;

/// <summary>Marks a component interface whose methods the event system calls.</summary>
public interface IEventSystemHandler
{
}
