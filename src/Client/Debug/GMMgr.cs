using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Debug;

/// <summary>GM commands of the debug tools.</summary>
public sealed class GMMgr : BaseComponentMgr<GMMgr>
{
}
