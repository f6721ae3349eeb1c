namespace FruitMerge.Client.Framework.Manager;

/// <summary>
/// A manager that lives as a component in "[MonoManager]", with the flags and order of calls of <see cref="MgrSingleton{T}"/>.
/// It dies with its group object when <see cref="GlobalMgr.DisposeAll"/> destroys it.
/// </summary>
public abstract class BaseComponentMgr<T> : SingletonComponent<T>, IManager
    where T : BaseComponentMgr<T>, new()
{
    public bool IsInit { get; private set; }

    public bool IsStartUp { get; private set; }

    public bool IsDispose { get; private set; }

    public override string? GetGroupName() => ManagerGroupNames.MonoManager;

    protected override void OnCreate()
    {
        base.OnCreate();
        IsDispose = false;
    }

    public virtual void Init() => IsInit = true;

    public virtual void StartUp() => IsStartUp = true;

    public virtual void DisposeBefore()
    {
        IsDispose = true;
        IsInit = false;
        IsStartUp = false;
    }
}
