/*
 * Checks the text that the console sink writes for log lines, errors and exceptions, and how the
 * log's masker changes that text. A sink is attached to the global log while it is alive and
 * writes into a string writer, which is then split into lines. The masker is global as well, so
 * the tests that set it clear it in a finally block.
 */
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
            // Thrown and caught, not just created, so that the exception carries a stack trace
            // naming this method.
            try
            {
                throw new InvalidOperationException("boom");
            }
            catch (InvalidOperationException ex)
            {
                EngineLog.Exception(ex, "a test");
            }
        }

        // Logged after the sink is disposed, to prove that disposal detaches it from the global
        // log.
        EngineLog.Log("[Game]after the sink went");
        var lines = writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("[Log] [Game]hello", lines[0]);

        // errors carry a caller trace too, but only exceptions print one: a trace under every error drowns the log
        Assert.Equal("[Error] [Game]broken", lines[1]);
        Assert.Equal("[Exception] InvalidOperationException: boom (in a test)", lines[2]);
        // The line after the exception's message is the first line of its trace.
        Assert.Contains(nameof(WritesEachLineWithItsKindAndTheTraceOfExceptionsOnly), lines[3], StringComparison.Ordinal);
        Assert.DoesNotContain(lines, l => l.Contains("after the sink went", StringComparison.Ordinal));
    }

    [Fact]
    public void TheMaskerRewritesMessageAndTraceBeforeTheSinkAndAFailingOneDropsTheLine()
    {
        var writer = new StringWriter();
        EngineLog.Masker = static text => text.Replace("secret", "***", StringComparison.Ordinal);
        try
        {
            using (new ConsoleLogSink(writer))
            {
                EngineLog.Log("[Game]a secret word");
                try
                {
                    throw new InvalidOperationException("boom");
                }
                catch (InvalidOperationException ex)
                {
                    EngineLog.Exception(ex, "secret place");
                }

                // Replaced while the sink is still attached, so the next line meets a masker that
                // throws.
                EngineLog.Masker = static _ => throw new FormatException("bad mask");
                EngineLog.Log("[Game]another secret");
            }
        }
        finally
        {
            // Without this the throwing masker would stay in place for whatever logs next.
            EngineLog.Masker = null;
        }

        var lines = writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("[Log] [Game]a *** word", lines[0]);
        Assert.Equal("[Exception] InvalidOperationException: boom (in *** place)", lines[1]);
        // The notice names the exception type but repeats neither the dropped text nor the
        // exception's message, so a failed mask does not leak what it should have hidden.
        Assert.Equal("[Log] [EngineLog]log masker failed, line dropped: FormatException", lines[^1]);
        Assert.DoesNotContain(lines, l => l.Contains("secret", StringComparison.Ordinal));
    }

    [Fact]
    public void TheMaskerSeesTheStackTrace()
    {
        var seen = new List<string>();
        // Returns the text unchanged and records the calls: the message is passed first and the
        // stack trace second.
        EngineLog.Masker = text =>
        {
            seen.Add(text);
            return text;
        };
        try
        {
            using (new ConsoleLogSink(new StringWriter()))
            {
                EngineLog.Warning("[Game]careful");
            }
        }
        finally
        {
            EngineLog.Masker = null;
        }

        Assert.Equal("[Game]careful", seen[0]);
        Assert.Contains(nameof(TheMaskerSeesTheStackTrace), seen[1], StringComparison.Ordinal);
    }
}
