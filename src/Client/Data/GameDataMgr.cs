using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Data;

/// <summary>Server-held game data, newest copy by data version.</summary>
public sealed class GameDataMgr : MgrSingleton<GameDataMgr>
{
}
