using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.EventSystems;

/// <summary>
/// The pointer as the world's handlers see it. Positions are design pixels (top-left origin, y down); world
/// positions come from the raycast that found the object. The event system keeps one of these per pointer and
/// fills it before each call; code may make fresh ones to call handlers itself.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    public PointerEventData(EventSystem eventSystem)
        : base(eventSystem)
    {
    }

    /// <summary>0 for the engine's one pointer.</summary>
    public int PointerId { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>The nearest hit under the pointer now; not valid over the UI or over nothing.</summary>
    public RaycastResult PointerCurrentRaycast { get; set; }

    /// <summary>The nearest hit when the current press began.</summary>
    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>The world point under the pointer on the object it is over (zero over nothing).</summary>
    public Vector2 WorldPosition => PointerCurrentRaycast.WorldPosition;

    /// <summary>The object the pointer is over.</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>The object that took the press: the nearest down handler, else the nearest click handler.</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object hit when the press began, handler or not.</summary>
    public SceneObject? RawPointerPress { get; set; }

    /// <summary>The nearest click handler when the press began; it gets the click if the release finds it again.</summary>
    public SceneObject? PointerClick { get; set; }

    /// <summary>The object the last press went to.</summary>
    public SceneObject? LastPress { get; set; }

    /// <summary>The nearest drag handler when the press began.</summary>
    public SceneObject? PointerDrag { get; set; }

    public bool Dragging { get; set; }

    /// <summary>The release may still be a click (no drag began).</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>False lets a drag begin on the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>1 for a single press, 2 for a double press, and so on.</summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled seconds of the run when the current press began.</summary>
    public double ClickTime { get; set; }

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public float ScrollDelta { get; set; }

    /// <summary>The camera of the raycast that found the pressed object.</summary>
    public Camera? PressEventCamera => PointerPressRaycast.Module?.EventCamera;

    /// <summary>The camera of the raycast that found the object under the pointer.</summary>
    public Camera? EnterEventCamera => PointerCurrentRaycast.Module?.EventCamera;

    public bool IsPointerMoving => Delta != Vector2.Zero;
}
