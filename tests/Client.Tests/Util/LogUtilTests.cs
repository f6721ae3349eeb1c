using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Util;

public sealed class LogUtilTests : IDisposable
{
    public void Dispose() => LogUtil.EnableLog(true, null);

    [Fact]
    public void Lines_reach_the_engine_log_with_their_tag_and_kind()
    {
        using var log = new RecordedLog();

        LogUtil.Log("[Probe]Log");
        LogUtil.LogFormat("[Probe]Format {0} {1:00}", 1.5, 7);
        LogUtil.LogWarning("[Probe]Warning");
        LogUtil.LogErrorFormat("[Probe]Error {0}", "x");

        Assert.Equal(
            [
                (LogKind.Log, "[Probe]Log"),
                (LogKind.Log, "[Probe]Format 1.5 07"),
                (LogKind.Warning, "[Probe]Warning"),
                (LogKind.Error, "[Probe]Error x"),
            ],
            log.Lines.Select(l => (l.Kind, l.Message)));
    }

    [Fact]
    public void A_warning_carries_the_stack_trace_of_its_caller()
    {
        using var log = new RecordedLog();

        LogUtil.LogWarning("[Probe]where");

        var trace = Assert.Single(log.Lines).StackTrace;
        Assert.StartsWith($"   at {typeof(LogUtilTests).FullName}.{nameof(A_warning_carries_the_stack_trace_of_its_caller)}", trace, StringComparison.Ordinal);
    }

    [Fact]
    public void Switched_off_only_warnings_and_errors_pass_and_nothing_is_serialised()
    {
        var serialised = 0;
        LogUtil.EnableLog(false, o => { serialised++; return "x"; });
        using var log = new RecordedLog();

        LogUtil.Log("[Probe]a");
        LogUtil.LogFormat("[Probe]{0}", 1);
        LogUtil.LogObject("[Probe]obj", new { A = 1 });
        LogUtil.LogWarningFormat("[Probe]w{0}", 1);
        LogUtil.LogError("[Probe]e");

        Assert.Equal(0, serialised);
        Assert.Equal([LogKind.Warning, LogKind.Error], log.Lines.Select(l => l.Kind));
    }

    [Fact]
    public void LogObject_writes_the_prefix_a_line_break_and_the_json()
    {
        LogUtil.EnableLog(true, JsonUtil.ToJson);
        using var log = new RecordedLog();

        LogUtil.LogObject("[Probe]Dump", new Dictionary<string, int> { ["a"] = 1 });

        Assert.Equal("[Probe]Dump\n{\"a\":1}", Assert.Single(log.Lines).Message);
    }

    [Theory]
    [InlineData(null, "null")]
    [InlineData(new int[0], "{}")]
    [InlineData(new[] { 1, 2, 3 }, "{1, 2, 3}")]
    public void Arrays_as_text(int[]? array, string expected) => Assert.Equal(expected, DebugUtil.ToString(array));

    [Fact]
    public void Dictionaries_as_text_in_their_order()
    {
        Assert.Equal("{a:1, b:2}", DebugUtil.ToString(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }));
        Assert.Equal("null", CollectionStringUtil.ToString((Dictionary<string, int>?)null));
        Assert.Equal("{1.5, null}", CollectionStringUtil.ToString(new object?[] { 1.5, null }));
    }

    [Fact]
    public void CopyToClipboard_puts_the_text_on_the_engines_clipboard_and_a_failing_one_only_logs()
    {
        using (var host = new HeadlessHost())
        {
            DebugUtil.CopyToClipboard("line one\nline two");
            Assert.Equal("line one\nline two", Clipboard.GetText());
            Assert.Equal("line one\nline two", host.Backend.Clipboard.GetText());
        }

        var broken = new HeadlessBackend { Clipboard = new BrokenClipboard() };
        using (new HeadlessHost(backend: broken))
        {
            using var log = new RecordedLog();
            DebugUtil.CopyToClipboard("lost");

            Assert.Contains(log.Lines, l => l.Kind == LogKind.Error && l.Message.StartsWith("[Clipboard]", StringComparison.Ordinal));
            Assert.Equal("lost", DebugUtil.ClipboardText);
        }
    }

    private sealed class BrokenClipboard : IClipboard
    {
        public string GetText() => throw new IOException("no clipboard");

        public void SetText(string text) => throw new IOException("no clipboard");
    }
}
