using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Framework;

/// <summary>Creates the timer components bound to the game's three clocks.</summary>
public sealed class TimerMgr : BaseComponentMgr<TimerMgr>
{
}
