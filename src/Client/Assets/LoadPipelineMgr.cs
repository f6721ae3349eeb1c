using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Assets;

/// <summary>Loads groups of assets in order: the permanent set and the scene preloads.</summary>
public sealed class LoadPipelineMgr : MgrSingleton<LoadPipelineMgr>
{
}
