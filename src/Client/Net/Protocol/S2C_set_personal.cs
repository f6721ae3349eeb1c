using System.Text.Json.Nodes;
using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The server's answer to a profile change.</summary>
public sealed class S2C_set_personal : S2CJsonProto<JsonNode>
{
}
