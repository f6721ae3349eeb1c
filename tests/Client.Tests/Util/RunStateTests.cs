using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Util;

public sealed class RunStateTests : IDisposable
{
    private static int _resets;

    // the registry keeps its owners for the process: leave these probes doing nothing
    public void Dispose()
    {
        RunState.OnRunEnd(typeof(FirstProbe), static () => { });
        RunState.OnRunEnd(typeof(SecondProbe), static () => { });
    }

    [Fact]
    public void An_entered_reset_runs_when_the_last_run_ends_and_a_failing_one_stops_none()
    {
        _resets = 0;
        using var log = new RecordedLog();
        RunState.OnRunEnd(typeof(FirstProbe), static () => throw new InvalidOperationException("probe broke"));
        RunState.OnRunEnd(typeof(SecondProbe), static () => _resets++);

        using (new HeadlessHost())
        {
            // a runtime ending while another lives is not the end of the run
            new HeadlessHost().Dispose();
            Assert.Equal(0, _resets);
        }

        Assert.Equal(1, _resets);
        Assert.Contains(log.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("the reset of FirstProbe failed: probe broke", StringComparison.Ordinal));

        // entering an owner again replaces its reset instead of running both
        RunState.OnRunEnd(typeof(SecondProbe), static () => _resets += 10);
        new HeadlessHost().Dispose();
        Assert.Equal(11, _resets);
        Assert.Single(RunState.Owners, t => t == typeof(SecondProbe));
    }

    private static class FirstProbe;

    private static class SecondProbe;
}
