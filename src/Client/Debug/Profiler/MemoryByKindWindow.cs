/*
 * Takes a snapshot of the live objects that match one memory kind and shows them as a table,
 * largest first. TakeSample gathers, sorts and marks the samples and fills the totals; SummaryText
 * and the drawing only read that result. Nothing is sampled until the button is pressed, and the
 * figures then stay as they are until the next press.
 */
using System.Globalization;
using FruitMerge.Client.Debug.Console;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.DebugGui;

namespace FruitMerge.Client.Debug.Profiler;

/// <summary>"Profiler/Memory/{kind}": on request, every object of one kind with its size, likely copies highlighted.</summary>
public sealed class MemoryByKindWindow(MemoryKind kind) : ScrollableWindow
{
    /// <summary>
    /// Limits the drawn rows only; the totals and the duplicate search cover all samples.
    /// </summary>
    public const int ShowSampleCount = 300;

    private readonly List<MemorySample> _samples = [];

    public MemoryKind Kind { get; } = kind ?? throw new ArgumentNullException(nameof(kind));

    public IReadOnlyList<MemorySample> Samples => _samples;

    /// <summary>
    /// MinValue means that no sample was taken yet, which SummaryText tests for.
    /// </summary>
    public DateTime SampleTime { get; private set; } = DateTime.MinValue;

    public long SampleSize { get; private set; }

    /// <summary>
    /// Counts the repeats and not the first of a group, so three equal samples add 2.
    /// </summary>
    public int DuplicateSampleCount { get; private set; }

    public long DuplicateSampleSize { get; private set; }

    /// <summary>
    /// Replaces the previous snapshot; the totals are reset first because the loops below add to
    /// them.
    /// </summary>
    public void TakeSample()
    {
        SampleTime = SystemClock.UtcNow.UtcDateTime;
        SampleSize = 0;
        DuplicateSampleCount = 0;
        DuplicateSampleSize = 0;
        _samples.Clear();
        foreach (var o in MemoryProbe.Objects())
        {
            if (!Kind.Matches(o))
            {
                continue;
            }

            var sample = new MemorySample(MemoryProbe.NameOf(o), MemoryProbe.TypeNameOf(o), MemoryProbe.SizeOf(o));
            _samples.Add(sample);
            SampleSize += sample.Size;
        }

        // Sorts by size from large to small, then by type and name. This puts samples equal in all
        // three next to each other, which the duplicate search relies on.
        _samples.Sort(static (a, b) =>
            b.Size != a.Size ? b.Size.CompareTo(a.Size)
            : string.Compare(a.Type, b.Type, StringComparison.CurrentCulture) is var t and not 0 ? t
            : string.Compare(a.Name, b.Name, StringComparison.CurrentCulture));
        // Comparing neighbours is enough after the sort, and the first sample has none before it.
        // Three equal samples of 100 bytes mark the second and third, giving a count of 2 and a
        // size of 200. Equal name, type and size only suggest a copy, as contents are not
        // compared.
        for (var i = 1; i < _samples.Count; i++)
        {
            var (prev, cur) = (_samples[i - 1], _samples[i]);
            if (cur.Name == prev.Name && cur.Type == prev.Type && cur.Size == prev.Size)
            {
                cur.Highlight = true;
                DuplicateSampleCount++;
                DuplicateSampleSize += cur.Size;
            }
        }
    }

    /// <summary>The line above the list.</summary>
    public string SummaryText()
    {
        if (SampleTime <= DateTime.MinValue)
        {
            return string.Format(CultureInfo.InvariantCulture, "<b>Please take sample for {0} first.</b>", Kind.Name);
        }

        var at = MemorySummaryWindow.LocalText(SampleTime);
        return DuplicateSampleCount > 0
            ? string.Format(CultureInfo.InvariantCulture, "<b>{0} {1}s ({2}) obtained at {3}, while {4} {1}s ({5}) might be duplicated.</b>", _samples.Count, Kind.Name, FormatByteSize(SampleSize), at, DuplicateSampleCount, FormatByteSize(DuplicateSampleSize))
            : string.Format(CultureInfo.InvariantCulture, "<b>{0} {1}s ({2}) obtained at {3}.</b>", _samples.Count, Kind.Name, FormatByteSize(SampleSize), at);
    }

    /// <summary>The rows drawn: at most <see cref="ShowSampleCount"/>.</summary>
    public IEnumerable<MemorySample> ShownSamples => _samples.Take(ShowSampleCount);

    protected override void DrawContent(Gui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        gui.Label(string.Format(CultureInfo.InvariantCulture, "<b>{0} Runtime Memory Information</b>", Kind.Name));
        gui.BeginBox();
        // The sample is taken before the summary and rows are drawn, so the new figures show in
        // the same drawing.
        if (gui.Button(string.Format(CultureInfo.InvariantCulture, "Take Sample for {0}", Kind.Name), 0, 30))
        {
            TakeSample();
        }

        gui.Label(SummaryText());
        if (_samples.Count > 0)
        {
            Row(gui, string.Format(CultureInfo.InvariantCulture, "<b>{0} Name</b>", Kind.Name), "<b>Type</b>", "<b>Size</b>", false);
        }

        foreach (var s in ShownSamples)
        {
            Row(gui, s.Name, s.Type, FormatByteSize(s.Size), s.Highlight);
        }

        gui.EndBox();
    }

    /// <summary>
    /// Draws the header and the samples alike, so the columns line up; each cell of a highlighted
    /// row gets its own colour tags because each is a separate label.
    /// </summary>
    private static void Row(Gui gui, string name, string type, string size, bool highlight)
    {
        static string Mark(string text, bool on) => on ? "<color=yellow>" + text + "</color>" : text;
        gui.BeginHorizontal();
        gui.Label(Mark(name, highlight), TitleWidth);
        gui.Label(Mark(type, highlight), 240);
        gui.Label(Mark(size, highlight), 80);
        gui.EndHorizontal();
    }
}
