namespace FruitMerge.Engine.EventSystems;

/// <summary>The pointer moved while the object is dragged.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
