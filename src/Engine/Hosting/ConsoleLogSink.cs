using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Hosting;

/// <summary>Writes every engine log line to standard output (or the given writer) as "[Kind] message",
/// with the stack trace under exceptions. Lines of any thread come out whole.</summary>
public sealed class ConsoleLogSink : IDisposable
{
    private readonly TextWriter _writer;
    private readonly Lock _gate = new();
    private bool _disposed;

    public ConsoleLogSink(TextWriter? writer = null)
    {
        _writer = writer ?? Console.Out;
        EngineLog.MessageReceived += OnMessage;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        EngineLog.MessageReceived -= OnMessage;
        lock (_gate)
        {
            _writer.Flush();
        }
    }

    private void OnMessage(string message, string stackTrace, LogKind kind)
    {
        var line = $"[{kind}] {message}";
        lock (_gate)
        {
            _writer.WriteLine(line);
            if (kind == LogKind.Exception && !string.IsNullOrWhiteSpace(stackTrace))
            {
                _writer.WriteLine(stackTrace.TrimEnd());
            }
        }
    }
}
