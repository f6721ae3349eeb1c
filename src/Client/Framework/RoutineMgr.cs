using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Framework;

/// <summary>Runs routines for code that is not a component.</summary>
public sealed class RoutineMgr : BaseComponentMgr<RoutineMgr>
{
}
