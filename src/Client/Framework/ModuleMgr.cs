using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Framework;

/// <summary>Runs the models, ctrls and UI ctrls of every feature through the module phases.</summary>
public sealed class ModuleMgr : MgrSingleton<ModuleMgr>
{
    /// <summary>The phase that follows every manager's start-up.</summary>
    public void StartUpAllModule()
    {
    }
}
