using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.EventSystems;

/// <summary>
/// Runs handlers of one kind on scene objects: every active and enabled component of the object that implements
/// the kind is called, in component order. A throwing handler is logged and the others still run.
/// </summary>
public static class ExecuteEvents
{
    // handlers may run events themselves (passing a press on to the objects below), so each depth has its own list
    private static readonly Stack<List<Component>> Pool = new();

    public static EventFunction<IPointerEnterHandler> PointerEnterHandler { get; } = static (h, d) => h.OnPointerEnter(Pointer(d));

    public static EventFunction<IPointerExitHandler> PointerExitHandler { get; } = static (h, d) => h.OnPointerExit(Pointer(d));

    public static EventFunction<IPointerDownHandler> PointerDownHandler { get; } = static (h, d) => h.OnPointerDown(Pointer(d));

    public static EventFunction<IPointerUpHandler> PointerUpHandler { get; } = static (h, d) => h.OnPointerUp(Pointer(d));

    public static EventFunction<IPointerClickHandler> PointerClickHandler { get; } = static (h, d) => h.OnPointerClick(Pointer(d));

    public static EventFunction<IInitializePotentialDragHandler> InitializePotentialDragHandler { get; } =
        static (h, d) => h.OnInitializePotentialDrag(Pointer(d));

    public static EventFunction<IBeginDragHandler> BeginDragHandler { get; } = static (h, d) => h.OnBeginDrag(Pointer(d));

    public static EventFunction<IDragHandler> DragHandler { get; } = static (h, d) => h.OnDrag(Pointer(d));

    public static EventFunction<IEndDragHandler> EndDragHandler { get; } = static (h, d) => h.OnEndDrag(Pointer(d));

    public static EventFunction<IDropHandler> DropHandler { get; } = static (h, d) => h.OnDrop(Pointer(d));

    public static EventFunction<IScrollHandler> ScrollHandler { get; } = static (h, d) => h.OnScroll(Pointer(d));

    /// <summary>Runs the handlers of the kind on <paramref name="target"/> alone; true when it has one.</summary>
    public static bool Execute<T>(SceneObject? target, BaseEventData eventData, EventFunction<T> function)
        where T : class, IEventSystemHandler
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(function);
        if (target is not { IsDestroyed: false, ActiveInHierarchy: true })
        {
            return false;
        }

        var handlers = Pool.Count > 0 ? Pool.Pop() : [];
        try
        {
            foreach (var c in target.Components)
            {
                if (c is T && c.IsActiveAndEnabled)
                {
                    handlers.Add(c);
                }
            }

            foreach (var c in handlers)
            {
                // an earlier handler may have disabled or destroyed this one
                if (!c.IsActiveAndEnabled)
                {
                    continue;
                }

                try
                {
                    function((T)(object)c, eventData);
                }
                catch (Exception ex)
                {
                    EngineLog.Exception(ex, $"{c.GetType().Name} on {c.Name}");
                }
            }

            return handlers.Count > 0;
        }
        finally
        {
            handlers.Clear();
            Pool.Push(handlers);
        }
    }

    /// <summary>Runs the kind on the nearest object from <paramref name="root"/> up that handles it; that object, or null.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? root, BaseEventData eventData, EventFunction<T> function)
        where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        return handler is not null && Execute(handler, eventData, function) ? handler : null;
    }

    /// <summary>The nearest object from <paramref name="root"/> up with an active and enabled handler of the kind, or null.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? root)
        where T : class, IEventSystemHandler
    {
        if (root is not { IsDestroyed: false, ActiveInHierarchy: true })
        {
            return null;
        }

        for (var t = root.Transform; t is not null; t = t.Parent)
        {
            if (CanHandle<T>(t.SceneObject))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Whether the object has an active and enabled handler of the kind.</summary>
    public static bool CanHandle<T>(SceneObject obj)
        where T : class, IEventSystemHandler
    {
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var c in obj.Components)
        {
            if (c is T && c.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static PointerEventData Pointer(BaseEventData data) =>
        data as PointerEventData ?? throw new ArgumentException($"a pointer handler needs pointer event data, not {data.GetType().Name}");
}
