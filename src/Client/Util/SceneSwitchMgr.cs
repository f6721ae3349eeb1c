using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Util;

/// <summary>Loads engine scenes for the scene switch.</summary>
public sealed class SceneSwitchMgr : BaseComponentMgr<SceneSwitchMgr>
{
}
