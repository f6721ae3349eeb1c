namespace FruitMerge.Client.Debug.Assist;

/// <summary>What the engine launcher reads before anything else starts: logging and the log viewer.</summary>
public static class AssistSetting
{
    public const bool LogEnabled = true;

    public const bool LogViewerEnabled = true;

    public const int LogViewerCircleCount = 10;
}
