/*
 * Collects the engine log lines written between construction and disposal, so that a test can
 * count them by kind and text. The handler appends under the same lock the counts take, because a
 * line may arrive from another thread while the test is reading.
 */
using FruitMerge.Client.Tests.Util;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Framework;

/// <summary>The log lines written while it is alive, from any thread (not those of work an earlier test started).</summary>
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

    /// <summary>
    /// The event is static: without this the handler would keep the object reachable and go on
    /// filling its list.
    /// </summary>
    public void Dispose() => EngineLog.MessageReceived -= OnMessage;

    private void OnMessage(string message, string stackTrace, LogKind kind)
    {
        if (TestFlow.IsStray)
        {
            return;
        }

        lock (_lines)
        {
            _lines.Add((kind, message));
        }
    }
}
