using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.EventSystems;

/// <summary>
/// On a camera's object: the pointer hits the colliders under it on the layers both the camera draws and
/// <see cref="EventMask"/> holds, as the event system's world hit test finds them. The pointer outside the design
/// area (on the letterbox bars) hits nothing.
/// </summary>
public sealed class Physics2DRaycaster : BaseRaycaster
{
    private readonly List<SceneObject> _hits = [];

    /// <summary>Layers the pointer can hit; all but "Ignore Raycast" by default.</summary>
    public LayerMask EventMask { get; set; } = LayerMask.DefaultRaycastLayers;

    public override Camera? EventCamera => SceneObject.GetComponent<Camera>();

    public override void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(results);
        var camera = EventCamera;
        var hitTest = eventData.EventSystem.WorldHitTest;
        var screen = eventData.Position;
        if (camera is not { IsActiveAndEnabled: true } || hitTest is null
            || screen.X < 0f || screen.Y < 0f || screen.X >= DisplayFit.DesignWidth || screen.Y >= DisplayFit.DesignHeight)
        {
            return;
        }

        var mask = EventMask.Value & camera.CullingMask;
        if (mask == 0)
        {
            return;
        }

        var world = camera.ScreenToWorld(screen);
        var cameraZ = camera.Transform.Position.Z;
        _hits.Clear();
        hitTest.HitObjects(world, mask, _hits);
        for (var i = 0; i < _hits.Count; i++)
        {
            var obj = _hits[i];
            if (obj.IsDestroyed || !obj.ActiveInHierarchy || ((1 << obj.Layer) & mask) == 0)
            {
                continue;
            }

            var renderer = obj.GetComponent<Renderer>();
            results.Add(new RaycastResult
            {
                SceneObject = obj,
                Module = this,
                Distance = obj.Transform.Position.Z - cameraZ,
                WorldPosition = world,
                ScreenPosition = screen,
                SortingLayer = renderer?.SortingLayer ?? 0,
                SortingOrder = renderer?.SortingOrder ?? 0,
                Index = i,
            });
        }

        _hits.Clear();
    }
}
