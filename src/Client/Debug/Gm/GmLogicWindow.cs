/*
 * Shows a page with no content; its only work is in Initialize, which keeps the current debugger
 * console and logs an error when there is none.
 */
using FruitMerge.Client.Debug.Console;
using FruitMerge.Client.Util;
using FruitMerge.Engine.DebugGui;

namespace FruitMerge.Client.Debug.Gm;

/// <summary>"GM/Logic": an empty page for logic tools.</summary>
public sealed class GmLogicWindow : ScrollableWindow
{
    private DebuggerConsoleMB? _console;

    public override void Initialize(params object[] args)
    {
        _console = DebuggerConsoleMB.Debugger;
        if (_console is null)
        {
            LogUtil.LogError(WindowSettingsPage.DebuggerInvalid);
        }
    }

    protected override void DrawContent(Gui gui)
    {
    }
}
