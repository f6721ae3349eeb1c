using FruitMerge.Client.Debug.Console;

namespace FruitMerge.Client.Debug.Gm;

/// <summary>"GM/Game": the window settings without the stored start values; width changes are logged.</summary>
public sealed class GmGameWindow : WindowSettingsPage
{
    protected override bool LogsWidth => true;

    protected override float QuitSpace => 5f;
}
