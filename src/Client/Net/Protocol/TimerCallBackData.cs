using System.Text.Json.Nodes;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>What a timer hands back when it runs out.</summary>
public sealed class TimerCallBackData
{
    /// <summary>Kind of the timer.</summary>
    public string? tag;

    /// <summary>Kept for the client as it was given.</summary>
    public JsonNode? data;
}
