/*
 * Tests the debug console's log store: its cap, the queries on it, its counters and the text it
 * draws or copies. The console listens to the engine log from Initialize until Shutdown, so each
 * test just logs and then reads the nodes back. The clock is static and is therefore reset after
 * each test.
 */
using FruitMerge.Client.Debug.Console;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Debug;

public sealed class ConsoleWindowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ConsoleWindow _console = new();

    public ConsoleWindowTests() => _console.Initialize();

    public void Dispose()
    {
        // Detaches the console while the host still exists, so that later tests do not log into
        // it.
        _console.Shutdown();
        SystemClock.Reset();
        _host.Dispose();
    }

    [Fact]
    public void The_line_past_the_cap_pushes_out_the_oldest()
    {
        for (var i = 0; i < 101; i++)
        {
            EngineLog.Log("line " + i);
        }

        var all = new List<LogNode>();
        _console.GetRecentLogs(all);

        Assert.Equal(100, all.Count);
        Assert.Equal("line 1", all[0].LogMessage);
        Assert.Equal("line 100", all[^1].LogMessage);
    }

    [Fact]
    public void Recent_logs_give_the_newest_oldest_first_and_refuse_bad_requests()
    {
        EngineLog.Log("a");
        EngineLog.Log("b");
        EngineLog.Log("c");
        var some = new List<LogNode>();
        // A count of 2 takes the newest two of three, yet lists them oldest first.
        _console.GetRecentLogs(some, 2);
        Assert.Equal(["b", "c"], some.Select(n => n.LogMessage));

        _console.ClearLogs();
        EngineLog.Log("x");
        EngineLog.Log("y");
        // Asks for three where two exist and gets both. The list still held b and c, so the call
        // must empty it before filling.
        _console.GetRecentLogs(some, 3);
        Assert.Equal(["x", "y"], some.Select(n => n.LogMessage));

        using var log = new RecordedLog();
        // Refused requests log an error and leave the list alone, which is why x and y are still
        // there.
        _console.GetRecentLogs(some, 0);
        _console.GetRecentLogs(null, 1);
        _console.GetRecentLogs(null);
        Assert.Equal(["x", "y"], some.Select(n => n.LogMessage));
        Assert.Equal(
            [ConsoleWindow.CountInvalid, ConsoleWindow.ResultsInvalid, ConsoleWindow.ResultsInvalid],
            log.Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message));
    }

    [Fact]
    public void An_assert_is_kept_drawn_and_counted_as_an_error()
    {
        EngineLog.Assert("broken");
        EngineLog.Warning("careful");
        EngineLog.Exception(new InvalidOperationException("fatal"));
        // The counters are read only after this recount.
        _console.RecountLogs();

        var all = new List<LogNode>();
        _console.GetRecentLogs(all);
        var assert = all.Single(n => n.LogMessage == "broken");
        // An assert is folded into the error kind, giving one warning, one error and one fatal
        // line in the counts.
        Assert.Equal(LogKind.Error, assert.LogType);
        Assert.Equal((0, 1, 1, 1), (_console.InfoCount, _console.WarningCount, _console.ErrorCount, _console.FatalCount));
        Assert.StartsWith("<color=#ff0000ff>", _console.FormatLogLine(assert), StringComparison.Ordinal);
    }

    [Fact]
    public void A_line_taken_in_utc_shows_its_local_time_and_frame()
    {
        // The clock must be set before logging, as the node keeps the time it was taken: 10:00 UTC
        // plus the zone's two hours is drawn as 12:00.
        SystemClock.Set(new DateTimeOffset(2026, 1, 1, 10, 0, 0, TimeSpan.Zero));
        SystemClock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("plus2", TimeSpan.FromHours(2), "plus2", "plus2");
        // Moves the frame count on. No frame passes between logging and the assert, so
        // Time.FrameCount still equals the number in the line.
        _host.Step(3);
        EngineLog.Log("hello");

        Assert.Equal($"<color=#ffffffff>[12:00:00.000][{Time.FrameCount}] hello</color>", _console.FormatLogLine(Recent().Single()));
    }

    [Fact]
    public void Copy_text_is_message_two_line_breaks_and_stack()
    {
        EngineLog.Log("only message");
        var node = Recent().Single();

        Assert.Equal("only message" + Environment.NewLine + Environment.NewLine + node.StackTrack, ConsoleWindow.CopyText(node));
    }

    private List<LogNode> Recent()
    {
        var all = new List<LogNode>();
        _console.GetRecentLogs(all);
        return all;
    }
}
