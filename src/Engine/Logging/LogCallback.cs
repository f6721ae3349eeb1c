namespace FruitMerge.Engine.Logging;

/// <summary>Receives every log line that passes the filter, on the thread that logged it.</summary>
public delegate void LogCallback(string message, string stackTrace, LogKind kind);
