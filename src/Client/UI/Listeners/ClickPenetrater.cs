/*
 * Hands press, release and click events on through EventUtil.PenetratePointerEvent, each with the
 * matching ExecuteEvents handler, so that objects below can react as well. Add attaches the
 * component or returns the one already there, and Remove takes it off again.
 */
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;

namespace FruitMerge.Client.UI.Listeners;

/// <summary>Passes the presses, releases and clicks its object gets on to the objects under it.</summary>
public sealed class ClickPenetrater : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Only the first object below gets the event.</summary>
    public bool isPenetrateOnce { get; set; } = true;

    /// <summary>
    /// Calling this twice on one object yields the same component, so an event is not passed on
    /// twice and an isPenetrateOnce set earlier is kept.
    /// </summary>
    public static ClickPenetrater Add(SceneObject obj) => ListenerUtil.GetOrAdd<ClickPenetrater>(obj);

    public static ClickPenetrater Add(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return Add(component.SceneObject);
    }

    /// <summary>
    /// Does nothing when the object has no such component.
    /// </summary>
    public static void Remove(SceneObject obj) => ListenerUtil.Remove<ClickPenetrater>(obj);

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
}
