using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Framework.Manager;

/// <summary>
/// Keeps the managers in start-up order and walks them: <see cref="StartUp"/> runs <c>Init</c> on every manager,
/// then <c>StartUp</c> on every manager; <see cref="DisposeAll"/> runs <c>DisposeBefore</c> on all, then <c>Dispose</c> on all.
/// A manager that throws stops the walk there and the exception goes to the caller.
/// </summary>
public sealed class GlobalMgr : Singleton<GlobalMgr>
{
    private readonly List<IManager> _managers = [];

    /// <summary>The start-up list, in order.</summary>
    public IReadOnlyList<IManager> Managers => _managers;

    /// <summary>Appends the manager; one already in the list stays where it is.</summary>
    public void Add(IManager? manager)
    {
        if (manager is null)
        {
            LogUtil.LogError("[GlobalMgr]Add: no manager (the application is quitting?)");
            return;
        }

        if (!_managers.Contains(manager))
        {
            _managers.Add(manager);
        }
    }

    public void StartUp()
    {
        LogUtil.Log("[GlobalMgr]StartUp Start");
        for (var i = 0; i < _managers.Count; i++)
        {
            _managers[i].Init();
        }

        for (var i = 0; i < _managers.Count; i++)
        {
            _managers[i].StartUp();
        }

        ModuleMgr.Instance.StartUpAllModule();
        AppDispatcher.Instance.Dispatch(AppMsg.GlobalMgrStartUpEnd, null);
        LogUtil.Log("[GlobalMgr]StartUp End");
    }

    public void DisposeAll()
    {
        for (var i = 0; i < _managers.Count; i++)
        {
            _managers[i].DisposeBefore();
        }

        for (var i = 0; i < _managers.Count; i++)
        {
            _managers[i].Dispose();
        }

        // after the engine has shut down there is no scene left to clear
        var group = EngineRuntime.HasCurrent
            ? SceneObject.Find(ManagerGroupNames.EngineSingleton)?.Transform.Find(ManagerGroupNames.MonoManager)
            : null;
        if (group is not null)
        {
            EngineObject.Destroy(group.SceneObject);
        }

        _managers.Clear();
    }

    public override void Dispose()
    {
        base.Dispose();
        _managers.Clear();
    }
}
