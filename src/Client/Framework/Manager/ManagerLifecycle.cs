namespace FruitMerge.Client.Framework.Manager;

/// <summary>
/// The flags every manager keeps through the order of calls of <see cref="IManager"/>: made, initialised, started,
/// then being disposed. Plain and component managers hold one each, since they cannot share a base class.
/// </summary>
public struct ManagerLifecycle
{
    public bool IsInit { get; private set; }

    public bool IsStartUp { get; private set; }

    public bool IsDispose { get; private set; }

    public void Created() => IsDispose = false;

    public void Init() => IsInit = true;

    public void StartUp() => IsStartUp = true;

    public void DisposeBefore()
    {
        IsDispose = true;
        IsInit = false;
        IsStartUp = false;
    }
}
