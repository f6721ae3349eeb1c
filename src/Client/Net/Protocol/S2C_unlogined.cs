using System.Text.Json.Nodes;
using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Pushed when the session is no longer logged in.</summary>
public sealed class S2C_unlogined : S2CJsonProto<JsonNode>
{
}
