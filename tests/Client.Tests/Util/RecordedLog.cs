using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Util;

/// <summary>The engine log lines, with their stack traces, written while it is alive, in order (not those of work an earlier test started).</summary>
public sealed class RecordedLog : IDisposable
{
    private readonly List<(LogKind Kind, string Message, string StackTrace)> _lines = [];
    private readonly Action<string>? _onLine;

    public RecordedLog(Action<string>? onLine = null)
    {
        _onLine = onLine;
        EngineLog.MessageReceived += OnMessage;
    }

    public IReadOnlyList<(LogKind Kind, string Message, string StackTrace)> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    public int Count(LogKind kind) => Lines.Count(l => l.Kind == kind);

    public void Dispose() => EngineLog.MessageReceived -= OnMessage;

    private void OnMessage(string message, string stackTrace, LogKind kind)
    {
        if (TestFlow.IsStray)
        {
            return;
        }

        lock (_lines)
        {
            _lines.Add((kind, message, stackTrace));
        }

        _onLine?.Invoke(message);
    }
}
