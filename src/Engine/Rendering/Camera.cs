using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// An orthographic view of the world onto the whole design area. The object's position is the view centre
/// (its rotation is not used); <see cref="OrthographicSize"/> is half the view height in world units, so at the
/// default 6.4 a world unit is 100 design pixels. Cameras draw in ascending <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";
    public const float DefaultOrthographicSize = 6.4f;

    private RenderRegistry? _registry;
    private float _orthographicSize = DefaultOrthographicSize;

    /// <summary>The first enabled camera tagged <see cref="MainCameraTag"/>, else the first enabled camera, else null.</summary>
    public static Camera? Main => EngineRuntime.HasCurrent ? EngineRuntime.Current.Renderer.Registry.FindMainCamera() : null;

    /// <summary>Half the view height in world units; a value that is not a positive number is logged and ignored.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                EngineLog.Error($"[Camera]orthographic size of {Name} must be a positive number, not {value}; keeping {_orthographicSize}");
                return;
            }

            _orthographicSize = value;
        }
    }

    /// <summary>Lower depths draw first; equal depths in the order the cameras were enabled.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>
    /// Where the camera draws: a render texture, which its view of the design area fills (stretched when the
    /// aspects differ), or the screen when null. The solid-colour clear flag clears the texture each frame; with
    /// <see cref="CameraClearFlags.Nothing"/> what it drew stays from frame to frame.
    /// </summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Bit n set: objects on layer n are drawn. All layers by default.</summary>
    public int CullingMask { get; set; } = ~0;

    public float PixelsPerUnit => DisplayFit.DesignHeight / (2f * _orthographicSize);

    /// <summary>View width over height: the design area's.</summary>
    public float Aspect => DisplayFit.DesignWidth / (float)DisplayFit.DesignHeight;

    /// <summary>Half the view's width and height in world units.</summary>
    public Vector2 OrthographicHalfSize => new(_orthographicSize * Aspect, _orthographicSize);

    /// <summary>The world to design-pixel mapping as the camera stands now.</summary>
    public ScreenMapping Mapping
    {
        get
        {
            var p = Transform.Position;
            return new ScreenMapping(new Vector2(p.X, p.Y), PixelsPerUnit);
        }
    }

    internal long RegistrySequence { get; set; }

    /// <summary>A world point in design pixels (top-left origin, y down).</summary>
    public Vector2 WorldToScreen(Vector2 world) => Mapping.WorldToScreen(world);

    public Vector2 WorldToScreen(Vector3 world) => Mapping.WorldToScreen(world);

    /// <summary>A design pixel as a world point.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => Mapping.ScreenToWorld(screen);

    /// <summary>A world point in the view's 0..1 coordinates (bottom-left origin, y up); z is its distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreen(world);
        return new Vector3(s.X / DisplayFit.DesignWidth, 1f - (s.Y / DisplayFit.DesignHeight), world.Z - Transform.Position.Z);
    }

    /// <summary>A point of the view (0..1, bottom-left origin) as a world point; z is the distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var w = ScreenToWorld(new Vector2(viewport.X * DisplayFit.DesignWidth, (1f - viewport.Y) * DisplayFit.DesignHeight));
        return new Vector3(w, Transform.Position.Z + viewport.Z);
    }

    /// <summary>Whether the box overlaps what the camera shows (its edges included).</summary>
    public bool IsVisible(Bounds bounds)
    {
        var p = Transform.Position;
        var half = OrthographicHalfSize;
        return bounds.Max.X >= p.X - half.X && bounds.Min.X <= p.X + half.X && bounds.Max.Y >= p.Y - half.Y && bounds.Min.Y <= p.Y + half.Y;
    }

    /// <summary>Whether objects on <paramref name="layer"/> are drawn by this camera.</summary>
    public bool SeesLayer(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable()
    {
        _registry = EngineRuntime.Current.Renderer.Registry;
        _registry.Add(this);
    }

    protected internal override void OnDisable()
    {
        _registry?.Remove(this);
        _registry = null;
    }
}
