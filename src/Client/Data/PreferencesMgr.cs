using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Data;

/// <summary>The player record: change queue, per-key change events and timed upload.</summary>
public sealed class PreferencesMgr : MgrSingleton<PreferencesMgr>
{
}
