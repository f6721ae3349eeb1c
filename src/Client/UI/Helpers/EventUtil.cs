using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.UI.Helpers;

/// <summary>The engine's event system and raycasters: switches, simulated clicks, what lies under the pointer, and passing an event on to the objects below.</summary>
public static class EventUtil
{
    // an event passed on is not passed on again: two stacked pass-through objects would hand it back and forth for ever
    private static bool _penetrating;

    public static Physics2DRaycaster? GetPhysics2DRaycaster(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return camera.GetComponent<Physics2DRaycaster>();
    }

    /// <summary>Switches the raycaster, touching it only when the value differs.</summary>
    public static void SetRaycasterEnabled(BaseRaycaster? raycaster, bool enabled)
    {
        if (raycaster is not null && !raycaster.IsDestroyed && raycaster.Enabled != enabled)
        {
            raycaster.Enabled = enabled;
        }
    }

    public static void SetPhysics2DRaycasterEnabled(Camera camera, bool enabled) =>
        SetRaycasterEnabled(GetPhysics2DRaycaster(camera), enabled);

    /// <summary>Runs the object's click handlers with fresh event data.</summary>
    public static void SimulateClick(SceneObject obj) =>
        ExecuteEvents.Execute(obj, new PointerEventData(EventSystem.Current), ExecuteEvents.PointerClickHandler);

    /// <summary>Every hit at that point of the design area, nearest first.</summary>
    public static List<RaycastResult> RaycastAllUI(float x, float y)
    {
        var data = new PointerEventData(EventSystem.Current) { Position = new Vector2(x, y) };
        var results = new List<RaycastResult>();
        EventSystem.Current.RaycastAll(data, results);
        return results;
    }

    /// <summary>Nothing is hit under the touch; meant for while a touch is down.</summary>
    public static bool IsTouchOverNothing() => GetTouchedObject() is null;

    /// <summary>The nearest object hit under the touch, or none; meant for while a touch is down.</summary>
    public static SceneObject? GetTouchedObject()
    {
        var p = EngineRuntime.Current.Input.PointerPosition;
        var hits = RaycastAllUI(p.X, p.Y);
        return hits.Count > 0 ? hits[0].SceneObject : null;
    }

    /// <summary>
    /// Passes a press, release or click on to the objects under the pointer below the one that got it, nearest
    /// first; with <paramref name="once"/> only to the first of them, whether it handles the event or not.
    /// </summary>
    public static void PenetratePointerEvent<T>(PointerEventData eventData, EventFunction<T> function, bool once)
        where T : class, IEventSystemHandler =>
        Penetrate(eventData, function, once, drag: false);

    /// <summary>The same for a drag (begin, move, end) or a scroll: the fresh data names the object as the dragged one.</summary>
    public static void PenetrateDragEvent<T>(PointerEventData eventData, EventFunction<T> function, bool once)
        where T : class, IEventSystemHandler =>
        Penetrate(eventData, function, once, drag: true);

    private static void Penetrate<T>(PointerEventData eventData, EventFunction<T> function, bool once, bool drag)
        where T : class, IEventSystemHandler
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(function);
        if (_penetrating)
        {
            return;
        }

        var received = eventData.PointerCurrentRaycast.SceneObject;
        var system = eventData.EventSystem;
        var hits = new List<RaycastResult>();
        system.RaycastAll(new PointerEventData(system) { Position = eventData.Position }, hits);
        _penetrating = true;
        try
        {
            PassOn(hits, received, system, function, once, drag);
        }
        finally
        {
            _penetrating = false;
        }
    }

    private static void PassOn<T>(List<RaycastResult> hits, SceneObject? received, EventSystem system, EventFunction<T> function, bool once, bool drag)
        where T : class, IEventSystemHandler
    {
        foreach (var hit in hits)
        {
            var obj = hit.SceneObject;
            if (obj is null || ReferenceEquals(obj, received))
            {
                continue;
            }

            var fresh = new PointerEventData(system) { RawPointerPress = obj };
            if (drag)
            {
                fresh.PointerDrag = obj;
            }
            else
            {
                fresh.PointerPress = obj;
            }

            ExecuteEvents.Execute(obj, fresh, function);
            if (once)
            {
                break;
            }
        }
    }
}
