namespace FruitMerge.Engine.UI.Description;

/// <summary>A package description file as written under content/UI: the package's name, id, dependencies and items.</summary>
public sealed class PackageDesc
{
    public string? name { get; set; }

    /// <summary>Eight lower-case letters or digits.</summary>
    public string? id { get; set; }

    public List<DependencyDesc>? dependencies { get; set; }

    public List<ItemDesc>? items { get; set; }
}
