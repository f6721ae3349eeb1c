using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Debug.Console;

/// <summary>One captured log line, recycled through the console's pool.</summary>
public sealed class LogNode
{
    public DateTime LogTime { get; private set; }

    public int LogFrameCount { get; private set; }

    public LogKind LogType { get; private set; }

    public string LogMessage { get; private set; } = string.Empty;

    public string StackTrack { get; private set; } = string.Empty;

    /// <summary>A node of the live console's pool (a fresh one without a console), stamped now.</summary>
    public static LogNode Create(LogKind logType, string? logMessage, string? stackTrack)
    {
        var node = DebuggerConsoleMB.Debugger is { } console ? console.LogNodePool.Get() : new LogNode();
        node.LogTime = SystemClock.UtcNow.UtcDateTime;
        node.LogFrameCount = Time.FrameCount;
        node.LogType = logType;
        node.LogMessage = logMessage ?? string.Empty;
        node.StackTrack = stackTrack ?? string.Empty;
        return node;
    }

    public void Clear()
    {
        LogTime = default;
        LogFrameCount = 0;
        LogType = LogKind.Error;
        LogMessage = string.Empty;
        StackTrack = string.Empty;
    }
}
