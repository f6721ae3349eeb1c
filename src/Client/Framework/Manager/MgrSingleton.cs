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

    public bool IsInit { get; private set; }

    public bool IsStartUp { get; private set; }

    public bool IsDispose { get; private set; }

    protected virtual void OnCreate() => IsDispose = false;

    public virtual void Init() => IsInit = true;

    public virtual void StartUp() => IsStartUp = true;

    public virtual void DisposeBefore()
    {
        IsDispose = true;
        IsInit = false;
        IsStartUp = false;
    }

    public virtual void Dispose()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
