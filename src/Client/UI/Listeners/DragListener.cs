/*
 * Turns drag, drop, press, release and click events on an object into callbacks that callers
 * assign as properties. Callers obtain the component through Get, or through GetForm2D when the
 * object may also need a 2D box collider, and then set the callbacks they want. Each handler
 * invokes its own callback and ignores the event when that is null. Destroying the component
 * clears the callbacks.
 */
using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;
using FruitMerge.Engine.Physics;

namespace FruitMerge.Client.UI.Listeners;

/// <summary>The engine's drag, drop, press and click events on a world object as assignable callbacks.</summary>
public sealed class DragListener : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Cache for GetBoxCollider2D; null until that method is first called, even when GetForm2D has
    /// already added a collider.
    /// </summary>
    private BoxCollider2D? _boxCollider2D;

    /// <summary>
    /// Each callback is a plain property, so assigning with = replaces what another caller set,
    /// while += keeps both.
    /// </summary>
    public Action<PointerEventData>? onInitializePotentialDrag { get; set; }

    public Action<PointerEventData>? onBeginDrag { get; set; }

    public Action<PointerEventData>? onDrag { get; set; }

    public Action<PointerEventData>? onEndDrag { get; set; }

    public Action<PointerEventData>? onDrop { get; set; }

    public Action<PointerEventData>? onClickDown { get; set; }

    public Action<PointerEventData>? onClickUp { get; set; }

    public Action<PointerEventData>? onClick { get; set; }

    public static DragListener Get(SceneObject obj) => ListenerUtil.GetOrAdd<DragListener>(obj);

    public static DragListener Get(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return Get(component.SceneObject);
    }

    public static DragListener GetForm2D(SceneObject obj, bool addCollider)
    {
        ListenerUtil.EnsureBoxCollider2D(obj, addCollider);
        return Get(obj);
    }

    public static DragListener GetForm2D(Component component, bool addCollider)
    {
        ArgumentNullException.ThrowIfNull(component);
        return GetForm2D(component.SceneObject, addCollider);
    }

    /// <summary>
    /// Returns the cached collider while it is alive; otherwise looks on the object, adds one if
    /// none is found, and caches the result. A collider destroyed elsewhere is thus replaced on the
    /// next call.
    /// </summary>
    public BoxCollider2D GetBoxCollider2D() =>
        _boxCollider2D is { IsDestroyed: false } c ? c : _boxCollider2D = GetComponent<BoxCollider2D>() ?? AddComponent<BoxCollider2D>();

    public void OnInitializePotentialDrag(PointerEventData eventData) => onInitializePotentialDrag?.Invoke(eventData);

    public void OnBeginDrag(PointerEventData eventData) => onBeginDrag?.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => onDrag?.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => onEndDrag?.Invoke(eventData);

    public void OnDrop(PointerEventData eventData) => onDrop?.Invoke(eventData);

    public void OnPointerDown(PointerEventData eventData) => onClickDown?.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => onClickUp?.Invoke(eventData);

    public void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(eventData);

    public void ClearAllEvent()
    {
        onInitializePotentialDrag = null;
        onBeginDrag = null;
        onDrag = null;
        onEndDrag = null;
        onDrop = null;
        onClickDown = null;
        onClickUp = null;
        onClick = null;
    }

    /// <summary>
    /// Drops the delegates so that the destroyed component no longer keeps their targets reachable.
    /// </summary>
    protected override void OnDestroy() => ClearAllEvent();
}
