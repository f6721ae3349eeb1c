/*
 * Hands press, release, click, drag and scroll events on to the objects below, so that they can
 * react as well. Press, release and click go through EventUtil.PenetratePointerEvent, the others
 * through EventUtil.PenetrateDragEvent, each with the matching ExecuteEvents handler. Get attaches
 * the component or returns the existing one, and Remove takes it off.
 */
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;

namespace FruitMerge.Client.UI.Listeners;

/// <summary>Passes the presses, clicks, drags and scrolls its object gets on to the objects under it.</summary>
public sealed class EventPenetrater : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// True limits each event to the first object below. The flag is read per event, so a change
    /// takes effect from the next one.
    /// </summary>
    public bool isPenetrateOnce { get; set; } = true;

    /// <summary>
    /// Adds the component when it is missing, so even a call meant as a lookup makes the object
    /// start passing its events on.
    /// </summary>
    public static EventPenetrater Get(SceneObject obj) => ListenerUtil.GetOrAdd<EventPenetrater>(obj);

    public static EventPenetrater Get(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return Get(component.SceneObject);
    }

    public static void Remove(SceneObject obj) => ListenerUtil.Remove<EventPenetrater>(obj);

    public static void Remove(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        Remove(component.SceneObject);
    }

    public void OnPointerDown(PointerEventData eventData) =>
        EventUtil.PenetratePointerEvent(eventData, ExecuteEvents.PointerDownHandler, isPenetrateOnce);

    public void OnPointerUp(PointerEventData eventData) =>
        EventUtil.PenetratePointerEvent(eventData, ExecuteEvents.PointerUpHandler, isPenetrateOnce);

    public void OnPointerClick(PointerEventData eventData) =>
        EventUtil.PenetratePointerEvent(eventData, ExecuteEvents.PointerClickHandler, isPenetrateOnce);

    public void OnBeginDrag(PointerEventData eventData) =>
        EventUtil.PenetrateDragEvent(eventData, ExecuteEvents.BeginDragHandler, isPenetrateOnce);

    public void OnDrag(PointerEventData eventData) =>
        EventUtil.PenetrateDragEvent(eventData, ExecuteEvents.DragHandler, isPenetrateOnce);

    public void OnEndDrag(PointerEventData eventData) =>
        EventUtil.PenetrateDragEvent(eventData, ExecuteEvents.EndDragHandler, isPenetrateOnce);

    /// <summary>
    /// Scroll shares the drag route rather than the pointer one.
    /// </summary>
    public void OnScroll(PointerEventData eventData) =>
        EventUtil.PenetrateDragEvent(eventData, ExecuteEvents.ScrollHandler, isPenetrateOnce);
}
