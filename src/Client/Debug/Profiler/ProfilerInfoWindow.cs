/*
 * Supplies the heading and the title-value rows of the profiler summary page, with the figures
 * taken from EngineProfiler and turned into text through the helpers the window inherits.
 */
using FruitMerge.Client.Debug.Information;

namespace FruitMerge.Client.Debug.Profiler;

/// <summary>"Profiler/Summary".</summary>
public sealed class ProfilerInfoWindow : InfoWindow
{
    protected override string Heading => "<b>Profiler Information</b>";

    /// <summary>
    /// The collection is built in full on each call, so a caller gets the readings of that moment
    /// and must call again for newer ones. The log file name is read and shown only while the
    /// binary log is on; otherwise the row says just False.
    /// </summary>
    public override IEnumerable<(string Title, string Value)> Rows() =>
    [
        ("Supported", Text(EngineProfiler.Supported)),
        ("Enabled", Text(EngineProfiler.Enabled)),
        ("Enable Binary Log", EngineProfiler.EnableBinaryLog ? "True, " + EngineProfiler.LogFile : "False"),
        ("Area Count", Text(EngineProfiler.AreaCount)),
        ("Max Used Memory", FormatByteSize(EngineProfiler.MaxUsedMemory)),
        (".NET Used Size", FormatByteSize(EngineProfiler.MonoUsedSize)),
        (".NET Heap Size", FormatByteSize(EngineProfiler.MonoHeapSize)),
        ("Used Heap Size", FormatByteSize(EngineProfiler.UsedHeapSize)),
        ("Total Allocated Memory", FormatByteSize(EngineProfiler.TotalAllocatedMemory)),
        ("Total Reserved Memory", FormatByteSize(EngineProfiler.TotalReservedMemory)),
        ("Total Unused Reserved Memory", FormatByteSize(EngineProfiler.TotalUnusedReservedMemory)),
        ("Allocated Memory For Graphics Driver", FormatByteSize(EngineProfiler.AllocatedMemoryForGraphicsDriver)),
        ("Temp Allocator Size", FormatByteSize(EngineProfiler.TempAllocatorSize)),
    ];
}
