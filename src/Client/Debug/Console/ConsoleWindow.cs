/*
 * Queues log lines as LogNode objects and draws them as a selectable list above a stack-trace
 * pane. Initialize remembers the calling thread and subscribes to the engine log;
 * OnLogMessageReceived drops lines from other threads and passes the rest to OnLogMessage, which
 * adds and trims. The queue has no lock and relies on that check, so reading and drawing belong on
 * the same thread. The counts are not kept up as lines arrive: RecountLogs rebuilds them, called
 * by OnDraw for its filter labels and by DebuggerConsoleMB for its icon.
 */
using System.Globalization;
using System.Numerics;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.DebugGui;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Debug.Console;

/// <summary>
/// The "Console" tab: keeps the newest <see cref="MaxLine"/> lines logged on the main thread and shows them with
/// time and frame, filtered by kind, with the stack trace of the selected line and a button that copies it. An
/// assert is kept as an error. Lines are captured from <see cref="Initialize"/> to <see cref="Shutdown"/>, also
/// while the console is hidden or disabled.
/// </summary>
public sealed class ConsoleWindow : DebuggerWindow
{
    public const string ResultsInvalid = "Results is invalid.";
    public const string CountInvalid = "Count is invalid.";

    private const float StackHeight = 100f;

    /// <summary>
    /// Oldest first; both trimming and GetRecentLogs depend on that order.
    /// </summary>
    private readonly Queue<LogNode> _logNodes = new();
    private Vector2 _logScrollPosition;
    private Vector2 _stackScrollPosition;
    /// <summary>
    /// Compared by reference, so two lines with equal text are still selected separately.
    /// </summary>
    private LogNode? _selectedNode;
    /// <summary>
    /// No managed thread has the id -1, so no line passes the thread check before Initialize.
    /// </summary>
    private int _mainThreadId = -1;

    public bool LockScroll { get; set; } = true;

    /// <summary>
    /// Applied when the next line arrives, so lowering it does not shorten the list at once. It
    /// must not be negative, or trimming would go on into an empty queue and throw.
    /// </summary>
    public int MaxLine { get; set; } = 100;

    public bool InfoFilter { get; set; } = true;

    public bool WarningFilter { get; set; } = true;

    public bool ErrorFilter { get; set; } = true;

    public bool FatalFilter { get; set; } = true;

    /// <summary>
    /// As of the last RecountLogs; call that first when a current figure is needed. The same holds
    /// for the other three counts.
    /// </summary>
    public int InfoCount { get; private set; }

    public int WarningCount { get; private set; }

    public int ErrorCount { get; private set; }

    public int FatalCount { get; private set; }

    public Color32 InfoColor { get; set; } = Color.White;

    public Color32 WarningColor { get; set; } = Color.Yellow;

    public Color32 ErrorColor { get; set; } = Color.Red;

    public Color32 FatalColor { get; set; } = new Color(0.7f, 0.2f, 0.2f, 1f);

    public LogNode? SelectedNode => _selectedNode;

    public int Count => _logNodes.Count;

    /// <summary>
    /// Call it on the main thread, because the thread that runs it is the one whose lines are kept.
    /// </summary>
    public void Initialize(params object[] args)
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        // Removing a handler that is not there does nothing, so this makes a second Initialize
        // harmless: without it each line would be queued twice.
        EngineLog.MessageReceived -= OnLogMessageReceived;
        EngineLog.MessageReceived += OnLogMessageReceived;
        LockScroll = true;
        InfoFilter = WarningFilter = ErrorFilter = FatalFilter = true;
    }

    public void Shutdown()
    {
        // Unsubscribing first keeps new lines from landing in the queue after it is emptied.
        EngineLog.MessageReceived -= OnLogMessageReceived;
        ClearLogs();
    }

    public void OnEnter()
    {
    }

    public void OnLeave()
    {
    }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>
    /// Replaces the contents of the caller's list. The nodes in it are the queue's own objects and
    /// go back to the pool when trimmed, so copy what must last.
    /// </summary>
    public void GetRecentLogs(List<LogNode>? results)
    {
        if (results is null)
        {
            LogUtil.LogError(ResultsInvalid);
            return;
        }

        results.Clear();
        results.AddRange(_logNodes);
    }

    public void GetRecentLogs(List<LogNode>? results, int count)
    {
        if (results is null)
        {
            LogUtil.LogError(ResultsInvalid);
            return;
        }

        if (count <= 0)
        {
            LogUtil.LogError(CountInvalid);
            return;
        }

        results.Clear();
        // Skips all but the newest lines and keeps their order: with 100 held and a count of 30,
        // 70 are skipped. A count above the number held would give a negative skip, which Max
        // turns into zero, so the whole queue is returned.
        results.AddRange(_logNodes.Skip(Math.Max(0, _logNodes.Count - count)));
    }

    public void RecountLogs()
    {
        // Counting from zero lets trimmed and cleared lines drop out of the figures. Asserts need
        // no case, since OnLogMessage stores them as errors.
        InfoCount = WarningCount = ErrorCount = FatalCount = 0;
        foreach (var node in _logNodes)
        {
            switch (node.LogType)
            {
                case LogKind.Error:
                    ErrorCount++;
                    break;
                case LogKind.Warning:
                    WarningCount++;
                    break;
                case LogKind.Log:
                    InfoCount++;
                    break;
                case LogKind.Exception:
                    FatalCount++;
                    break;
            }
        }
    }

    public Color32 ColorOfKind(LogKind kind) => kind switch
    {
        LogKind.Error => ErrorColor,
        LogKind.Warning => WarningColor,
        LogKind.Log => InfoColor,
        LogKind.Exception => FatalColor,
        _ => Color.White,
    };

    public string FormatLogLine(LogNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var c = ColorOfKind(node.LogType);
        // ConvertTimeFromUtc throws for a time marked as local, so the kind is set to UTC first;
        // this changes the mark, not the clock value.
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(node.LogTime, DateTimeKind.Utc), SystemClock.LocalZone);
        return string.Format(
            CultureInfo.InvariantCulture,
            "<color=#{0}{1}{2}{3}>[{4}][{5}] {6}</color>",
            Hex(c.R),
            Hex(c.G),
            Hex(c.B),
            Hex(c.A),
            local.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture),
            node.LogFrameCount,
            node.LogMessage);
    }

    /// <summary>
    /// Leaves the counts and the selection alone. The next recount sets the counts to zero, and
    /// OnDraw drops the selection once no row matches it.
    /// </summary>
    public void ClearLogs() => _logNodes.Clear();

    /// <summary>Every main-thread line of the engine's log; lines of other threads are not kept.</summary>
    public void OnLogMessage(string message, string stackTrace, LogKind kind)
    {
        if (kind == LogKind.Assert)
        {
            kind = LogKind.Error;
        }

        _logNodes.Enqueue(LogNode.Create(kind, message, stackTrace));
        while (_logNodes.Count > MaxLine)
        {
            var old = _logNodes.Dequeue();
            // The pool belongs to the live console; with none, the node is simply left to the
            // garbage collector.
            DebuggerConsoleMB.Debugger?.LogNodePool.Release(old);
        }
    }

    /// <summary>The text "COPY" puts on the clipboard.</summary>
    public static string CopyText(LogNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        // The third argument is the line break and is used twice, which leaves an empty line
        // between message and stack trace.
        return string.Format(CultureInfo.InvariantCulture, "{0}{2}{2}{1}", node.LogMessage, node.StackTrack, Environment.NewLine);
    }

    public void OnDraw(Gui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        RecountLogs();
        gui.BeginHorizontal();
        if (gui.Button("Clear All", 100))
        {
            ClearLogs();
        }

        LockScroll = gui.Toggle(LockScroll, "Lock Scroll", 90);
        gui.FlexibleSpace();
        InfoFilter = gui.Toggle(InfoFilter, Counted("Info ({0})", InfoCount), 90);
        WarningFilter = gui.Toggle(WarningFilter, Counted("Warning ({0})", WarningCount), 90);
        ErrorFilter = gui.Toggle(ErrorFilter, Counted("Error ({0})", ErrorCount), 90);
        FatalFilter = gui.Toggle(FatalFilter, Counted("Fatal ({0})", FatalCount), 90);
        gui.EndHorizontal();

        gui.BeginBox();
        if (LockScroll)
        {
            // Asks for the far end in every pass, so the newest line stays in view and scrolling
            // by hand has no lasting effect while locked.
            _logScrollPosition.Y = float.MaxValue;
        }

        _logScrollPosition = gui.BeginScrollView(_logScrollPosition);
        // Stays false when the selected line was switched off, filtered out, trimmed or cleared;
        // the stack pane is then emptied below.
        var selected = false;
        foreach (var node in _logNodes)
        {
            if (!Shown(node.LogType))
            {
                continue;
            }

            var on = ReferenceEquals(_selectedNode, node);
            if (gui.Toggle(on, FormatLogLine(node)))
            {
                selected = true;
                // Runs just for a newly picked row, so the stack pane jumps to its top once and
                // can then be scrolled freely.
                if (!on)
                {
                    _selectedNode = node;
                    _stackScrollPosition = Vector2.Zero;
                }
            }
        }

        if (!selected)
        {
            _selectedNode = null;
        }

        gui.EndScrollView();
        gui.EndBox();

        gui.BeginBox();
        _stackScrollPosition = gui.BeginScrollView(_stackScrollPosition, StackHeight);
        if (_selectedNode is { } shown)
        {
            var c = ColorOfKind(shown.LogType);
            gui.BeginHorizontal();
            gui.Label(string.Format(CultureInfo.InvariantCulture, "<color=#{0}{1}{2}{3}><b>{4}</b></color>", Hex(c.R), Hex(c.G), Hex(c.B), Hex(c.A), shown.LogMessage));
            if (gui.Button("COPY", 60, 30))
            {
                Clipboard.SetText(CopyText(shown));
            }

            gui.EndHorizontal();
            gui.Label(shown.StackTrack);
        }

        gui.EndScrollView();
        gui.EndBox();
    }

    private bool Shown(LogKind kind) => kind switch
    {
        LogKind.Log => InfoFilter,
        LogKind.Warning => WarningFilter,
        LogKind.Error => ErrorFilter,
        LogKind.Exception => FatalFilter,
        _ => true,
    };

    private void OnLogMessageReceived(string message, string stackTrace, LogKind kind)
    {
        // Lines from other threads are dropped rather than queued for later, as the queue may be
        // in use on the main thread.
        if (Environment.CurrentManagedThreadId == _mainThreadId)
        {
            OnLogMessage(message, stackTrace, kind);
        }
    }

    private static string Counted(string format, int count) => string.Format(CultureInfo.InvariantCulture, format, count);

    /// <summary>
    /// Two digits even for small values, 5 giving 05, so that the colour tag has its full eight
    /// digits.
    /// </summary>
    internal static string Hex(byte b) => b.ToString("x2", CultureInfo.InvariantCulture);
}
