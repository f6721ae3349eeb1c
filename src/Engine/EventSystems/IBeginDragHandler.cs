namespace FruitMerge.Engine.EventSystems;

/// <summary>The pointer moved past the drag threshold while pressed on the object.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
