using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.UI;

namespace FruitMerge.Engine.EventSystems;

/// <summary>
/// Turns the engine's pointer into the world objects' pointer callbacks, one per runtime. Each frame, after the
/// frame callbacks and the UI: the enabled raycasters find the objects under the pointer (nearest first); the
/// pointer enters and leaves objects; a press goes to the nearest down handler up the hierarchy; moving past
/// <see cref="DragThreshold"/> begins dragging the nearest drag handler; the release goes up to the pressed object,
/// a click to the nearest click handler under both press and release (unless a drag began), a drop under the
/// pointer, and the drag ends.
/// <para>The UI is drawn on top and takes the pointer first: where the UI has a touchable object (as the frame
/// the player saw it) the world hits nothing, so a press there reaches no world object.</para>
/// </summary>
public sealed class EventSystem
{
    public const float DefaultDragThreshold = 10f;

    private static readonly Comparison<RaycastResult> NearestFirst = static (a, b) =>
    {
        var depthA = a.Module?.EventCamera?.Depth ?? 0f;
        var depthB = b.Module?.EventCamera?.Depth ?? 0f;
        var c = depthB.CompareTo(depthA);
        if (c != 0)
        {
            return c;
        }

        c = b.SortingLayer.CompareTo(a.SortingLayer);
        if (c != 0)
        {
            return c;
        }

        c = b.SortingOrder.CompareTo(a.SortingOrder);
        if (c != 0)
        {
            return c;
        }

        c = a.Distance.CompareTo(b.Distance);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    };

    private readonly Clock _clock;
    private readonly List<BaseRaycaster> _raycasters = [];
    private readonly List<RaycastResult> _results = [];
    private readonly List<SceneObject> _hovered = [];
    private readonly List<SceneObject> _hoverChain = [];
    private readonly PointerEventData _pointer;
    private bool _pointerOverUI;

    internal EventSystem(Clock clock)
    {
        _clock = clock;
        _pointer = new PointerEventData(this);
    }

    /// <summary>The current runtime's event system.</summary>
    public static EventSystem Current => EngineRuntime.Current.EventSystem;

    /// <summary>Off: no world object gets pointer events (a press under way gets no more of them either).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Design pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>How raycasters find objects under a world point; none finds nothing.</summary>
    public IWorldHitTest? WorldHitTest { get; set; }

    /// <summary>Enabled raycasters in the order they were enabled.</summary>
    public IReadOnlyList<BaseRaycaster> Raycasters => _raycasters;

    /// <summary>The pointer's event data as the last frame left it.</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>The pointer was over a touchable UI object at the start of this frame.</summary>
    public bool IsPointerOverUI => _pointerOverUI;

    /// <summary>Whether a touchable UI object is at the design point now.</summary>
    public static bool IsOverUI(Vector2 screenPoint) => Stage.instOrNull?.HitTest(screenPoint) is not null;

    /// <summary>Every hit of every enabled raycaster at <paramref name="eventData"/>'s position, nearest first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        for (var i = 0; i < _raycasters.Count; i++)
        {
            var r = _raycasters[i];
            if (r.IsActiveAndEnabled)
            {
                r.Raycast(eventData, results);
            }
        }

        results.Sort(NearestFirst);
    }

    internal void AddRaycaster(BaseRaycaster raycaster)
    {
        if (!_raycasters.Contains(raycaster))
        {
            _raycasters.Add(raycaster);
        }
    }

    internal void RemoveRaycaster(BaseRaycaster raycaster) => _raycasters.Remove(raycaster);

    /// <summary>Right after the input is read, before any callback: what the player saw under the pointer.</summary>
    internal void SampleUI(InputState input) => _pointerOverUI = IsOverUI(input.PointerPosition);

    /// <summary>After the frame callbacks and the UI.</summary>
    internal void Process(InputState input)
    {
        if (!Enabled)
        {
            return;
        }

        var p = _pointer;
        p.Reset();
        p.PointerId = 0;
        p.Position = input.PointerPosition;
        p.Delta = input.PointerDelta;
        p.ScrollDelta = input.Scroll;

        var hit = default(RaycastResult);
        if (!_pointerOverUI && _raycasters.Count > 0)
        {
            RaycastAll(p, _results);
            if (_results.Count > 0)
            {
                hit = _results[0];
            }

            _results.Clear();
        }

        p.PointerCurrentRaycast = hit;
        var target = hit.SceneObject;
        UpdateHover(p, target);
        if (input.PointerPressed)
        {
            Press(p, target, input.ClickCount);
        }

        if (input.PointerHeld || input.PointerReleased)
        {
            DragStep(p);
        }

        if (input.PointerReleased)
        {
            Release(p, target);
        }

        if (p.ScrollDelta != 0f && target is not null)
        {
            ExecuteEvents.ExecuteHierarchy(target, p, ExecuteEvents.ScrollHandler);
        }
    }

    private void UpdateHover(PointerEventData p, SceneObject? target)
    {
        if (ReferenceEquals(p.PointerEnter, target) && (target is null || !target.IsDestroyed))
        {
            return;
        }

        _hoverChain.Clear();
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            _hoverChain.Add(t.SceneObject);
        }

        p.PointerEnter = target;

        // the objects both chains share stay entered: only the parts that differ hear of the move
        foreach (var old in _hovered)
        {
            if (!_hoverChain.Contains(old))
            {
                ExecuteEvents.Execute(old, p, ExecuteEvents.PointerExitHandler);
            }
        }

        foreach (var now in _hoverChain)
        {
            if (!_hovered.Contains(now))
            {
                ExecuteEvents.Execute(now, p, ExecuteEvents.PointerEnterHandler);
            }
        }

        _hovered.Clear();
        _hovered.AddRange(_hoverChain);
        _hoverChain.Clear();
    }

    private void Press(PointerEventData p, SceneObject? target, int clickCount)
    {
        p.EligibleForClick = true;
        p.Dragging = false;
        p.UseDragThreshold = true;
        p.Delta = Vector2.Zero;
        p.PressPosition = p.Position;
        p.PointerPressRaycast = p.PointerCurrentRaycast;
        p.ClickCount = clickCount;
        p.ClickTime = _clock.UnscaledTimeAsDouble;
        p.RawPointerPress = target;
        p.PointerClick = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        p.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);

        var pressed = ExecuteEvents.ExecuteHierarchy(target, p, ExecuteEvents.PointerDownHandler);
        p.PointerPress = pressed ?? p.PointerClick;
        if (p.PointerDrag is not null)
        {
            ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.InitializePotentialDragHandler);
        }
    }

    private void DragStep(PointerEventData p)
    {
        var dragged = p.PointerDrag;
        if (dragged is null || !p.IsPointerMoving)
        {
            return;
        }

        if (!p.Dragging)
        {
            var threshold = DragThreshold;
            if (p.UseDragThreshold && Vector2.DistanceSquared(p.Position, p.PressPosition) < threshold * threshold)
            {
                return;
            }

            p.Dragging = true;
            p.EligibleForClick = false;
            ExecuteEvents.Execute(dragged, p, ExecuteEvents.BeginDragHandler);

            // a press taken by another object than the dragged one ends here
            if (!ReferenceEquals(p.PointerPress, dragged))
            {
                ExecuteEvents.Execute(p.PointerPress, p, ExecuteEvents.PointerUpHandler);
                p.PointerPress = null;
                p.RawPointerPress = null;
            }
        }

        ExecuteEvents.Execute(dragged, p, ExecuteEvents.DragHandler);
    }

    private static void Release(PointerEventData p, SceneObject? target)
    {
        ExecuteEvents.Execute(p.PointerPress, p, ExecuteEvents.PointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        if (p.EligibleForClick && p.PointerClick is not null && ReferenceEquals(p.PointerClick, clickHandler))
        {
            ExecuteEvents.Execute(p.PointerClick, p, ExecuteEvents.PointerClickHandler);
        }

        if (p.Dragging)
        {
            if (target is not null)
            {
                ExecuteEvents.ExecuteHierarchy(target, p, ExecuteEvents.DropHandler);
            }

            ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.EndDragHandler);
        }

        p.LastPress = p.PointerPress;
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.PointerClick = null;
        p.PointerDrag = null;
        p.Dragging = false;
        p.EligibleForClick = false;
    }
}
