using System.Text.Json.Nodes;
using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The server's answer to a scheduled notification.</summary>
public sealed class S2C_push : S2CJsonProto<JsonNode>
{
}
