/*
 * Shows that both log captures drop a line written in the execution context of an earlier test,
 * yet keep lines from the current test and from tasks it starts.
 */
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Util;

public sealed class TestFlowTests
{
    [Fact]
    public async Task Captures_leave_out_what_work_of_an_earlier_test_logs_late_and_keep_the_tests_own_tasks()
    {
        // work this test started, which writes its line once the next test runs
        var earlier = ExecutionContext.Capture()!;
        TestFlow.Begin();
        using var recorded = new RecordedLog();
        using var captured = new CapturedLog();

        // The context captured before Begin still carries the old marker, so this line counts as
        // stray.
        ExecutionContext.Run(earlier, static _ => LogUtil.LogError("late"), null);
        LogUtil.LogError("mine");
        // Task.Run carries the current context along, and the new marker with it.
        await Task.Run(static () => LogUtil.LogError("my task"));

        Assert.Equal(["mine", "my task"], recorded.Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message));
        Assert.Equal((0, 1, 1), (captured.Count(LogKind.Error, "late"), captured.Count(LogKind.Error, "mine"), captured.Count(LogKind.Error, "my task")));
    }
}
