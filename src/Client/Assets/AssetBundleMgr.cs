using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Assets;

/// <summary>Loads and unloads asset bundles and their dependencies.</summary>
public sealed class AssetBundleMgr : MgrSingleton<AssetBundleMgr>
{
}
