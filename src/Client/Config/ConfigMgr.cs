using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Config;

/// <summary>Loads and parses the configuration tables.</summary>
public sealed class ConfigMgr : MgrSingleton<ConfigMgr>
{
}
