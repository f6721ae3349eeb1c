/*
 * Hands begin, move and end of a drag on through EventUtil.PenetrateDragEvent, each with the
 * matching ExecuteEvents handler, so that objects below can react as well. Add attaches the
 * component or returns the existing one, and Remove takes it off.
 */
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;

namespace FruitMerge.Client.UI.Listeners;

/// <summary>Passes the drags its object gets on to the objects under it.</summary>
public sealed class DragPenetrater : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Read again for every event, so a change in the middle of a drag already applies to its next
    /// move or end.
    /// </summary>
    public bool isPenetrateOnce { get; set; } = true;

    public static DragPenetrater Add(SceneObject obj) => ListenerUtil.GetOrAdd<DragPenetrater>(obj);

    public static DragPenetrater Add(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return Add(component.SceneObject);
    }

    /// <summary>
    /// Does nothing when the object has no such component.
    /// </summary>
    public static void Remove(SceneObject obj) => ListenerUtil.Remove<DragPenetrater>(obj);

    public static void Remove(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        Remove(component.SceneObject);
    }

    public void OnBeginDrag(PointerEventData eventData) =>
        EventUtil.PenetrateDragEvent(eventData, ExecuteEvents.BeginDragHandler, isPenetrateOnce);

    public void OnDrag(PointerEventData eventData) =>
        EventUtil.PenetrateDragEvent(eventData, ExecuteEvents.DragHandler, isPenetrateOnce);

    public void OnEndDrag(PointerEventData eventData) =>
        EventUtil.PenetrateDragEvent(eventData, ExecuteEvents.EndDragHandler, isPenetrateOnce);
}
