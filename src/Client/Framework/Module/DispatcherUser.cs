using FruitMerge.Client.Framework.Dispatch;

namespace FruitMerge.Client.Framework.Module;

/// <summary>
/// What models, ctrls, views and asset owners share: the module manager and the message dispatchers, cached while
/// the object is live so its listeners reach the instances of this run.
/// </summary>
public abstract class DispatcherUser
{
    private protected DispatcherUser()
    {
    }

    /// <summary>
    /// False while the switch of this class's feature (<see cref="FeatureFlags"/>) is off: the base
    /// <c>Init</c> then does nothing, so the feature adds no listener and its view never opens (and the base
    /// <c>Dispose</c> nothing, unless an init ran first).
    /// </summary>
    public bool IsFeatureOn => FeatureFlags.IsOn(GetType().Name);

    /// <summary>Between the base <c>Init</c> and <c>Dispose</c>: the dispatchers are cached.</summary>
    public bool HasDispatchers => ModuleMgr is not null;

    protected ModuleMgr? ModuleMgr { get; private set; }

    protected ModelDispatcher? ModelDispatcher { get; private set; }

    protected ModelIntDispatcher? ModelIntDispatcher { get; private set; }

    protected CtrlDispatcher? CtrlDispatcher { get; private set; }

    protected UICtrlDispatcher? UICtrlDispatcher { get; private set; }

    protected UserDataDispatcher? UserDataDispatcher { get; private set; }

    protected GameDispatcher? GameDispatcher { get; private set; }

    protected WSNetDispatcher? WSNetDispatcher { get; private set; }

    /// <summary>Caches the module manager and the seven dispatchers.</summary>
    protected virtual void GetDispatchers()
    {
        ModuleMgr = ModuleMgr.Instance;
        ModelDispatcher = ModelDispatcher.Instance;
        ModelIntDispatcher = ModelIntDispatcher.Instance;
        CtrlDispatcher = CtrlDispatcher.Instance;
        UICtrlDispatcher = UICtrlDispatcher.Instance;
        UserDataDispatcher = UserDataDispatcher.Instance;
        GameDispatcher = GameDispatcher.Instance;
        WSNetDispatcher = WSNetDispatcher.Instance;
    }

    protected virtual void ClearDispatchers()
    {
        ModuleMgr = null;
        ModelDispatcher = null;
        ModelIntDispatcher = null;
        CtrlDispatcher = null;
        UICtrlDispatcher = null;
        UserDataDispatcher = null;
        GameDispatcher = null;
        WSNetDispatcher = null;
    }
}
