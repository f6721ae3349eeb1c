namespace FruitMerge.Engine.EventSystems;

/// <summary>Press and release over the object, with no drag between them.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
