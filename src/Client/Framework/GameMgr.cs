using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Framework;

/// <summary>Game flow: enters the main scene at start and after a restart.</summary>
public sealed class GameMgr : MgrSingleton<GameMgr>
{
}
