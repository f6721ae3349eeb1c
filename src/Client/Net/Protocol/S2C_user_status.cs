using System.Text.Json.Nodes;
using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The server's answer to a status report.</summary>
public sealed class S2C_user_status : S2CJsonProto<JsonNode>
{
}
