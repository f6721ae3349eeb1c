using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.UI;

/// <summary>Holds the world-space root.</summary>
public sealed class WorldSpaceMgr : BaseComponentMgr<WorldSpaceMgr>
{
}
