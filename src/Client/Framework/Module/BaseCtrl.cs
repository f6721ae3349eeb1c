using FruitMerge.Client.Framework.Dispatch;

namespace FruitMerge.Client.Framework.Module;

/// <summary>
/// Base of the feature ctrls: a feature's logic and its talk with the server. The module registry makes one of each
/// and the module manager drives it. A ctrl starts enabled; only the module manager switches it off or on.
/// <para>Order of calls, each step doing nothing while the ctrl is disabled except <see cref="ReadData"/>:</para>
/// <list type="number">
/// <item><see cref="Create"/>: <see cref="OnCreate"/>, then <see cref="IsCreated"/> is set.</item>
/// <item><see cref="Init"/>: <see cref="DispatcherUser.GetDispatchers"/>, <see cref="AddListener"/>, <see cref="AddServerListener"/>, <see cref="OnInit"/>.</item>
/// <item><see cref="StartUp"/>: <see cref="OnStartUp"/>.</item>
/// <item><see cref="ReadData"/>: <see cref="OnReadData"/>, enabled or not.</item>
/// <item><see cref="StartGame"/>: <see cref="OnStartGame"/>.</item>
/// <item><see cref="Dispose"/>: <see cref="RemoveListener"/>, <see cref="RemoveServerListener"/>, <see cref="OnDispose"/>, <see cref="DispatcherUser.ClearDispatchers"/>, then <see cref="IsCreated"/> is cleared.</item>
/// </list>
/// While the class's feature switch is off (<see cref="DispatcherUser.IsFeatureOn"/>), <see cref="Init"/> does
/// nothing as well, and so does <see cref="Dispose"/> unless an init ran before the switch went off. Nothing is caught: a hook's exception goes to the caller of the step.
/// </summary>
public abstract class BaseCtrl : DispatcherUser
{
    /// <summary>The name the ctrl is registered under.</summary>
    public string Name { get; internal set; } = string.Empty;

    public bool IsEnabled { get; internal set; } = true;

    public bool IsCreated { get; set; }

    public void Create()
    {
        if (!IsEnabled)
        {
            return;
        }

        OnCreate();
        IsCreated = true;
    }

    public virtual void Init()
    {
        if (!IsEnabled || !IsFeatureOn)
        {
            return;
        }

        GetDispatchers();
        AddListener();
        AddServerListener();
        OnInit();
    }

    public virtual void StartUp()
    {
        if (IsEnabled)
        {
            OnStartUp();
        }
    }

    public void ReadData() => OnReadData();

    public virtual void StartGame()
    {
        if (IsEnabled)
        {
            OnStartGame();
        }
    }

    public virtual void Dispose()
    {
        // a feature switched off after its init still lets go of what the init took
        if (!IsEnabled || (!IsFeatureOn && !HasDispatchers))
        {
            return;
        }

        RemoveListener();
        RemoveServerListener();
        OnDispose();
        ClearDispatchers();
        IsCreated = false;
    }

    protected virtual void OnCreate()
    {
    }

    protected abstract void OnInit();

    protected virtual void OnStartUp()
    {
    }

    protected virtual void OnReadData()
    {
    }

    protected virtual void OnStartGame()
    {
    }

    protected abstract void OnDispose();

    /// <summary>Adds the client message listeners on the cached dispatchers.</summary>
    protected virtual void AddListener()
    {
    }

    protected virtual void RemoveListener()
    {
    }

    /// <summary>Adds the server message listeners on <see cref="WSNetDispatcher"/>.</summary>
    protected virtual void AddServerListener()
    {
    }

    protected virtual void RemoveServerListener()
    {
    }
}
