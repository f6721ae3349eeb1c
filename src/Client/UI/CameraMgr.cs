using System.Numerics;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI;

/// <summary>
/// The game's cameras under "[Camera]": the main camera that draws the world (fitted to the screen's shape), the UI
/// stage's camera, and on request a UI camera and one more camera; conversions between world, screen and UI
/// points; the switch of pointer raycasts into the world, which blocking views turn off.
/// </summary>
public sealed class CameraMgr : MgrSingleton<CameraMgr>
{
    public const string MainCameraName = "MainCamera";
    public const string MainCameraRootName = "MainCameraRoot";
    public const string StageCameraRootName = "StageCameraRoot";
    public const string UICameraName = "UICamera";
    public const string UICameraRootName = "UICameraRoot";
    public const string OtherCameraName = "OtherCamera";
    public const string OtherCameraRootName = "OtherCameraRoot";

    public const float UICameraDepth = 10f;
    public const float SizeTweenDuration = 0.8f;

    private SceneObject? _root;

    public static Vector3 MainCameraRootPosition { get; } = new(100f, 100f, 0f);

    /// <summary>The same far place as the "[UI]" root.</summary>
    public static Vector3 FarPosition { get; } = new(10000f, 10000f, 0f);

    public Transform? MainCameraRoot { get; private set; }

    public SceneObject? MainCameraObject { get; private set; }

    public Camera? MainCamera { get; private set; }

    public Transform? StageCameraRoot { get; private set; }

    public SceneObject? StageCameraObject { get; private set; }

    public Camera? StageCamera { get; private set; }

    public Transform? UICameraRoot { get; private set; }

    public SceneObject? UICameraObject { get; private set; }

    public Camera? UICamera { get; private set; }

    public SceneObject? OtherCameraObject { get; private set; }

    public Camera? OtherCamera { get; private set; }

    /// <summary>The last value given to <see cref="SetRaycastEnabled"/>.</summary>
    public bool IsRaycastEnabled { get; private set; } = true;

    /// <summary>The world camera's 2D raycaster that <see cref="SetRaycastEnabled"/> switches; none unless set.</summary>
    public Physics2DRaycaster? Physics2DRaycaster { get; private set; }

    public bool IsShaking { get; private set; }

    public override void Init()
    {
        base.Init();
        _root = new SceneObject(RootRegistry.Camera);
        RootRegistry.Record(RootRegistry.Camera, _root);
        if (RootRegistry.Get(RootRegistry.LumenFrame) is { } frame)
        {
            _root.Transform.SetParent(frame.Transform, false);
        }
        else
        {
            SceneObject.DontDestroyOnLoad(_root);
        }

        CreateMainCamera();
        CreateStageCamera();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_root is not null && !_root.IsDestroyed)
        {
            EngineObject.Destroy(_root);
        }

        _root = null;
    }

    /// <summary>Stores the flag, switches the world raycaster and posts <see cref="AppMsg.CameraRaycastChanged"/>.</summary>
    public void SetRaycastEnabled(bool enabled)
    {
        IsRaycastEnabled = enabled;
        EventUtil.SetRaycasterEnabled(Physics2DRaycaster, enabled);
        AppDispatcher.Instance.Dispatch(AppMsg.CameraRaycastChanged, enabled);
    }

    public void SetPhysics2DRaycaster(Physics2DRaycaster? raycaster) => Physics2DRaycaster = raycaster;

    /// <summary>One second of shaking that fades out; a second call while it runs does nothing.</summary>
    public void ShakeMainCamera()
    {
        if (IsShaking || MainCamera is null || MainCamera.IsDestroyed)
        {
            return;
        }

        IsShaking = true;
        var transform = MainCamera.Transform;
        var before = transform.LocalPosition;
        transform.TweenShakePosition(1f, 0.2f, 100, 90f, snapping: false, fadeOut: true)
            .OnComplete(() =>
            {
                IsShaking = false;
                transform.LocalPosition = before;
            });
    }

    public float GetMainCameraSize() => MainCamera?.OrthographicSize ?? ScreenConst.DesignOrthoSize;

    public void SetMainCameraSize(float size)
    {
        if (MainCamera is not null)
        {
            MainCamera.OrthographicSize = size;
        }
    }

    public void ResetMainCameraSize() => SetMainCameraSize(ScreenConst.DesignOrthoSize);

    public void TweenMainCameraSize() =>
        MainCamera?.TweenOrthoSize(ScreenConst.DesignOrthoSize, SizeTweenDuration).SetEase(Ease.InSine);

    public Camera CreateUICamera()
    {
        if (UICamera is { IsDestroyed: false } existing)
        {
            return existing;
        }

        UICameraRoot = NewRoot(UICameraRootName, FarPosition, 0f);
        UICameraObject = new SceneObject(UICameraName) { Layer = LayerConst.UI };
        UICameraObject.Transform.SetParent(UICameraRoot, false);
        UICamera = CreateCamera(UICameraObject, 1 << LayerConst.UI);
        UICamera.Depth = UICameraDepth;
        UICameraObject.AddComponent<CameraAdaptiveMB>().DoAdaptive(true, ScreenConst.DesignOrthoSize);
        return UICamera;
    }

    /// <summary>A camera seeing the "Default" layer at that place and turn (z degrees).</summary>
    public Camera CreateOtherCamera(Vector3 position, float rotation, bool orthographic, float size)
    {
        var root = NewRoot(OtherCameraRootName, position, rotation);
        OtherCameraObject = new SceneObject(OtherCameraName) { Layer = LayerConst.Default };
        OtherCameraObject.Transform.SetParent(root, false);
        OtherCamera = CreateCamera(OtherCameraObject, 1 << LayerConst.Default);
        OtherCameraObject.AddComponent<CameraAdaptiveMB>().DoAdaptive(orthographic, size);
        return OtherCamera;
    }

    /// <summary>A camera that clears nothing, on a black background, drawing the layers of the mask, at depth 0.</summary>
    public static Camera CreateCamera(SceneObject obj, int cullingMask)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var camera = obj.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.Nothing;
        camera.BackgroundColor = Color.Black;
        camera.CullingMask = cullingMask;
        camera.Depth = 0f;
        return camera;
    }

    /// <summary>The world point under camera <paramref name="b"/> that shows where <paramref name="world"/> shows under camera <paramref name="a"/>.</summary>
    public static Vector3 ConvertCameraPosition(Camera a, Camera b, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        return new Vector3(b.ScreenToWorld(a.WorldToScreen(world)), world.Z);
    }

    /// <summary>The world point through the main camera, in the stage root's space.</summary>
    public Vector2 WorldToUIPosition(Vector3 world) =>
        GRoot.inst.GlobalToLocal(MainCamera?.WorldToScreen(world) ?? Vector2.Zero);

    /// <summary>The world point through the main camera, in the object's space.</summary>
    public Vector2 WorldToUIPosition(GObject obj, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.RootToLocal(WorldToUIPosition(world));
    }

    /// <summary>A point of the stage root as a world point (z 0) through the engine's main camera.</summary>
    public static Vector3 UIToWorldPosition(Vector2 uiPosition)
    {
        var screen = GRoot.inst.LocalToGlobal(uiPosition);
        return Camera.Main is { } main ? new Vector3(main.ScreenToWorld(screen), 0f) : Vector3.Zero;
    }

    public Vector3 ScreenToWorldPosition(Vector2 screen) => new(ScreenToWorldPosition2D(screen), 0f);

    public Vector2 ScreenToWorldPosition2D(Vector2 screen) => MainCamera?.ScreenToWorld(screen) ?? Vector2.Zero;

    public Vector3 UICameraWorldToViewport(Vector3 world) => UICamera?.WorldToViewportPoint(world) ?? Vector3.Zero;

    public static float GetOrthographicSize(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return camera.OrthographicSize;
    }

    /// <summary>(size × aspect, size).</summary>
    public static Vector2 GetOrthographicHalfSize(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return camera.OrthographicHalfSize;
    }

    /// <summary>How much more world height than the design the main camera shows, each side.</summary>
    public float GetExtraOrthographicHeight() => GetMainCameraSize() - ScreenConst.DesignOrthoSize;

    public static float GetAspectDifference() => ScreenConst.ScreenAspect - ScreenConst.DesignAspect;

    /// <summary>Whether the point lies in the engine's main camera's view.</summary>
    public static bool IsInView(Vector3 world)
    {
        if (Camera.Main is not { } main)
        {
            return false;
        }

        var v = main.WorldToViewportPoint(world);
        return v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f;
    }

    public static bool IsVisible(Camera camera, Renderer renderer)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(renderer);
        return camera.IsVisible(renderer.Bounds);
    }

    private void CreateMainCamera()
    {
        if (MainCamera is { IsDestroyed: false })
        {
            return;
        }

        MainCameraObject = new SceneObject(MainCameraName) { Tag = Camera.MainCameraTag, Layer = LayerConst.Default };
        MainCamera = CreateCamera(MainCameraObject, 1 << LayerConst.Default);
        MainCamera.ClearFlags = CameraClearFlags.SolidColor;
        MainCameraRoot = NewRoot(MainCameraRootName, MainCameraRootPosition, 0f);
        MainCameraObject.Transform.SetParent(MainCameraRoot, false);
        MainCameraObject.AddComponent<CameraAdaptiveMB>().DoAdaptive(true, ScreenConst.DesignOrthoSize);
    }

    private void CreateStageCamera()
    {
        if (StageCamera is { IsDestroyed: false })
        {
            return;
        }

        // the stage must exist before its camera; the UI manager makes it
        UIMgr.Instance?.EnsureStage();
        StageCamera = Engine.UI.StageCamera.CheckMainCamera();
        StageCamera.Depth = UICameraDepth;
        StageCameraObject = StageCamera.SceneObject;
        StageCameraRoot = NewRoot(StageCameraRootName, FarPosition, 0f);
        StageCameraObject.Transform.SetParent(StageCameraRoot, false);
    }

    private Transform NewRoot(string name, Vector3 position, float rotation)
    {
        var obj = new SceneObject(name);
        if (_root is not null && !_root.IsDestroyed)
        {
            obj.Transform.SetParent(_root.Transform, false);
        }
        else
        {
            SceneObject.DontDestroyOnLoad(obj);
        }

        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        return obj.Transform;
    }
}
