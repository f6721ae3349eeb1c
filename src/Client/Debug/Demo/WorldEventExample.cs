/*
 * Wires pointer listeners to a configured list of scene objects when the component awakes. The
 * click handlers only log, while the drag handler moves the dragged object through the camera's
 * screen space. Objects added to the list after Awake get no handlers, whereas the camera is read
 * at each drag and may be set later.
 */
using System.Numerics;
using FruitMerge.Client.UI.Listeners;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Debug.Demo;

/// <summary>Shows the 2D pointer listeners on scene objects: clicks, enter and exit are logged, and drags move them.</summary>
public sealed class WorldEventExample : Component
{
    public Camera? camera { get; set; }

    public List<SceneObject> targetObjs { get; } = [];

    protected override void Awake()
    {
        foreach (var target in targetObjs)
        {
            var click = ClickListener.GetForm2D(target, true);
            click.onClick = e => EngineLog.Log("点击物体 " + e.PointerPress?.Name);
            click.onPointerEnter = e => EngineLog.Log("进入物体 " + e.PointerEnter?.Name);
            click.onPointerExit = e => EngineLog.Log("离开物体 " + e.PointerEnter?.Name);
            var drag = DragListener.GetForm2D(target, true);
            drag.onBeginDrag = e =>
            {
                if (e.PointerDrag is { } dragged)
                {
                    ClickPenetrater.Add(dragged);
                }
            };
            drag.onDrag = e =>
            {
                if (camera is null || e.PointerDrag is not { } dragged)
                {
                    return;
                }

                var t = dragged.Transform;
                // The pointer delta is in screen units, so it is added there and converted back:
                // (100, 50) with a delta of (5, -2) becomes (105, 48).
                var screen = camera.WorldToScreen(t.Position) + e.Delta;
                var world = camera.ScreenToWorld(screen);
                // Keeping the old Z leaves the object at its depth.
                t.Position = new Vector3(world.X, world.Y, t.Position.Z);
            };
        }
    }
}
