using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Framework;

/// <summary>The log lines written while it is alive, from any thread.</summary>
public sealed class CapturedLog : IDisposable
{
    private readonly List<(LogKind Kind, string Message)> _lines = [];

    public CapturedLog() => EngineLog.MessageReceived += OnMessage;

    public int Count(LogKind kind, string fragment)
    {
        lock (_lines)
        {
            return _lines.Count(l => l.Kind == kind && l.Message.Contains(fragment, StringComparison.Ordinal));
        }
    }

    public int Count(LogKind kind)
    {
        lock (_lines)
        {
            return _lines.Count(l => l.Kind == kind);
        }
    }

    public void Dispose() => EngineLog.MessageReceived -= OnMessage;

    private void OnMessage(string message, string stackTrace, LogKind kind)
    {
        lock (_lines)
        {
            _lines.Add((kind, message));
        }
    }
}
