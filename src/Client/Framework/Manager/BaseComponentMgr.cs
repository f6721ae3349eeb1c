namespace FruitMerge.Client.Framework.Manager;

/// <summary>
/// A manager that lives as a component in "[MonoManager]", with the flags and order of calls of <see cref="MgrSingleton{T}"/>.
/// It dies with its group object when <see cref="GlobalMgr.DisposeAll"/> destroys it.
/// </summary>
public abstract class BaseComponentMgr<T> : SingletonComponent<T>, IManager
    where T : BaseComponentMgr<T>, new()
{
    private ManagerLifecycle _lifecycle;

    public bool IsInit => _lifecycle.IsInit;

    public bool IsStartUp => _lifecycle.IsStartUp;

    public bool IsDispose => _lifecycle.IsDispose;

    public override string? GetGroupName() => ManagerGroupNames.MonoManager;

    protected override void OnCreate()
    {
        base.OnCreate();
        _lifecycle.Created();
    }

    public virtual void Init() => _lifecycle.Init();

    public virtual void StartUp() => _lifecycle.StartUp();

    public virtual void DisposeBefore() => _lifecycle.DisposeBefore();
}
