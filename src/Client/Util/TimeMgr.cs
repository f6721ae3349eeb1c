using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Util;

/// <summary>Device and server-corrected time and the game's date texts.</summary>
public sealed class TimeMgr : MgrSingleton<TimeMgr>
{
}
