namespace FruitMerge.Engine.Storage;

/// <summary>Stored settings by key (placeholder until the file-backed store lands).</summary>
public sealed class SettingsStore
{
    public const string DefaultFileName = "settings.json";

    public SettingsStore(string path) => Path = path;

    public string Path { get; }

    public void Save()
    {
    }
}
