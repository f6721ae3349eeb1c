namespace FruitMerge.Client.Net.Connection;

/// <summary>One server URL's score history, kept in the settings store; the sum of the scores orders the tries.</summary>
public sealed class ConnectionData
{
    /// <summary>The most scores kept; older ones drop off the front.</summary>
    public const int MaxScores = 10;

    public string url = string.Empty;

    /// <summary>How many scores have dropped off the front of the history.</summary>
    public int idx;

    /// <summary>The scores, oldest first.</summary>
    public List<int>? sort = [];

    public int GetWeight() => sort?.Sum() ?? 0;
}

/// <summary>A server URL in the order of the configured list, with its summed score once computed.</summary>
public sealed class UrlEntry(string url)
{
    public string url = url;

    public int weight;
}
