namespace FruitMerge.Tools.UIBindGen;

/// <summary>One package: its name, id and component classes in registration order.</summary>
public sealed record PackageEntry(string Name, string Id, IReadOnlyList<ComponentEntry> Components)
{
    public string Binder => Name + "Binder";
}
