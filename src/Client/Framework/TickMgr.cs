using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Framework;

/// <summary>Calls registered per-frame actions by priority in the frame, late-frame and fixed steps.</summary>
public sealed class TickMgr : BaseComponentMgr<TickMgr>
{
}
