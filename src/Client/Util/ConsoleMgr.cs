using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Util;

/// <summary>Mirrors the engine log into log files and forwards errors as reports.</summary>
public sealed class ConsoleMgr : MgrSingleton<ConsoleMgr>
{
}
