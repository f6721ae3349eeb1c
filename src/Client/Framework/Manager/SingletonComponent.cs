using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Framework.Manager;

/// <summary>
/// A component reached through its class. The first <see cref="Instance"/> read makes an object named after the type,
/// placed in the group object <see cref="GetGroupName"/> names below "[EngineSingleton]" (directly below it for no group,
/// at the top level while that root does not exist), then runs <see cref="OnCreate"/>.
/// Once the application quits, <see cref="Instance"/> yields none.
/// </summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>, new()
{
    private static T? _instance;

    // quitting belongs to one run: a new runtime (a new process, or the next test) starts afresh
    private static EngineRuntime? _quitRuntime;

    static SingletonComponent() => RunState.OnRunEnd(typeof(SingletonComponent<T>), static () =>
    {
        _instance = null;
        _quitRuntime = null;
    });

    /// <summary>The group object this singleton goes into; none puts it directly under "[EngineSingleton]".</summary>
    public string? GroupName { get; set; }

    public static bool IsQuitting =>
        _quitRuntime is not null && (!EngineRuntime.HasCurrent || ReferenceEquals(_quitRuntime, EngineRuntime.Current));

    /// <summary>True while an instance lives; reading it creates nothing.</summary>
    public static bool HasInstance => _instance is not null && !_instance.IsDestroyed;

    public static T? Instance
    {
        get
        {
            if (HasInstance)
            {
                return _instance;
            }

            if (IsQuitting)
            {
                return null;
            }

            var obj = new SceneObject(typeof(T).Name);
            var created = obj.AddComponent<T>();
            _instance = created;
            Place(obj, created.GetGroupName());
            created.OnCreate();
            return created;
        }
    }

    public virtual string? GetGroupName() => GroupName;

    protected virtual void OnCreate()
    {
    }

    /// <summary>Forgets the class-wide instance; the object stays until it is destroyed.</summary>
    public virtual void Dispose()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    protected override void OnApplicationQuit()
    {
        _quitRuntime = EngineRuntime.Current;
        if (HasInstance)
        {
            Destroy(_instance!.SceneObject);
        }
    }

    private static void Place(SceneObject obj, string? groupName)
    {
        var root = SceneObject.Find(ManagerGroupNames.EngineSingleton);
        if (root is null)
        {
            return;
        }

        if (string.IsNullOrEmpty(groupName))
        {
            obj.Transform.SetParent(root.Transform, false);
            return;
        }

        var group = root.Transform.Find(groupName)?.SceneObject;
        if (group is null)
        {
            group = new SceneObject(groupName);
            group.Transform.SetParent(root.Transform, false);
            if (groupName is ManagerGroupNames.MonoManager or ManagerGroupNames.Dispatcher or ManagerGroupNames.Loader)
            {
                RootRegistry.Record(groupName, group);
            }
        }

        obj.Transform.SetParent(group.Transform, false);
    }
}
