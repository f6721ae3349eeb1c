namespace FruitMerge.Client.Debug.Profiler;

/// <summary>A kind of engine object the memory pages sample: its type name and what belongs to it.</summary>
public sealed record MemoryKind(string Name, Func<object, bool> Matches);
