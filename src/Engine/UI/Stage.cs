using System.Numerics;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>
/// The UI's place in the engine: it draws the root as an overlay after the cameras and turns the engine's
/// pointer into touch, click and drag events. One stage is current at a time; making a new one retires the old.
/// <para>Each frame, after the frame callbacks: a press hit-tests (drawing order, topmost first) and sends touch
/// begin; moves go to the object the touch began on and to those that captured it, and drag a draggable object;
/// a release sends touch end to the object under the pointer and to the capturers, drag end and drop, and a click
/// to the deepest object under both the press and the release. Events bubble to the parents after capture
/// listeners ran from the root down.</para>
/// </summary>
public sealed partial class Stage : IRenderOverlay, IDisposable
{
    private static Stage? _inst;

    private readonly EngineRuntime _runtime;
    private readonly Action _onUpdated;
    private readonly Action _onQuitting;
    private readonly List<GObject> _monitors = [];
    private StageCamera? _camera;
    private bool _disposed;

    private Stage(EngineRuntime runtime)
    {
        _runtime = runtime;
        _inst = this;
        root = new GRoot(this);
        _onUpdated = OnUpdated;
        runtime.Updated += _onUpdated;
        _onQuitting = OnQuitting;
        runtime.Quitting += _onQuitting;
        runtime.AddOverlay(this);
    }

    /// <summary>The current stage; throws when there is none.</summary>
    public static Stage inst => _inst ?? throw new InvalidOperationException("no UI stage: call Stage.Instantiate first");

    public static Stage? instOrNull => _inst;

    public static bool isInstantiated => _inst is not null;

    public GRoot root { get; }

    /// <summary>Stage size in pixels: the engine's design area.</summary>
    public float width => DisplayFit.DesignWidth;

    public float height => DisplayFit.DesignHeight;

    /// <summary>Drawing order among the engine's overlays.</summary>
    public int Order { get; set; } = 1000;

    /// <summary>The enabled camera the stage draws after (see <see cref="StageCamera"/>), or null: then it draws after every camera.</summary>
    public StageCamera? stageCamera => _camera is { IsDestroyed: false, IsActiveAndEnabled: true } c ? c : null;

    Camera? IRenderOverlay.DrawsAfter => stageCamera?.CameraOrNull;

    /// <summary>The object under the pointer (updated every frame and on every press), or null.</summary>
    public GObject? touchTarget { get; private set; }

    /// <summary>The pointer is over a UI object.</summary>
    public bool isTouchOnUI => touchTarget is not null;

    /// <summary>Where the pointer is, in stage pixels.</summary>
    public Vector2 touchPosition { get; private set; }

    public GObject? draggingObject { get; private set; }

    /// <summary>The engine drives this stage: it is the current one, its root draws and its input is read.</summary>
    public static Stage Instantiate(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _inst?.Dispose();
        return new Stage(runtime);
    }

    /// <summary>The topmost touchable object at the stage point, or null when only the root is there.</summary>
    public GObject? HitTest(Vector2 stagePoint)
    {
        var hit = root.HitTestSelf(stagePoint, Matrix3x2.Identity);
        return ReferenceEquals(hit, root) ? null : hit;
    }

    /// <summary>The object gets the touch's moves and end even after the pointer has left it.</summary>
    public void AddTouchMonitor(int touchId, GObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _ = touchId;
        if (!_monitors.Contains(target))
        {
            _monitors.Add(target);
        }
    }

    public void RemoveTouchMonitor(GObject target) => _monitors.Remove(target);

    /// <summary>Whether <paramref name="target"/> still monitors the current touch.</summary>
    public bool IsTouchMonitoring(GObject target) => _monitors.Contains(target);

    /// <summary>The current touch ends without a click (a list that scrolled, for one).</summary>
    public void CancelClick(int touchId = 0)
    {
        _ = touchId;
        _clickCancelled = true;
    }

    public void DrawOverlay(IDrawContext ctx)
    {
        ArgumentNullException.ThrowIfNull(ctx);
        root.DrawSelf(ctx, Matrix3x2.Identity, 1f, false);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _runtime.Updated -= _onUpdated;
        _runtime.Quitting -= _onQuitting;
        _runtime.RemoveOverlay(this);
        root.Dispose();
        _monitors.Clear();
        touchTarget = null;
        draggingObject = null;
        if (ReferenceEquals(_inst, this))
        {
            _inst = null;
        }
    }

    internal void AttachCamera(StageCamera camera)
    {
        if (stageCamera is null)
        {
            _camera = camera;
        }
    }

    internal void DetachCamera(StageCamera camera)
    {
        if (ReferenceEquals(_camera, camera))
        {
            _camera = null;
        }
    }

    /// <summary>A disposed object drops out of the touch.</summary>
    internal void Forget(GObject obj)
    {
        _monitors.Remove(obj);
        if (ReferenceEquals(touchTarget, obj))
        {
            touchTarget = null;
        }

        if (ReferenceEquals(_beginTarget, obj))
        {
            _beginTarget = null;
        }

        if (ReferenceEquals(_dragCandidate, obj))
        {
            _dragCandidate = null;
        }

        if (ReferenceEquals(draggingObject, obj))
        {
            draggingObject = null;
        }

        root.HidePopup(obj);
    }

    private void OnUpdated() => ProcessInput(_runtime.Input);

    // the runtime's content and textures die with it, so its stage and packages must not outlive it
    private void OnQuitting()
    {
        Dispose();
        UIPackage.RemovePackagesOf(_runtime.Content);
    }
}
