namespace FruitMerge.Engine.EventSystems;

/// <summary>A press began over the object; the nearest such handler up the hierarchy gets it.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
