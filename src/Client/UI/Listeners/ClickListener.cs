using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;
using FruitMerge.Engine.Physics;

namespace FruitMerge.Client.UI.Listeners;

/// <summary>
/// The engine's pointer events on a world object as assignable callbacks, with a double click and a long press:
/// holding for <see cref="longPressDuration"/> seconds of game time fires <see cref="onLongPress"/> once, and then the
/// click that ends the press calls <see cref="onClick"/> only when no long-press callback is set.
/// </summary>
public sealed class ClickListener : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private BoxCollider2D? _boxCollider2D;

    public Action<PointerEventData>? onPointerEnter { get; set; }

    public Action<PointerEventData>? onPointerExit { get; set; }

    public Action<PointerEventData>? onClickDown { get; set; }

    public Action<PointerEventData>? onClickUp { get; set; }

    public Action<PointerEventData>? onClick { get; set; }

    public Action<PointerEventData>? onDblClick { get; set; }

    public Action<SceneObject>? onLongPress { get; set; }

    public Action<PointerEventData>? onLongPressUp { get; set; }

    public float longPressDuration { get; set; } = 1f;

    public bool IsPressing { get; private set; }

    public bool IsLongPressed { get; private set; }

    /// <summary>Game time of the last press.</summary>
    public float PressTime { get; private set; }

    public static ClickListener Get(SceneObject obj) => ListenerUtil.GetOrAdd<ClickListener>(obj);

    public static ClickListener Get(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return Get(component.SceneObject);
    }

    /// <summary>The listener, with a 2D box collider added first when asked and missing.</summary>
    public static ClickListener GetForm2D(SceneObject obj, bool addCollider)
    {
        ListenerUtil.EnsureBoxCollider2D(obj, addCollider);
        return Get(obj);
    }

    public static ClickListener GetForm2D(Component component, bool addCollider)
    {
        ArgumentNullException.ThrowIfNull(component);
        return GetForm2D(component.SceneObject, addCollider);
    }

    /// <summary>The object's 2D box collider, added on first use.</summary>
    public BoxCollider2D GetBoxCollider2D() =>
        _boxCollider2D is { IsDestroyed: false } c ? c : _boxCollider2D = GetComponent<BoxCollider2D>() ?? AddComponent<BoxCollider2D>();

    public void OnPointerEnter(PointerEventData eventData) => onPointerEnter?.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData)
    {
        onPointerExit?.Invoke(eventData);
        ClearPress();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        onClickDown?.Invoke(eventData);
        IsPressing = true;
        IsLongPressed = false;
        PressTime = Time.GameTime;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        onClickUp?.Invoke(eventData);
        IsPressing = false;
        if (IsLongPressed)
        {
            onLongPressUp?.Invoke(eventData);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (onDblClick is not null && eventData.ClickCount == 2)
        {
            onDblClick(eventData);
        }

        if (onLongPress is null || !IsLongPressed)
        {
            onClick?.Invoke(eventData);
        }
    }

    public void ClearPress()
    {
        IsPressing = false;
        IsLongPressed = false;
    }

    public void ClearAllEvent()
    {
        onPointerEnter = null;
        onPointerExit = null;
        onClickDown = null;
        onClickUp = null;
        onClick = null;
        onDblClick = null;
        onLongPress = null;
        onLongPressUp = null;
    }

    protected override void Update()
    {
        if (IsPressing && !IsLongPressed && Time.GameTime - PressTime >= longPressDuration)
        {
            IsLongPressed = true;
            onLongPress?.Invoke(SceneObject);
        }
    }

    protected override void OnDestroy() => ClearAllEvent();
}
