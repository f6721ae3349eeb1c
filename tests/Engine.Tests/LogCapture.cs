/*
 * Listens to the global log from construction to disposal and keeps the kind and message of what
 * arrives, so a test can ask what was logged.
 */
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Tests;

/// <summary>Collects the log lines written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogKind Kind, string Message)> _lines = [];

    public LogCapture() => EngineLog.MessageReceived += OnMessage;

    public IReadOnlyList<(LogKind Kind, string Message)> Lines
    {
        // Copies under the lock, so callers can enumerate the result while other threads go on
        // logging.
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    public int Count(LogKind kind) => Lines.Count(l => l.Kind == kind);

    public bool Has(LogKind kind, string fragment) => Lines.Any(l => l.Kind == kind && l.Message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>
    /// Needed because the log's event is static and would otherwise keep this object alive and
    /// collecting.
    /// </summary>
    public void Dispose() => EngineLog.MessageReceived -= OnMessage;

    private void OnMessage(string message, string stackTrace, LogKind kind)
    {
        lock (_lines)
        {
            _lines.Add((kind, message));
        }
    }
}
