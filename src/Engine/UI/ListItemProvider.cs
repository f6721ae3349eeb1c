namespace FruitMerge.Engine.UI;

/// <summary>The "ui://" URL of the component to make for item <paramref name="index"/>; null for the list's default item.</summary>
public delegate string? ListItemProvider(int index);
