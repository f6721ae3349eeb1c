using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Uploads the changed top-level members of the game data.</summary>
public sealed class C2S_game_data : C2SJsonProto<Dictionary<string, object?>>
{
}
