using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Tests.Hosting;

public sealed class ConsoleLogSinkTests
{
    [Fact]
    public void WritesEachLineWithItsKindAndTheTraceOfExceptionsOnly()
    {
        var writer = new StringWriter();
        using (new ConsoleLogSink(writer))
        {
            EngineLog.Log("[Game]hello");
            EngineLog.Error("[Game]broken");
            try
            {
                throw new InvalidOperationException("boom");
            }
            catch (InvalidOperationException ex)
            {
                EngineLog.Exception(ex, "a test");
            }
        }

        EngineLog.Log("[Game]after the sink went");
        var lines = writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("[Log] [Game]hello", lines[0]);

        // errors carry a caller trace too, but only exceptions print one: a trace under every error drowns the log
        Assert.Equal("[Error] [Game]broken", lines[1]);
        Assert.Equal("[Exception] InvalidOperationException: boom (in a test)", lines[2]);
        Assert.Contains(nameof(WritesEachLineWithItsKindAndTheTraceOfExceptionsOnly), lines[3], StringComparison.Ordinal);
        Assert.DoesNotContain(lines, l => l.Contains("after the sink went", StringComparison.Ordinal));
    }
}
