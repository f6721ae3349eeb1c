namespace FruitMerge.Client.Debug.Profiler;

/// <summary>The objects of one type in a memory summary.</summary>
public sealed class MemorySummaryRecord(string name)
{
    public string Name { get; } = name;

    public int Count { get; set; }

    public long Size { get; set; }
}
