namespace FruitMerge.Engine.Rendering;

/// <summary>A named sorting layer: its stable <paramref name="Id"/>, and the <paramref name="Value"/> renderers sort by.</summary>
public readonly record struct SortingLayerEntry(int Id, string Name, int Value);
