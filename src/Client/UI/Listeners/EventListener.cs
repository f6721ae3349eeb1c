/*
 * Turns pointer, drag, drop and scroll events on an object into callbacks that callers assign as
 * properties. Callers obtain the component through Get, or through GetForm2D when the object may
 * also need a 2D box collider, and then set the callbacks they want. Each handler invokes its own
 * callback and ignores the event when that is null. It keeps no press state, so double clicks and
 * long presses are left to ClickListener. An EventConnector on another object can call the same
 * handlers.
 */
using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;
using FruitMerge.Engine.Physics;

namespace FruitMerge.Client.UI.Listeners;

/// <summary>Every pointer, drag, drop and scroll event of the engine on a world object as an assignable callback.</summary>
public sealed class EventListener : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
{
    /// <summary>
    /// Cache for GetBoxCollider2D; it may refer to a destroyed collider, so read it through that
    /// method.
    /// </summary>
    private BoxCollider2D? _boxCollider2D;

    public Action<PointerEventData>? onClickDown { get; set; }

    public Action<PointerEventData>? onClickUp { get; set; }

    public Action<PointerEventData>? onClick { get; set; }

    public Action<PointerEventData>? onInitializePotentialDrag { get; set; }

    public Action<PointerEventData>? onBeginDrag { get; set; }

    public Action<PointerEventData>? onDrag { get; set; }

    public Action<PointerEventData>? onEndDrag { get; set; }

    public Action<PointerEventData>? onDrop { get; set; }

    public Action<PointerEventData>? onPointerEnter { get; set; }

    public Action<PointerEventData>? onPointerExit { get; set; }

    public Action<PointerEventData>? onScroll { get; set; }

    /// <summary>
    /// There is one shared listener per object: a second caller gets the same component with the
    /// callbacks already set on it.
    /// </summary>
    public static EventListener Get(SceneObject obj) => ListenerUtil.GetOrAdd<EventListener>(obj);

    public static EventListener Get(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return Get(component.SceneObject);
    }

    public static EventListener GetForm2D(SceneObject obj, bool addCollider)
    {
        // With addCollider false this step changes nothing, and the call equals Get.
        ListenerUtil.EnsureBoxCollider2D(obj, addCollider);
        return Get(obj);
    }

    public static EventListener GetForm2D(Component component, bool addCollider)
    {
        ArgumentNullException.ThrowIfNull(component);
        return GetForm2D(component.SceneObject, addCollider);
    }

    /// <summary>
    /// Returns the cached collider while it is alive; otherwise looks on the object, adds one if
    /// none is found, and caches the result.
    /// </summary>
    public BoxCollider2D GetBoxCollider2D() =>
        _boxCollider2D is { IsDestroyed: false } c ? c : _boxCollider2D = GetComponent<BoxCollider2D>() ?? AddComponent<BoxCollider2D>();

    public void OnPointerDown(PointerEventData eventData) => onClickDown?.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => onClickUp?.Invoke(eventData);

    public void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData) => onInitializePotentialDrag?.Invoke(eventData);

    public void OnBeginDrag(PointerEventData eventData) => onBeginDrag?.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => onDrag?.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => onEndDrag?.Invoke(eventData);

    public void OnDrop(PointerEventData eventData) => onDrop?.Invoke(eventData);

    public void OnPointerEnter(PointerEventData eventData) => onPointerEnter?.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData) => onPointerExit?.Invoke(eventData);

    public void OnScroll(PointerEventData eventData) => onScroll?.Invoke(eventData);

    /// <summary>
    /// Must name every callback property of this class; a newly added one has to be reset here too,
    /// or it survives both this call and OnDestroy.
    /// </summary>
    public void ClearAllEvent()
    {
        onClickDown = null;
        onClickUp = null;
        onClick = null;
        onInitializePotentialDrag = null;
        onBeginDrag = null;
        onDrag = null;
        onEndDrag = null;
        onDrop = null;
        onPointerEnter = null;
        onPointerExit = null;
        onScroll = null;
    }

    protected override void OnDestroy() => ClearAllEvent();
}
