/*
 * Hosts the tabbed debugger on top of a DebuggerModule, which holds the tree of windows. The
 * constructor lists the pages, Awake creates the module and the frame-rate counter, and Start
 * registers the pages with the module. In each GUI pass OnGUI draws either the icon or the full
 * window, and DrawGroup follows the selected tab down through nested groups. Awake also publishes
 * the console as Debugger, through which ConsoleWindow finds the pool for the nodes it trims.
 */
using System.Globalization;
using FruitMerge.Client.Debug.Gm;
using FruitMerge.Client.Debug.Information;
using FruitMerge.Client.Debug.Profiler;
using FruitMerge.Client.Framework.Pool;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.DebugGui;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Debug.Console;

/// <summary>
/// The in-game debugger console: a small window showing the frame rate in the colour of the worst line the console
/// log holds, which opens the full window with its tabs (Console, GM, Information, Profiler, Other). Either face is
/// dragged by its top strip. Disabled, it neither updates nor draws, but the console log keeps capturing.
/// </summary>
public sealed class DebuggerConsoleMB : Component
{
    public const string WidthKey = "Key_DebuggerConsoleMB_Width";
    public const string HeightKey = "Key_DebuggerConsoleMB_Height";
    public const string ScaleKey = "Key_DebuggerConsoleMB_WindowScale";
    public const string FullTitle = "<b>LumenFrame Debugger</b>";
    public const string IconTitle = "<b>Debugger</b>";
    public const string CloseTab = "<b>Close</b>";
    public const float DefaultWindowScale = 2.0f;

    public static readonly Rect DefaultIconRect = new(10, 10, 40, 30);
    public static readonly Rect DefaultWindowRect = new(10, 10, 450, 650);

    /// <summary>
    /// The huge width makes the strip span a window of any size; it is 25 units high.
    /// </summary>
    private static readonly Rect DragRect = new(0, 0, float.MaxValue, 25);

    /// <summary>
    /// Also listed among the pages, but held here because the icon, the log queries and the
    /// shutdown use it directly.
    /// </summary>
    private readonly ConsoleWindow _consoleWindow = new();
    /// <summary>
    /// Slashes in a path name nested groups: Profiler/Memory/Summary is the page Summary in the
    /// group Memory, inside the group Profiler.
    /// </summary>
    private readonly List<(string Path, DebuggerWindow Window)> _pages;
    private readonly Action<Gui> _onGui;
    private DebuggerModule? _module;
    private FpsCounter? _fpsCounter;
    private float _windowScale = DefaultWindowScale;

    static DebuggerConsoleMB() => RunState.OnRunEnd(typeof(DebuggerConsoleMB), static () =>
    {
        // Ends the log capture before the reference is dropped, since the static log event would
        // otherwise go on feeding the old console.
        Debugger?._consoleWindow.Shutdown();
        Debugger = null;
    });

    public DebuggerConsoleMB()
    {
        _onGui = OnGUI;
        _pages =
        [
            ("Console", _consoleWindow),
            ("GM/Frame", new GmFrameWindow()),
            ("GM/Logic", new GmLogicWindow()),
            ("GM/Game", new GmGameWindow()),
            ("Information/System", new SystemInfoWindow()),
            ("Information/Environment", new EnvironmentInfoWindow()),
            ("Information/Screen", new ScreenInfoWindow()),
            ("Information/Graphics", new GraphicsInfoWindow()),
            ("Information/Other/Scene", new SceneInfoWindow()),
            ("Information/Other/Path", new PathInfoWindow()),
            ("Information/Other/Time", new TimeInfoWindow()),
            ("Information/Other/Quality", new QualityInfoWindow()),
            ("Information/Other/Web Player", new WebPlayerInfoWindow()),
            ("Profiler/Summary", new ProfilerInfoWindow()),
            ("Profiler/Memory/Summary", new MemorySummaryWindow()),
        ];
        // Adds one memory page per kind, next to the memory summary.
        foreach (var kind in MemoryKinds.All)
        {
            _pages.Add(("Profiler/Memory/" + MemoryKinds.PathName(kind), new MemoryByKindWindow(kind)));
        }

        _pages.Add(("Other/Settings", new SettingsWindow()));
    }

    /// <summary>The live console; none until one wakes.</summary>
    public static DebuggerConsoleMB? Debugger { get; private set; }

    /// <summary>
    /// Takes back the nodes that ConsoleWindow trims from its queue.
    /// </summary>
    public ObjectPool<LogNode> LogNodePool { get; } = new(null, static n => n.Clear());

    public ConsoleWindow ConsoleWindow => _consoleWindow;

    public DebuggerModule? Module => _module;

    public Rect IconRect { get; set; } = DefaultIconRect;

    public Rect WindowRect { get; set; } = DefaultWindowRect;

    public bool ShowFullWindow { get; set; }

    /// <summary>
    /// Zero until Awake has made the counter.
    /// </summary>
    public float CurrentFps => _fpsCounter?.CurrentFps ?? 0f;

    public bool ActiveWindow
    {
        get => _module?.ActiveWindow ?? false;
        set
        {
            // Before Awake there is no module, so the value is dropped rather than remembered.
            if (_module is not null)
            {
                _module.ActiveWindow = value;
            }
        }
    }

    /// <summary>The GUI scale; every change is also stored.</summary>
    public float WindowScale
    {
        get => _windowScale;
        set
        {
            _windowScale = value;
            // Without a running engine the scale still changes for this console but is not stored.
            if (EngineRuntime.HasCurrent)
            {
                EngineRuntime.Current.Settings.SetFloat(ScaleKey, value);
            }
        }
    }

    /// <summary>
    /// Does nothing before Awake. The methods below likewise answer false or null while there is no
    /// module.
    /// </summary>
    public void RegisterDebuggerWindow(string path, DebuggerWindow window, params object[] args) => _module?.RegisterDebuggerWindow(path, window, args);

    public bool UnregisterDebuggerWindow(string path) => _module?.UnregisterDebuggerWindow(path) ?? false;

    public DebuggerWindow? GetDebuggerWindow(string path) => _module?.GetDebuggerWindow(path);

    public bool SelectDebuggerWindow(string path) => _module?.SelectDebuggerWindow(path) ?? false;

    public void ResetLayout()
    {
        IconRect = DefaultIconRect;
        WindowRect = DefaultWindowRect;
        // Goes through the property, so the default scale is stored as well; the two rectangles
        // are not.
        WindowScale = DefaultWindowScale;
    }

    public void GetRecentLogs(List<LogNode>? results) => _consoleWindow.GetRecentLogs(results);

    public void GetRecentLogs(List<LogNode>? results, int count) => _consoleWindow.GetRecentLogs(results, count);

    /// <summary>The icon button's text: the frame rate in the colour of the worst kind of line held.</summary>
    public string IconText()
    {
        var log = _consoleWindow;
        // The counts may be out of date, because arriving lines do not update them. They cover the
        // lines still held, whatever the filters hide, so the colour calms down once the bad lines
        // are trimmed or cleared.
        log.RecountLogs();
        // Tested from worst to mildest: one error among fifty warnings gives the error colour, and
        // an empty log gives the info colour.
        var c = log.FatalCount > 0 ? log.FatalColor
            : log.ErrorCount > 0 ? log.ErrorColor
            : log.WarningCount > 0 ? log.WarningColor
            : log.InfoColor;
        return string.Format(
            CultureInfo.InvariantCulture,
            "<color=#{0}{1}{2}{3}><b>FPS: {4}</b></color>",
            ConsoleWindow.Hex(c.R),
            ConsoleWindow.Hex(c.G),
            ConsoleWindow.Hex(c.B),
            ConsoleWindow.Hex(c.A),
            CurrentFps.ToString("F2", CultureInfo.InvariantCulture));
    }

    protected override void Awake()
    {
        Debugger = this;
        // Created active, so that OnGUI draws without further setup, and in Awake, so that it
        // exists when Start registers the pages.
        _module = new DebuggerModule { ActiveWindow = true };
        _fpsCounter = new FpsCounter(0.5f);
    }

    protected override void Start()
    {
        foreach (var (path, window) in _pages)
        {
            _module?.RegisterDebuggerWindow(path, window);
        }
    }

    protected override void OnEnable() => GuiOverlay.Add(_onGui);

    protected override void OnDisable() => GuiOverlay.Remove(_onGui);

    protected override void Update()
    {
        _module?.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        _fpsCounter?.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    // a console gone reads no more lines
    protected override void OnDestroy()
    {
        // Done here rather than in OnDisable, which is why a disabled console keeps capturing.
        _consoleWindow.Shutdown();
        // A console that woke later may already have replaced this one as Debugger.
        if (ReferenceEquals(Debugger, this))
        {
            Debugger = null;
        }
    }

    private void OnGUI(Gui gui)
    {
        // The pattern also fails for null, so a pass before Awake draws nothing.
        if (_module is not { ActiveWindow: true })
        {
            return;
        }

        // The scale belongs to the shared Gui, so it is put back even when a page throws;
        // otherwise whatever is drawn next would come out at this console's size.
        var scale = gui.Scale;
        gui.Scale = WindowScale;
        try
        {
            if (ShowFullWindow)
            {
                // The returned rectangle is kept, so that a drag carries over to the next pass.
                // The icon has a rectangle of its own and so keeps its own place.
                WindowRect = gui.Window(0, WindowRect, FullTitle, DrawWindow);
            }
            else
            {
                IconRect = gui.Window(0, IconRect, IconTitle, DrawIcon);
            }
        }
        finally
        {
            gui.Scale = scale;
        }
    }

    private void DrawWindow(int id)
    {
        // The window callback receives just an id, so the Gui comes from the overlay. OnGUI has
        // already made sure that the module exists.
        var gui = GuiOverlay.Current!;
        gui.DragWindow(DragRect);
        DrawGroup(gui, _module!.DebuggerWindowRoot, isRoot: true);
    }

    private void DrawGroup(Gui gui, DebuggerWindowGroup group, bool isRoot)
    {
        var names = group.GetDebuggerWindowNames();
        var labels = new List<string>(names.Count + 1);
        labels.AddRange(names.Select(static n => "<b>" + n + "</b>"));
        if (isRoot)
        {
            // Close is an extra label without a window behind it, and nested groups do not get
            // one.
            labels.Add(CloseTab);
        }

        var choice = gui.Toolbar(group.SelectedIndex, labels, 30, Gui.ScreenWidth);
        // With five root windows the tabs have indexes 0 to 4 and Close has 5, so an index past
        // the windows means Close. The pass ends there without drawing a page.
        if (choice >= group.DebuggerWindowCount)
        {
            ShowFullWindow = false;
            return;
        }

        // With no selected window there is nothing to leave, enter or draw.
        if (group.SelectedWindow is null)
        {
            return;
        }

        if (choice != group.SelectedIndex)
        {
            // SelectedWindow follows SelectedIndex, so the old page must be told before the index
            // changes; afterwards the call would reach the new page.
            group.SelectedWindow.OnLeave();
            group.SelectedIndex = choice;
            group.SelectedWindow?.OnEnter();
        }

        // A group draws its own row of tabs beneath this one, so Profiler/Memory/Summary shows
        // three rows. The recursion ends at the first window that is not a group.
        if (group.SelectedWindow is DebuggerWindowGroup child)
        {
            DrawGroup(gui, child, isRoot: false);
        }

        group.SelectedWindow?.OnDraw(gui);
    }

    private void DrawIcon(int id)
    {
        var gui = GuiOverlay.Current!;
        gui.DragWindow(DragRect);
        gui.Space(5);
        // Dragging works on the top strip, while pressing this button opens the full window from
        // the next pass on.
        if (gui.Button(IconText(), 80, 30))
        {
            ShowFullWindow = true;
        }
    }
}
