namespace FruitMerge.Engine.Logging;

/// <summary>Kind of a log line. The numbers are what filters and log readers compare.</summary>
public enum LogKind
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
