namespace FruitMerge.Engine.EventSystems;

/// <summary>The press that dragged the object ended.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
