using FruitMerge.Client.Util;
using FruitMerge.Engine.DebugGui;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Debug.Console;

/// <summary>The window-settings page: size and scale rows, scale presets, layout reset, the log viewer and quit.</summary>
public abstract class WindowSettingsPage : ScrollableWindow
{
    public const string DebuggerInvalid = "Debugger component is invalid.";

    private static readonly float[] Presets = [0.5f, 1.0f, 1.5f, 2.0f, 2.5f, 3.0f, 3.5f, 4.0f];

    protected DebuggerConsoleMB? Console { get; private set; }

    /// <summary>Written to the log as a warning whenever the width changes.</summary>
    protected virtual bool LogsWidth => false;

    protected virtual float QuitSpace => 15f;

    public override void Initialize(params object[] args)
    {
        Console = DebuggerConsoleMB.Debugger;
        if (Console is null)
        {
            LogUtil.LogError(DebuggerInvalid);
        }
    }

    protected override void DrawContent(Gui gui)
    {
        if (Console is not { } console)
        {
            return;
        }

        gui.Label("<b>Window Settings</b>");
        gui.BeginBox();
        gui.BeginHorizontal();
        gui.Label("Position:", 60);
        gui.Label("Drag window caption to move position.");
        gui.EndHorizontal();

        var rect = console.WindowRect;
        var width = Step(gui, "Width:", rect.Width, 1f, 100f, Gui.ScreenWidth - 20f);
        if (width != rect.Width)
        {
            if (LogsWidth)
            {
                LogUtil.LogWarning(width);
            }

            Settings?.SetFloat(DebuggerConsoleMB.WidthKey, width);
            console.WindowRect = console.WindowRect with { Width = width };
        }

        var height = Step(gui, "Height:", rect.Height, 1f, 100f, Gui.ScreenHeight - 20f);
        if (height != rect.Height)
        {
            Settings?.SetFloat(DebuggerConsoleMB.HeightKey, height);
            console.WindowRect = console.WindowRect with { Height = height };
        }

        var scale = Step(gui, "Scale:", console.WindowScale, 0.01f, 0.5f, 4f);
        if (scale != console.WindowScale)
        {
            console.WindowScale = scale;
        }

        gui.BeginHorizontal();
        foreach (var preset in Presets)
        {
            if (gui.Button(preset.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + "x", 60, 60))
            {
                console.WindowScale = preset;
            }
        }

        gui.EndHorizontal();
        if (gui.Button("Reset Layout", 0, 30))
        {
            Settings?.DeleteKey(DebuggerConsoleMB.WidthKey);
            Settings?.DeleteKey(DebuggerConsoleMB.HeightKey);
            Settings?.DeleteKey(DebuggerConsoleMB.ScaleKey);
            console.ResetLayout();
        }

        gui.Space(15);
        if (gui.Button("Open Reporter", 0, 30))
        {
            Assist.LogViewer.Show();
        }

        gui.Space(QuitSpace);
        if (gui.Button("Quit", 0, 30))
        {
            console.Enabled = false;
        }

        gui.EndBox();
    }

    private static Engine.Storage.SettingsStore? Settings => EngineRuntime.HasCurrent ? EngineRuntime.Current.Settings : null;

    // "-" and "+" nudge the value while held; the result is clamped to the range
    private static float Step(Gui gui, string title, float value, float step, float min, float max)
    {
        gui.BeginHorizontal();
        gui.Label(title, 60);
        var shown = value;
        if (gui.RepeatButton("-", 30))
        {
            shown -= step;
        }

        shown = gui.HorizontalSlider(shown, min, max, 200);
        if (gui.RepeatButton("+", 30))
        {
            shown += step;
        }

        gui.EndHorizontal();
        return Math.Clamp(shown, min, max);
    }
}
