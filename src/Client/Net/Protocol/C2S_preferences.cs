using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Uploads the changed fields of the player record.</summary>
public sealed class C2S_preferences : C2SJsonProto<Dictionary<string, object?>>
{
}
