/*
 * Checks the text and the numbers behind the debug pages: system and time values, memory samples,
 * profiler recordings and the overlay. Memory pages take their objects from a replaceable static
 * probe, so the tests supply textures of known size and work out the totals by hand. Recorder and
 * overlay tests step the headless host instead, because their state changes with frames and log
 * lines.
 */
using FruitMerge.Client.Debug.Assist;
using FruitMerge.Client.Debug.Information;
using FruitMerge.Client.Debug.Profiler;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.Debug;

public sealed class DebugPagesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // The probe and the binary log switch are static, so a value left behind would reach the
        // next test.
        MemoryProbe.Source = null;
        EngineProfiler.EnableBinaryLog = false;
        _host.Dispose();
    }

    /// <summary>
    /// Percent formats may put a no-break space before the sign; replacing it lets the rows use an
    /// ordinary space. A negative level means there is no reading.
    /// </summary>
    [Theory]
    [InlineData(-1f, "Unavailable")]
    [InlineData(0.5f, "50 %")]
    public void Battery_level(float level, string text) => Assert.Equal(text, SystemInfoWindow.BatteryLevelText(level).Replace("\u00a0", " ", StringComparison.Ordinal));

    [Theory]
    [InlineData(0f, "0 [Pause]")]
    [InlineData(0.5f, "0.5 [Slower]")]
    [InlineData(1f, "1 [Normal]")]
    [InlineData(2f, "2 [Faster]")]
    public void Time_scale(float scale, string text) => Assert.Equal(text, TimeInfoWindow.TimeScaleText(scale));

    [Fact]
    public void Shader_level_and_sleep_timeout()
    {
        Assert.Equal("Shader Model 4.5", GraphicsInfoWindow.ShaderModelText(45));
        // -1 and -2 are named settings, while other values such as 30 are shown as the number
        // itself.
        Assert.Equal(["Never Sleep", "System Setting", "30"], new[] { -1, -2, 30 }.Select(ScreenInfoWindow.SleepTimeoutText));
        Assert.Equal(46, new GraphicsInfoWindow().Rows().Count());
    }

    [Fact]
    public void Copies_of_one_name_type_and_size_are_highlighted_after_the_first()
    {
        // A side of 4 gives 4 * 4 * 4 = 64 bytes and a side of 8 gives 256, so "b" sorts first as
        // the largest.
        MemoryProbe.Source = static () => [Tex("a", 4), Tex("a", 4), Tex("a", 4), Tex("b", 8)];
        var page = new MemoryByKindWindow(MemoryKinds.All.Single(k => k.Name == "Texture"));
        Assert.StartsWith("<b>Please take sample for Texture first.</b>", page.SummaryText(), StringComparison.Ordinal);

        page.TakeSample();

        Assert.Equal(["b", "a", "a", "a"], page.Samples.Select(s => s.Name));
        // The first "a" counts as the original. The two after it are the copies, and 2 * 64 gives
        // the 128 bytes in the summary.
        Assert.Equal([false, false, true, true], page.Samples.Select(s => s.Highlight));
        Assert.Contains("while 2 Textures (128 Bytes) might be duplicated.", page.SummaryText(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_kind_page_lists_at_most_300_rows_but_counts_all()
    {
        MemoryProbe.Source = static () => Enumerable.Range(0, 1000).Select(i => (object)Tex("t" + i, 1));
        var page = new MemoryByKindWindow(MemoryKinds.All[0]);

        page.TakeSample();

        // The limit applies to the rows shown only; the summary still counts all 1000.
        Assert.Equal(300, page.ShownSamples.Count());
        Assert.StartsWith("<b>1000 Objects", page.SummaryText(), StringComparison.Ordinal);
    }

    [Fact]
    public void Summary_types_of_equal_size_go_fewer_objects_first()
    {
        // The two textures add up to 128 bytes, the same as the one text asset, so the object
        // count decides and the asset goes first. The font's 64 bytes bring the total to 320.
        MemoryProbe.Source = static () => [Tex("a", 4), Tex("b", 4), new Engine.Content.TextAsset("x", new byte[128]), new Font("f", new byte[64])];
        var page = new MemorySummaryWindow();

        page.TakeSample();

        Assert.Equal(["TextAsset", "Texture2D", "Font"], page.Records.Select(r => r.Name));
        Assert.Equal((4, 320L), (page.SampleCount, page.SampleSize));
    }

    [Fact]
    public void Recorder_files_use_the_24_hour_clock_and_their_folder_is_made()
    {
        // 15 o'clock shows the difference: a 12-hour format would write 03 and could give morning
        // and afternoon files the same name.
        var name = ProfilerRecorder.FileNameFor(new DateTime(2026, 3, 4, 15, 6, 7));
        Assert.EndsWith("/Profiler/ProfilerDostorer_20260304150607.log", name, StringComparison.Ordinal);
        // Building the name must not touch the disk; the folder appears only once recording is
        // switched on.
        Assert.False(Directory.Exists(Path.GetDirectoryName(name)));

        EngineProfiler.LogFile = name;
        EngineProfiler.Enabled = true;
        EngineProfiler.EnableBinaryLog = true;
        EngineProfiler.RecordFrame();
        // Recording is switched off before the file is read, and the one recorded frame must give
        // one line.
        EngineProfiler.EnableBinaryLog = false;

        Assert.Single(File.ReadAllLines(name));
    }

    [Fact]
    public void A_recorder_started_twice_while_running_is_one_and_it_removes_itself_after_twenty_seconds()
    {
        ProfilerOfflineDostorer.StartRecording();
        // The second call finds the running recorder and must not add another component to the
        // holder.
        ProfilerOfflineDostorer.StartRecording();
        var holder = ProfilerOfflineDostorer.Holder;
        var recorders = new List<ProfilerRecorder>();
        holder.GetComponents(recorders);
        Assert.Single(recorders);

        _host.FrameSeconds = 0.25f;
        // 8 frames of 0.25 s make 2 s, when the status still announces that saving will begin. The
        // next 84 frames bring the total to 23 s, past the twenty-second end.
        _host.Step(8);
        Assert.Contains("后开始保存Profiler日志", recorders[0].Status, StringComparison.Ordinal);
        _host.Step(84);

        Assert.Null(holder.GetComponent<ProfilerRecorder>());
        // The list still refers to the removed component, so its file name can be read to check
        // that the recording stayed on disk.
        Assert.True(File.Exists(recorders[0].FileName));
    }

    [Fact]
    public void The_overlay_turns_red_for_good_at_the_first_error()
    {
        var overlay = new Engine.Core.SceneObject("o").AddComponent<AssistAppProfilerMB>();
        _host.Step();
        // A warning is not enough to change the colour, and the ordinary line after the error must
        // not turn it back.
        EngineLog.Warning("w");
        Assert.Equal(Color.Green, overlay.TextColor);

        EngineLog.Error("e");
        EngineLog.Log("fine again");
        Assert.Equal(Color.Red, overlay.TextColor);
        // 1572864 bytes are 1.5 MB and print as 1M, so megabytes are cut down and not rounded. A
        // frame of 1/60 s gives 60 FPS.
        Assert.StartsWith("FPS:60 总内存1M-占用1M 堆内存", AssistAppProfilerMB.FormatText(1f / 60f, 1572864, 1572864, 0, 0), StringComparison.Ordinal);
    }

    /// <summary>
    /// Reserves four bytes per pixel, the size that the expected sums in the memory tests rest on.
    /// </summary>
    private static Texture2D Tex(string name, int side) => new(name, side, side, new byte[side * side * 4]);
}
