namespace FruitMerge.Client.Debug.Profiler;

/// <summary>One object of a memory-by-kind sample; highlighted when it looks like a copy of the one before.</summary>
public sealed record MemorySample(string Name, string Type, long Size)
{
    public bool Highlight { get; set; }
}
