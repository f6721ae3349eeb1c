/*
 * Relays pointer, drag and scroll events from one object to the EventListener held in listener,
 * which may sit on another object. Get finds or adds the connector, and the caller then sets
 * listener. Potential-drag and drop events are not relayed, although EventListener has callbacks
 * for them.
 */
using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;

namespace FruitMerge.Client.UI.Listeners;

/// <summary>Forwards the pointer, drag and scroll events of its object to an <see cref="EventListener"/> elsewhere.</summary>
public sealed class EventConnector : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// May be swapped or set to null at any time; the next event goes to whatever is set then.
    /// </summary>
    public EventListener? listener { get; set; }

    public static EventConnector Get(SceneObject obj) => ListenerUtil.GetOrAdd<EventConnector>(obj);

    public static EventConnector Get(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return Get(component.SceneObject);
    }

    public void OnPointerEnter(PointerEventData eventData) => Target?.OnPointerEnter(eventData);

    public void OnPointerExit(PointerEventData eventData) => Target?.OnPointerExit(eventData);

    public void OnPointerDown(PointerEventData eventData) => Target?.OnPointerDown(eventData);

    public void OnPointerUp(PointerEventData eventData) => Target?.OnPointerUp(eventData);

    public void OnPointerClick(PointerEventData eventData) => Target?.OnPointerClick(eventData);

    public void OnBeginDrag(PointerEventData eventData) => Target?.OnBeginDrag(eventData);

    public void OnDrag(PointerEventData eventData) => Target?.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => Target?.OnEndDrag(eventData);

    public void OnScroll(PointerEventData eventData) => Target?.OnScroll(eventData);

    /// <summary>
    /// Yields null for an unset or destroyed listener, which turns each forwarding call above into
    /// a no-op.
    /// </summary>
    private EventListener? Target => listener is { IsDestroyed: false } l ? l : null;
}
