using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Debug.Console;

/// <summary>"Other/Settings": the window settings, starting from the stored size and scale.</summary>
public sealed class SettingsWindow : WindowSettingsPage
{
    public override void Initialize(params object[] args)
    {
        base.Initialize(args);
        if (Console is not { } console || !EngineRuntime.HasCurrent)
        {
            return;
        }

        var settings = EngineRuntime.Current.Settings;
        var width = settings.GetFloat(DebuggerConsoleMB.WidthKey, DebuggerConsoleMB.DefaultWindowRect.Width);
        var height = settings.GetFloat(DebuggerConsoleMB.HeightKey, DebuggerConsoleMB.DefaultWindowRect.Height);
        console.WindowScale = settings.HasKey(DebuggerConsoleMB.ScaleKey)
            ? settings.GetFloat(DebuggerConsoleMB.ScaleKey, DebuggerConsoleMB.DefaultWindowScale)
            : DebuggerConsoleMB.DefaultWindowScale;
        console.IconRect = DebuggerConsoleMB.DefaultIconRect;
        console.WindowRect = DebuggerConsoleMB.DefaultWindowRect with { Width = width, Height = height };
    }
}
