using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Assets;

/// <summary>
/// Base of logic objects that load assets: a dynamic loader of their own and the dispatchers a ctrl caches.
/// <para>Order of calls: <see cref="Init"/> (loader, <see cref="DispatcherUser.GetDispatchers"/>, <see cref="AddListener"/>);
/// <see cref="Dispose"/> (loader released and dropped, <see cref="DispatcherUser.ClearDispatchers"/>). A subclass removes its
/// listeners in its own <see cref="Dispose"/> override, before calling the base.</para>
/// </summary>
public abstract class AssetOwnerBase : DispatcherUser
{
    protected DynamicAssetLoader? AssetLoader { get; private set; }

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

    protected abstract void AddListener();

    protected abstract void RemoveListener();
}
