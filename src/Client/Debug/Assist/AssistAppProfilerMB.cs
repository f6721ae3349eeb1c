using System.Globalization;
using System.Numerics;
using FruitMerge.Client.Debug.Profiler;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.DebugGui;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Debug.Assist;

/// <summary>
/// A line near the bottom-left corner with the frame rate and the memory figures, refreshed every second; green
/// until the first error or exception is logged while it is enabled, red from then on.
/// </summary>
public sealed class AssistAppProfilerMB : Component
{
    public const float OffsetX = 50f;
    public const float OffsetY = 10f;
    public const float RefreshInterval = 1f;

    private const long Mebibyte = 1048576;

    private readonly Action<Gui> _onGui;
    private volatile bool _red;
    private float _elapsed;
    private bool _subscribed;

    public AssistAppProfilerMB() => _onGui = OnGUI;

    /// <summary>20 at the design height, in proportion on other screens.</summary>
    public static int FontSize => (int)(20f * (ScreenConst.ScreenResolution.Y / ScreenConst.DesignResolution.Y));

    public bool AllowDebugging { get; set; } = true;

    public string Text { get; private set; } = string.Empty;

    public Color TextColor => _red ? Color.Red : Color.Green;

    public Vector2 Position => new(OffsetX, OffsetY + FontSize);

    public static string FormatText(float smoothDeltaTime, long reserved, long allocated, long heap, long heapUsed) =>
        "FPS:" + (smoothDeltaTime > 0 ? 1f / smoothDeltaTime : 0f).ToString("F0", CultureInfo.InvariantCulture)
        + " 总内存" + Mib(reserved) + "-占用" + Mib(allocated)
        + " 堆内存" + Mib(heap) + "-占用" + Mib(heapUsed);

    /// <summary>The engine's log lines, from any thread: only the colour is written.</summary>
    public void OnLog(string message, string stackTrace, LogKind kind)
    {
        if (Enabled && kind is LogKind.Error or LogKind.Exception)
        {
            _red = true;
        }
    }

    protected override void Start()
    {
        if (AllowDebugging && !_subscribed)
        {
            EngineLog.MessageReceived += OnLog;
            _subscribed = true;
        }
    }

    protected override void OnEnable() => GuiOverlay.Add(_onGui);

    protected override void OnDisable() => GuiOverlay.Remove(_onGui);

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            EngineLog.MessageReceived -= OnLog;
            _subscribed = false;
        }
    }

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        if (_elapsed >= RefreshInterval)
        {
            Text = FormatText(Time.SmoothDeltaTime, EngineProfiler.TotalReservedMemory, EngineProfiler.TotalAllocatedMemory, EngineProfiler.MonoHeapSize, EngineProfiler.MonoUsedSize);
            _elapsed = 0f;
        }
    }

    private static string Mib(long bytes) => (bytes / Mebibyte).ToString(CultureInfo.InvariantCulture) + "M";

    private void OnGUI(Gui gui)
    {
        var p = Position;
        gui.LabelAt(new Rect(p.X, Gui.ScreenHeight - p.Y, Gui.ScreenWidth, 100), Text, TextColor, FontSize);
    }
}
