using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The server's answer to a player record upload.</summary>
public sealed class S2C_preferences : S2CJsonProto<Dictionary<string, object?>>
{
}
