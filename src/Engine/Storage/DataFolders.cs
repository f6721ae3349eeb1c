namespace FruitMerge.Engine.Storage;

/// <summary>Where this install keeps its own files.</summary>
public static class DataFolders
{
    public const string AppFolderName = "FruitMerge";

    /// <summary><c>$XDG_DATA_HOME/FruitMerge</c> when that variable holds an absolute path, else <c>~/.local/share/FruitMerge</c>.</summary>
    public static string DefaultDataFolder() =>
        DefaultDataFolder(
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The stored settings file of this install.</summary>
    public static string DefaultSettingsPath() => Path.Combine(DefaultDataFolder(), SettingsStore.DefaultFileName);

    internal static string DefaultDataFolder(string? xdgDataHome, string home)
    {
        // a relative value is invalid by the base directory rules and must be ignored
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, AppFolderName);
        }

        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
