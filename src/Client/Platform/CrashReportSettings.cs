namespace FruitMerge.Client.Platform;

/// <summary>How the crash reporter is set up before it starts.</summary>
public sealed class CrashReportSettings
{
    public bool debugMode;
    public string channel = string.Empty;
    public string version = string.Empty;
    public string userId = string.Empty;
    public float delaySeconds;

    /// <summary>The lowest log level reported by itself: errors and worse.</summary>
    public string autoReportLevel = "Error";

    public bool quitOnException;
}
