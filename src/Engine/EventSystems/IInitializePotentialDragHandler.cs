namespace FruitMerge.Engine.EventSystems;

/// <summary>A press began on an object that can be dragged; it may turn the drag threshold off here.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
