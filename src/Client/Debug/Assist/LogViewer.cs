/*
 * Captures engine log lines into a bounded queue and draws them over the whole screen. Awake
 * publishes the viewer as Current and subscribes it; from then on OnLog appends lines, and OnGUI
 * copies them before drawing, both under the same lock. While the window is hidden, Update follows
 * the pointer and adds up how far its heading has turned during one press, opening the window when
 * the sum is large enough. Capture lasts from Awake to OnDestroy, so OnDisable takes away the
 * drawing but not the collecting.
 */
using System.Globalization;
using System.Numerics;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.DebugGui;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Debug.Assist;

/// <summary>
/// A full-screen log reader for testers on a device: it keeps the newest <see cref="MaxLines"/> lines of every
/// thread and opens when <see cref="CircleCount"/> circles are drawn with one press of the pointer (or when asked).
/// </summary>
public sealed class LogViewer : Component
{
    public const int MaxLines = 500;

    private readonly Queue<(LogKind Kind, string Text)> _lines = new();
    /// <summary>
    /// Guards _lines, since a line may arrive on another thread while the GUI is reading or
    /// clearing the queue.
    /// </summary>
    private readonly Lock _gate = new();
    /// <summary>
    /// Kept in a field so that OnEnable and OnDisable hand the overlay the same delegate instance.
    /// </summary>
    private readonly Action<Gui> _onGui;
    private Vector2 _scroll;
    private Vector2 _lastPoint;
    private Vector2 _lastDirection;
    /// <summary>
    /// Signed radians turned in the current press; turning back the other way subtracts.
    /// </summary>
    private float _turned;

    static LogViewer() => RunState.OnRunEnd(typeof(LogViewer), static () =>
    {
        if (Current is { } viewer)
        {
            // The event is static and would otherwise keep the old viewer alive and fed with lines
            // after the run has ended.
            EngineLog.MessageReceived -= viewer.OnLog;
        }

        Current = null;
    });

    public LogViewer() => _onGui = OnGUI;

    /// <summary>The viewer the launcher made; none when it made none.</summary>
    public static LogViewer? Current { get; private set; }

    public int CircleCount { get; set; } = AssistSetting.LogViewerCircleCount;

    public bool IsShown { get; private set; }

    public int LineCount
    {
        get
        {
            lock (_gate)
            {
                return _lines.Count;
            }
        }
    }

    /// <summary>Shows the launcher's viewer when there is one and it is active.</summary>
    public static void Show()
    {
        if (Current is { IsActiveAndEnabled: true } viewer)
        {
            viewer.IsShown = true;
        }
    }

    public void Hide() => IsShown = false;

    protected override void Awake()
    {
        Current = this;
        EngineLog.MessageReceived += OnLog;
    }

    protected override void OnEnable() => GuiOverlay.Add(_onGui);

    protected override void OnDisable() => GuiOverlay.Remove(_onGui);

    protected override void OnDestroy()
    {
        EngineLog.MessageReceived -= OnLog;
        // A viewer that woke later may have taken over Current, and its entry must survive this
        // one's end.
        if (ReferenceEquals(Current, this))
        {
            Current = null;
        }
    }

    protected override void Update()
    {
        if (IsShown || !EngineRuntime.HasCurrent)
        {
            return;
        }

        var input = EngineRuntime.Current.Input;
        // A new press, or no press at all, starts the sum again, so circles from separate presses
        // never add up.
        if (input.PointerPressed || !input.PointerHeld)
        {
            _turned = 0f;
            _lastPoint = input.PointerPosition;
            _lastDirection = Vector2.Zero;
            return;
        }

        // the pointer's heading turns by a full turn for every circle drawn
        var step = input.PointerPosition - _lastPoint;
        // The limit is squared: a step under 4 units waits. _lastPoint stays put, so small moves
        // accumulate until they count, and Normalize never gets a zero vector.
        if (step.LengthSquared() < 16f)
        {
            return;
        }

        var direction = Vector2.Normalize(step);
        if (_lastDirection != Vector2.Zero)
        {
            // For unit vectors the cross product is the sine and the dot product the cosine of the
            // angle between them, so Atan2 gives the signed turn. From (1,0) to (0,1) they are 1
            // and 0, a quarter turn; four of those make one circle.
            var cross = (_lastDirection.X * direction.Y) - (_lastDirection.Y * direction.X);
            _turned += MathF.Atan2(cross, Vector2.Dot(_lastDirection, direction));
        }

        _lastDirection = direction;
        _lastPoint = input.PointerPosition;
        // Ten circles need about 62.8 radians. The absolute value accepts either direction of
        // drawing.
        if (MathF.Abs(_turned) >= CircleCount * MathF.Tau)
        {
            _turned = 0f;
            IsShown = true;
        }
    }

    private void OnLog(string message, string stackTrace, LogKind kind)
    {
        var stamp = TimeZoneInfo.ConvertTime(SystemClock.UtcNow, SystemClock.LocalZone).ToString("HH:mm:ss", CultureInfo.InvariantCulture);
        lock (_gate)
        {
            _lines.Enqueue((kind, "[" + stamp + "] " + message));
            while (_lines.Count > MaxLines)
            {
                _lines.Dequeue();
            }
        }
    }

    private void OnGUI(Gui gui)
    {
        if (!IsShown)
        {
            return;
        }

        (LogKind Kind, string Text)[] lines;
        lock (_gate)
        {
            // Drawing works on this snapshot, so the lock is not held meanwhile and lines arriving
            // from other threads cannot break the loop.
            lines = [.. _lines];
        }

        gui.Scale = 1.5f;
        // Dividing the size by the scale makes the enlarged window fill the screen: 1080 pixels
        // become 720 units.
        gui.Window(1, new Engine.Rendering.Rect(0, 0, Gui.ScreenWidth / 1.5f, Gui.ScreenHeight / 1.5f), "<b>Log</b>", _ =>
        {
            gui.BeginHorizontal();
            if (gui.Button("Close", 100, 30))
            {
                IsShown = false;
            }

            if (gui.Button("Clear", 100, 30))
            {
                lock (_gate)
                {
                    _lines.Clear();
                }
            }

            if (gui.Button("Copy", 100, 30))
            {
                Clipboard.SetText(string.Join(Environment.NewLine, lines.Select(static l => l.Text)));
            }

            gui.EndHorizontal();
            _scroll = gui.BeginScrollView(_scroll, (Gui.ScreenHeight / 1.5f) - 90f);
            foreach (var (kind, text) in lines)
            {
                // Errors, asserts and exceptions share the last case.
                var color = kind switch
                {
                    LogKind.Warning => "yellow",
                    LogKind.Log => "white",
                    _ => "red",
                };
                // A look-alike replaces the opening bracket, so markup inside a message is shown
                // as text and cannot upset the colour tag around it.
                gui.Label("<color=" + color + ">" + text.Replace("<", "‹", StringComparison.Ordinal) + "</color>");
            }

            gui.EndScrollView();
        });
    }
}
