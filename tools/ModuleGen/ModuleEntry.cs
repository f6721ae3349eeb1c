namespace FruitMerge.Tools.ModuleGen;

/// <summary>One registered class: its kind, its name (also its registered name) and its folder under src/Client.</summary>
public sealed record ModuleEntry(ModuleKind Kind, string Name, string Folder)
{
    public string Namespace => "FruitMerge.Client." + Folder.Replace('/', '.');
}
