using FruitMerge.Client.Framework.Dispatch;

namespace FruitMerge.Client.Framework.Manager;

/// <summary>Empties every dispatcher's listeners when the managers are disposed, so a restart starts with none.</summary>
public sealed class DispatcherMgr : MgrSingleton<DispatcherMgr>
{
    public override void Dispose()
    {
        base.Dispose();
        DispatcherRegistry.ClearAll();
    }
}
