using System.Globalization;
using System.Numerics;
using FruitMerge.Client.Assets;
using FruitMerge.Client.UI;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Scratch;

/// <summary>
/// Paints the wiped area: the brush sprite follows a single finger under the brush camera, which draws it into its
/// render texture without clearing; twice a second the painted share of the texture's central window is counted,
/// and past 95 % the complete event is raised, once.
/// </summary>
public sealed class Brush : Component
{
    public const string BrushPath = "Prefab/brush";
    public const float MeasureSeconds = 0.5f;
    public const float DoneShare = 0.95f;

    private RenderTexture? _texture;
    private SceneObject? _brush;
    private long _total;
    private float _nextMeasure;
    private bool _touching;
    private Vector2 _lastTouch;

    /// <summary>Raised once, when the wiped share passes 95 %.</summary>
    public List<Action> OnComplete { get; } = [];

    public bool IsDone { get; private set; }

    public bool IsTouching => _touching;

    /// <summary>Where the brush sprite was moved last, as a screen point.</summary>
    public Vector2 LastTouch => _lastTouch;

    public SceneObject? BrushObject => _brush;

    /// <summary>Pixels with alpha above 0 inside the window that leaves out half a cell left and right and a sixth top and bottom.</summary>
    public static long CountPainted(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        var (mx, my) = Margins(width, height);
        long count = 0;
        for (var y = my; y < height - my; y++)
        {
            var row = pixels.Slice(y * width, width);
            for (var x = mx; x < width - mx; x++)
            {
                if (row[x].A > 0)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>The pixels the window holds.</summary>
    public static long WindowSize(int width, int height) => (long)(width - (width / 3)) * (height - (height / 3));

    private static (int X, int Y) Margins(int width, int height) => (width / 3 / 2, height / 6);

    protected override void Start()
    {
        var camera = SceneObject.GetComponent<Camera>();
        _texture = camera?.TargetTexture;
        if (_texture is null)
        {
            LogUtil.LogError("[Brush]the brush camera has no render texture: nothing is measured");
        }

        _brush = ResMgr.Instance.InstantiateSceneObject(BrushPath);
        if (_brush is not null)
        {
            _brush.Transform.LocalScale *= GRoot.inst.scaleY;
            _brush.Transform.SetParent(Transform, worldPositionStays: false);
            _brush.SetActive(false);
        }

        if (_texture is not null)
        {
            _total = WindowSize(_texture.Width, _texture.Height);
        }

        _nextMeasure = Time.GameTime + MeasureSeconds;
    }

    protected override void Update()
    {
        var input = EngineRuntime.Current.Input;
        // one finger wipes; two or more, or none, leave the brush where it is
        _touching = input.TouchCount == 1;
        if (!_touching || _brush is null)
        {
            return;
        }

        _lastTouch = input.GetTouchPosition(0);
        var camera = CameraMgr.Instance.UICamera ?? CameraMgr.Instance.StageCamera;
        if (camera is not null)
        {
            var world = camera.ScreenToWorld(_lastTouch);
            _brush.Transform.Position = new Vector3(world, _brush.Transform.Position.Z);
        }

        if (!_brush.ActiveSelf)
        {
            _brush.SetActive(true);
        }
    }

    protected override void LateUpdate()
    {
        if (IsDone || _texture is null || Time.GameTime <= _nextMeasure)
        {
            return;
        }

        _nextMeasure = Time.GameTime + MeasureSeconds;
        var pixels = _texture.ReadPixels();
        var count = CountPainted(pixels, _texture.Width, _texture.Height);
        if (_total > 0 && count / (float)_total > DoneShare)
        {
            LogUtil.Log("得到colorCnt:" + count.ToString(CultureInfo.InvariantCulture) + ",totalPixels:" + _total.ToString(CultureInfo.InvariantCulture));
            IsDone = true;
            foreach (var callback in OnComplete.ToArray())
            {
                callback();
            }
        }
    }
}
