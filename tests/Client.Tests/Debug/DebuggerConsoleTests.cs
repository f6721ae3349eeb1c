/*
 * Runs the on-screen debugger console as a user would, from its creation by the assist manager to
 * clicks on its icon, tabs and log lines. The headless host records draw commands, which the
 * helpers search for text and turn into click positions. Input and layout take effect only when
 * frames are stepped, so steps stand between an action and the check of what is drawn. Settings
 * come from the host's store and decide the window's first size and scale.
 */
using System.Numerics;
using FruitMerge.Client.Debug;
using FruitMerge.Client.Debug.Console;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Debug;

public sealed class DebuggerConsoleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Starts before any test body, so lines written while the manager initializes are captured
    /// too.
    /// </summary>
    private readonly RecordedLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void By_default_the_assist_manager_creates_no_console()
    {
        // Leaves the console switch at its default, in contrast to StartConsole, which turns it
        // on. The device information is logged either way.
        AppConst.Init();
        AssistDebugMgr.Instance!.Init();

        Assert.Null(AssistDebugMgr.Instance.Console);
        Assert.Null(DebuggerConsoleMB.Debugger);
        Assert.Contains(_log.Lines, l => l.Message.StartsWith("[AssistDebugMgr]DeviceInfo\nCPU硬件:", StringComparison.Ordinal));
    }

    [Fact]
    public void Switched_on_the_console_is_made_once_and_disabling_only_disables_it()
    {
        var console = StartConsole();
        // Disabling leaves the object and the static reference in place, so the same console could
        // be enabled again without being rebuilt.
        AssistDebugMgr.Instance!.EnabledDebuggerConsole(false);

        Assert.Equal(1, _log.Lines.Count(l => l.Message == "[AssistDebugMgr]Init AssistConsole"));
        Assert.Equal(AssistDebugMgr.ConsoleObjectName, console.SceneObject.Name);
        Assert.Same(AssistDebugMgr.Instance.SceneObject.Transform, console.SceneObject.Transform.Parent);
        Assert.False(console.Enabled);
        Assert.Same(console, DebuggerConsoleMB.Debugger);
    }

    [Fact]
    public void The_icon_opens_the_tabs_and_close_returns_to_the_icon()
    {
        var console = StartConsole();
        Assert.Contains(Texts(), t => t.StartsWith("FPS: ", StringComparison.Ordinal));

        // The icon has no fixed text, since the frame rate changes, so it is found by the start of
        // its label.
        ClickText(t => t.StartsWith("FPS: ", StringComparison.Ordinal));
        Assert.True(console.ShowFullWindow);

        // the window takes the size of its content over the next frames
        _host.Step(3);

        var texts = Texts();
        // Other labels are filtered out and the first six kept, which fixes the order of the tab
        // bar as it is drawn.
        Assert.Equal(["Console", "GM", "Information", "Profiler", "Other", "Close"], texts.Where(t => Tabs.Contains(t)).Take(6));
        Assert.Contains("LumenFrame Debugger", texts);

        ClickText(t => t == "Information");
        // Counting starts at zero: Console is 0, GM is 1 and Information is 2.
        Assert.Equal(2, console.Module!.DebuggerWindowRoot.SelectedIndex);
        _host.Step(3);
        Assert.Contains("System Information", Texts());
        // Looks behind the first Close for a second one. Only the outer bar may offer it; the
        // page's own tab bar must not.
        Assert.DoesNotContain(Texts().SkipWhile(t => t != "Close").Skip(1), t => t == "Close");

        ClickText(t => t == "Close");
        Assert.False(console.ShowFullWindow);
    }

    [Fact]
    public void The_icon_takes_the_colour_of_the_worst_line_held()
    {
        var console = StartConsole();
        Assert.StartsWith("<color=#ffffffff>", console.IconText(), StringComparison.Ordinal);

        // Lines are added from mild to severe and not removed in between, so each colour shows
        // that the worst one wins. Clearing the log brings white back.
        EngineLog.Warning("w");
        Assert.StartsWith("<color=#ffeb04ff>", console.IconText(), StringComparison.Ordinal);

        EngineLog.Exception(new InvalidOperationException("x"));
        Assert.StartsWith("<color=#b23333ff>", console.IconText(), StringComparison.Ordinal);

        console.ConsoleWindow.ClearLogs();
        Assert.StartsWith("<color=#ffffffff>", console.IconText(), StringComparison.Ordinal);
    }

    [Fact]
    public void Stored_size_and_scale_come_back_and_reset_layout_keeps_only_the_scale()
    {
        var settings = _host.Runtime.Settings;
        // Stored before the console is started, because it takes up these values while starting.
        settings.SetFloat(DebuggerConsoleMB.WidthKey, 500);
        settings.SetFloat(DebuggerConsoleMB.HeightKey, 700);
        settings.SetFloat(DebuggerConsoleMB.ScaleKey, 1.5f);

        var console = StartConsole();
        Assert.Equal((500f, 700f, 1.5f), (console.WindowRect.Width, console.WindowRect.Height, console.WindowScale));

        // Assigning the scale writes it to the store at once, without a separate save.
        console.WindowScale = 3f;
        Assert.Equal(3f, settings.GetFloat(DebuggerConsoleMB.ScaleKey));

        settings.DeleteKey(DebuggerConsoleMB.WidthKey);
        settings.DeleteKey(DebuggerConsoleMB.HeightKey);
        settings.DeleteKey(DebuggerConsoleMB.ScaleKey);
        // With the keys deleted, the reset returns to the default rectangle without storing a
        // width, while the scale is written again as 2 in place of the earlier 3.
        console.ResetLayout();
        Assert.Equal(DebuggerConsoleMB.DefaultWindowRect, console.WindowRect);
        Assert.False(settings.HasKey(DebuggerConsoleMB.WidthKey));
        Assert.Equal(2f, settings.GetFloat(DebuggerConsoleMB.ScaleKey));
    }

    [Fact]
    public void Copy_on_a_selected_line_puts_it_on_the_clipboard()
    {
        var console = StartConsole();
        console.ShowFullWindow = true;
        // Removes the lines from startup, so the warning is the only entry and is sure to be drawn
        // in the list.
        console.ConsoleWindow.ClearLogs();
        EngineLog.Warning("copy me");
        _host.Step(3);

        // The time and frame number stand in front of the message and vary, so only the end of the
        // line is matched.
        ClickText(t => t.EndsWith("] copy me", StringComparison.Ordinal));
        Assert.Equal("copy me", console.ConsoleWindow.SelectedNode?.LogMessage);
        _host.Step(3);
        ClickText(t => t == "COPY");

        // Compares just the beginning, because the stack text behind the two line breaks depends
        // on the call site.
        Assert.StartsWith("copy me" + Environment.NewLine + Environment.NewLine, Engine.Input.Clipboard.GetText(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Holds the labels of the outer bar, used to pick them out from everything else drawn in the
    /// frame.
    /// </summary>
    private static readonly HashSet<string> Tabs = ["Console", "GM", "Information", "Profiler", "Other", "Close"];

    private DebuggerConsoleMB StartConsole()
    {
        AppConst.Init();
        // Has to stand between the two Init calls: the manager looks at the switch when it
        // initializes, and setting it later would leave Console null.
        AppConst.AssistConsole = true;
        AssistDebugMgr.Instance!.Init();
        var console = AssistDebugMgr.Instance.Console!;
        // Lets the console draw, so that callers find its texts among the draw commands straight
        // away.
        _host.Step(2);
        return console;
    }

    /// <summary>
    /// Returns the texts in draw order, which the tab order checks depend on.
    /// </summary>
    private List<string> Texts() => [.. _host.Graphics.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!)];

    /// <summary>
    /// Clicks the first match in draw order and throws if there is none, so a missing label fails
    /// the test here. The point lies 2 units in from the left edge at half height, inside even a
    /// short text. One step then delivers the click; a changed layout may need more.
    /// </summary>
    private void ClickText(Func<string, bool> which)
    {
        var text = _host.Graphics.Commands.First(c => c.Kind == DrawKind.Text && which(c.Text!));
        _host.Input.Click(text.Rect.Position + new Vector2(2, text.Rect.Height / 2));
        _host.Step();
    }
}
