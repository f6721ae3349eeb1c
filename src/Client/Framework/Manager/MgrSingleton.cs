namespace FruitMerge.Client.Framework.Manager;

/// <summary>
/// A plain manager reached through its class.
/// <para>Order of calls:</para>
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, on the first <see cref="Instance"/> read.</item>
/// <item><see cref="Init"/>, then <see cref="StartUp"/>: by <see cref="GlobalMgr.StartUp"/>.</item>
/// <item><see cref="DisposeBefore"/>, then <see cref="Dispose"/>: by <see cref="GlobalMgr.DisposeAll"/>; the next read makes a fresh manager.</item>
/// </list>
/// Overrides call the base first.
/// </summary>
public abstract class MgrSingleton<T> : IManager
    where T : MgrSingleton<T>, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance is null)
            {
                var created = new T();
                _instance = created;
                created.OnCreate();
            }

            return _instance;
        }
    }

    private ManagerLifecycle _lifecycle;

    public bool IsInit => _lifecycle.IsInit;

    public bool IsStartUp => _lifecycle.IsStartUp;

    public bool IsDispose => _lifecycle.IsDispose;

    protected virtual void OnCreate() => _lifecycle.Created();

    public virtual void Init() => _lifecycle.Init();

    public virtual void StartUp() => _lifecycle.StartUp();

    public virtual void DisposeBefore() => _lifecycle.DisposeBefore();

    public virtual void Dispose()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
