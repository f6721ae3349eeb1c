namespace FruitMerge.Engine.UI.Description;

/// <summary>Another package whose items this one uses; loaded with it from the same folder by name.</summary>
public sealed class DependencyDesc
{
    public string? id { get; set; }

    public string? name { get; set; }
}
