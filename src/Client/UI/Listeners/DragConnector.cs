/*
 * Relays begin, move and end of a drag from one object to the DragListener held in listener. Get
 * finds or adds the connector, and the caller then sets listener.
 */
using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;

namespace FruitMerge.Client.UI.Listeners;

/// <summary>Forwards the drags of its object to a <see cref="DragListener"/> elsewhere.</summary>
public sealed class DragConnector : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public DragListener? listener { get; set; }

    public static DragConnector Get(SceneObject obj) => ListenerUtil.GetOrAdd<DragConnector>(obj);

    public static DragConnector Get(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return Get(component.SceneObject);
    }

    public void OnBeginDrag(PointerEventData eventData) => Target?.OnBeginDrag(eventData);

    public void OnDrag(PointerEventData eventData) => Target?.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => Target?.OnEndDrag(eventData);

    /// <summary>
    /// Checked for each event, so a listener destroyed in the middle of a drag simply stops
    /// receiving the rest of it.
    /// </summary>
    private DragListener? Target => listener is { IsDestroyed: false } l ? l : null;
}
