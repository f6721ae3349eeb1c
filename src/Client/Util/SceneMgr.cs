using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Util;

/// <summary>Switches between the logical scenes.</summary>
public sealed class SceneMgr : MgrSingleton<SceneMgr>
{
}
