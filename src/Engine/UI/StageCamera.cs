using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>
/// The UI stage's camera: an engine camera that sees only the "UI" layer and clears nothing. While it is enabled
/// the stage draws right after it, so cameras of lower depth draw under the UI and cameras of higher depth over
/// it; objects on the "UI" layer near the camera draw with it, under the UI. Stage points and world points convert
/// through it. The first one enabled while a stage is current becomes that stage's camera.
/// </summary>
public sealed class StageCamera : Component
{
    public const string ObjectName = "Stage Camera";

    /// <summary>Above the world camera (depth 0), so the UI draws over the world.</summary>
    public const float DefaultDepth = 10f;

    private Camera? _camera;

    /// <summary>The current stage's camera, or null.</summary>
    public static StageCamera? main => Stage.instOrNull?.stageCamera;

    /// <summary>The camera on this object (added when missing).</summary>
    public Camera cachedCamera => _camera is { IsDestroyed: false } c ? c : _camera = SceneObject.GetComponent<Camera>() ?? SceneObject.AddComponent<Camera>();

    /// <summary>The camera on this object without adding one: what the stage draws after.</summary>
    internal Camera? CameraOrNull => _camera is { IsDestroyed: false } c ? c : _camera = SceneObject.GetComponent<Camera>();

    /// <summary>The current stage's camera, made when there is none: "Stage Camera" on the "UI" layer, kept across
    /// scene loads, seeing the "UI" layer, clearing nothing, at <see cref="DefaultDepth"/> and the default
    /// orthographic size (100 pixels per world unit). Throws when no stage is current.</summary>
    public static Camera CheckMainCamera()
    {
        var stage = Stage.inst;
        if (stage.stageCamera is { } existing)
        {
            return existing.cachedCamera;
        }

        var obj = new SceneObject(ObjectName) { Layer = Layers.UI };
        SceneObject.DontDestroyOnLoad(obj);
        var camera = obj.AddComponent<Camera>();
        camera.CullingMask = 1 << Layers.UI;
        camera.ClearFlags = CameraClearFlags.Nothing;
        camera.Depth = DefaultDepth;
        camera.OrthographicSize = Camera.DefaultOrthographicSize;
        obj.AddComponent<StageCamera>();
        return camera;
    }

    /// <summary>The world point (z 0) the stage point shows under this camera.</summary>
    public Vector2 StageToWorld(Vector2 stagePoint) => cachedCamera.ScreenToWorld(stagePoint);

    /// <summary>The stage point where the world point shows under this camera.</summary>
    public Vector2 WorldToStage(Vector3 world) => cachedCamera.WorldToScreen(world);

    protected internal override void OnEnable() => Stage.instOrNull?.AttachCamera(this);

    protected internal override void OnDisable() => Stage.instOrNull?.DetachCamera(this);
}
