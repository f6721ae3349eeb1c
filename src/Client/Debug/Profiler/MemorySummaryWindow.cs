/*
 * Draws a debug page that groups the engine's objects by type name and shows count and size per
 * group. Nothing is sampled until the button calls TakeSample, which walks MemoryProbe once and
 * fills the records and totals; later draws only read them, so the figures stay as of SampleTime.
 */
using System.Globalization;
using FruitMerge.Client.Debug.Console;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.DebugGui;

namespace FruitMerge.Client.Debug.Profiler;

/// <summary>"Profiler/Memory/Summary": on request, the memory of every object the engine holds, by type.</summary>
public sealed class MemorySummaryWindow : ScrollableWindow
{
    private readonly List<MemorySummaryRecord> _records = [];

    public IReadOnlyList<MemorySummaryRecord> Records => _records;

    /// <summary>The smallest date-time until the first sample.</summary>
    public DateTime SampleTime { get; private set; } = DateTime.MinValue;

    public int SampleCount { get; private set; }

    public long SampleSize { get; private set; }

    public void TakeSample()
    {
        // The records and both totals start from nothing, as the loop below only adds to them.
        _records.Clear();
        SampleTime = SystemClock.UtcNow.UtcDateTime;
        SampleCount = 0;
        SampleSize = 0;
        foreach (var o in MemoryProbe.Objects())
        {
            var size = MemoryProbe.SizeOf(o);
            var type = MemoryProbe.TypeNameOf(o);
            // Grouping is by the short type name, so two types of the same name in different
            // namespaces share a record.
            var record = _records.Find(r => r.Name == type);
            if (record is null)
            {
                record = new MemorySummaryRecord(type);
                _records.Add(record);
            }

            record.Count++;
            record.Size += size;
            SampleCount++;
            SampleSize += size;
        }

        // Largest size first; on equal size the smaller count comes first, then the name decides.
        // With sizes 300, 0 and 0 and counts 1, 5 and 2, the order of counts is 1, 2, 5.
        _records.Sort(static (a, b) =>
            b.Size != a.Size ? b.Size.CompareTo(a.Size)
            : a.Count != b.Count ? a.Count.CompareTo(b.Count)
            : string.Compare(a.Name, b.Name, StringComparison.CurrentCulture));
    }

    protected override void DrawContent(Gui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        gui.Label("<b>Runtime Memory Summary</b>");
        gui.BeginBox();
        // The button is handled before the results are drawn, so a new sample shows in the same
        // pass.
        if (gui.Button("Take Sample", 0, 30))
        {
            TakeSample();
        }

        // The smallest date-time marks "never sampled", which keeps this apart from a sample that
        // found no objects.
        if (SampleTime <= DateTime.MinValue)
        {
            gui.Label("<b>Please take sample first.</b>");
        }
        else
        {
            gui.Label(string.Format(CultureInfo.InvariantCulture, "<b>{0} Objects ({1}) obtained at {2}.</b>", SampleCount, FormatByteSize(SampleSize), LocalText(SampleTime)));
            Row(gui, "<b>Type</b>", "<b>Count</b>", "<b>Size</b>");
            foreach (var r in _records)
            {
                Row(gui, r.Name, r.Count.ToString(CultureInfo.InvariantCulture), FormatByteSize(r.Size));
            }
        }

        gui.EndBox();
    }

    /// <summary>
    /// Marking the value as UTC first matters because ConvertTimeFromUtc throws on a date-time of
    /// local kind.
    /// </summary>
    internal static string LocalText(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), SystemClock.LocalZone).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static void Row(Gui gui, string type, string count, string size)
    {
        gui.BeginHorizontal();
        gui.Label(type, TitleWidth);
        gui.Label(count, 120);
        gui.Label(size, 120);
        gui.EndHorizontal();
    }
}
