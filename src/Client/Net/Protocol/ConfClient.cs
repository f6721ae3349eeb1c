using System.Text.Json.Nodes;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Client-side settings from the server configuration.</summary>
public sealed class ConfClient
{
    public TaskCenter? task_center;
    public int interstitial_time_interval;
    public JsonNode? ad_limit;
}
