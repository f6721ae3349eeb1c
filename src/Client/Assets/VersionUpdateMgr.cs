using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Assets;

/// <summary>Checks, unpacks and downloads the updatable assets.</summary>
public sealed class VersionUpdateMgr : BaseComponentMgr<VersionUpdateMgr>
{
}
