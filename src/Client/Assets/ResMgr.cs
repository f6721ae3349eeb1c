using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Assets;

/// <summary>The asset cache and the dynamic cache.</summary>
public sealed class ResMgr : MgrSingleton<ResMgr>
{
}
