namespace FruitMerge.Engine.EventSystems;

/// <summary>The wheel turned over the object.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
