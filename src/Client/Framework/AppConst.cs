namespace FruitMerge.Client.Framework;

/// <summary>Application constants. Only the values the module manager reads stand here so far; the launch code adds the rest.</summary>
public static class AppConst
{
    /// <summary>Names of ctrls and UI ctrls that lose their enabled flag when the modules are created; empty in this build.</summary>
    public static List<string> DisabledModules { get; } = [];

    /// <summary>Assets are read from the packaged-assets folder, not from an update folder; always set in this build.</summary>
    public static bool UsePackagedAssets { get; set; } = true;

    /// <summary>The channel's debug answer, written when the channel starts; file logging writes only while it is set.</summary>
    public static bool IsDebug { get; set; } = true;
}
