using System.Text.Json.Nodes;
using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Pushed when the server failed on something the client sent.</summary>
public sealed class S2C_except : S2CJsonProto<JsonNode>
{
}
