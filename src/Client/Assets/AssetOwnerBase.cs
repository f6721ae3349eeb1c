using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Net;

namespace FruitMerge.Client.Assets;

/// <summary>
/// Base of logic objects that load assets: a dynamic loader of their own and the dispatchers a ctrl caches.
/// <para>Order of calls: <see cref="Init"/> (loader, <see cref="GetDispatchers"/>, <see cref="AddListener"/>);
/// <see cref="Dispose"/> (loader released and dropped, <see cref="ClearDispatchers"/>). A subclass removes its
/// listeners in its own <see cref="Dispose"/> override, before calling the base.</para>
/// </summary>
public abstract class AssetOwnerBase
{
    protected DynamicAssetLoader? AssetLoader { get; private set; }

    protected ModuleMgr? ModuleMgr { get; private set; }

    protected ModelDispatcher? ModelDispatcher { get; private set; }

    protected ModelIntDispatcher? ModelIntDispatcher { get; private set; }

    protected CtrlDispatcher? CtrlDispatcher { get; private set; }

    protected UICtrlDispatcher? UICtrlDispatcher { get; private set; }

    protected UserDataDispatcher? UserDataDispatcher { get; private set; }

    protected GameDispatcher? GameDispatcher { get; private set; }

    protected WSNetDispatcher? WSNetDispatcher { get; private set; }

    public virtual void Init()
    {
        AssetLoader = new DynamicAssetLoader();
        GetDispatchers();
        AddListener();
    }

    public virtual void Dispose()
    {
        AssetLoader?.Release();
        AssetLoader?.Dispose();
        AssetLoader = null;
        ClearDispatchers();
    }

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

    protected abstract void AddListener();

    protected abstract void RemoveListener();
}
