using System.Reflection;
using FruitMerge.Engine.Storage;

namespace FruitMerge.Engine.Hosting;

/// <summary>Where the engine finds its content and keeps its files.</summary>
public sealed class EngineOptions
{
    /// <summary>The shipped content folder: "content" next to the executable by default.</summary>
    public string ContentRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>This install's own files (stored settings and more).</summary>
    public string DataFolder { get; init; } = DataFolders.DefaultDataFolder();

    /// <summary>Assemblies searched for <see cref="StartupEntryAttribute"/> methods.</summary>
    public IReadOnlyList<Assembly> EntryAssemblies { get; init; } = [];

    /// <summary>The 2D physics settings a run starts with; the runtime keeps a copy, changed through <see cref="Physics.Physics2D"/>.</summary>
    public Physics.Physics2DSettings Physics { get; init; } = new();
}
