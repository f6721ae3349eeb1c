using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework.Module;

/// <summary>
/// Base of the feature models: a feature's state. The module registry makes one of each and the module manager
/// drives it; a model has no enabled flag, so every step runs its hooks, except that <see cref="Init"/> does
/// nothing while its feature switch is off (<see cref="DispatcherUser.IsFeatureOn"/>), and neither does
/// <see cref="Dispose"/> unless an init ran before the switch went off.
/// <para>Order of calls:</para>
/// <list type="number">
/// <item><see cref="Create"/>: <see cref="OnCreate"/>.</item>
/// <item><see cref="Init"/>: <see cref="DispatcherUser.GetDispatchers"/>, <see cref="AddListener"/>, <see cref="AddServerListener"/>, <see cref="OnInit"/>.</item>
/// <item><see cref="StartUp"/>, <see cref="ReadData"/>, <see cref="StartGame"/>: <see cref="OnStartUp"/>, <see cref="OnReadData"/>, <see cref="OnStartGame"/>.</item>
/// <item><see cref="Dispose"/>: <see cref="RemoveListener"/>, <see cref="RemoveServerListener"/>, <see cref="OnDispose"/>, <see cref="DispatcherUser.ClearDispatchers"/>.</item>
/// </list>
/// <see cref="Reset"/> is <see cref="Dispose"/> then <see cref="Init"/>. Nothing is caught: a hook's exception goes to the caller of the step.
/// </summary>
public abstract class BaseModel : DispatcherUser
{
    private string _saveKey = string.Empty;

    /// <summary>The name the model is registered under.</summary>
    public string Name { get; internal set; } = string.Empty;

    public void Create() => OnCreate();

    public void Init()
    {
        if (!IsFeatureOn)
        {
            return;
        }

        GetDispatchers();
        AddListener();
        AddServerListener();
        OnInit();
    }

    public void StartUp() => OnStartUp();

    public void ReadData() => OnReadData();

    public void StartGame() => OnStartGame();

    public void Dispose()
    {
        // only what an init took is let go: a switched-off feature inited before still lets go, and a model never
        // inited or already disposed has nothing left to remove
        if (!HasDispatchers)
        {
            return;
        }

        RemoveListener();
        RemoveServerListener();
        OnDispose();
        ClearDispatchers();
    }

    public void Reset()
    {
        Dispose();
        Init();
    }

    /// <summary>
    /// The key the model's data is stored under: "M_" + name + "_" + the logged-in user's id, made on first use and
    /// kept for the life of this model object. With no logged-in user the key ends in "_" and is not kept, so the
    /// first call after the login makes the real one.
    /// </summary>
    public string GetSaveKey()
    {
        if (_saveKey.Length > 0)
        {
            return _saveKey;
        }

        var uid = AppFacade.CurrentUser?.Uid;
        if (string.IsNullOrEmpty(uid))
        {
            LogUtil.LogWarning("[BaseModel]GetSaveKey " + Name + ": no logged-in user yet");
            return "M_" + Name + "_";
        }

        _saveKey = "M_" + Name + "_" + uid;
        return _saveKey;
    }

    /// <summary>Makes the key name + "_" + suffix: no "M_" in front and no user id.</summary>
    protected void SetSaveKey(string suffix) => _saveKey = Name + "_" + suffix;

    /// <summary>Stores the data as JSON text under <see cref="GetSaveKey"/>.</summary>
    protected void Save(object? data) => PrefsUtil.WriteObject(GetSaveKey(), data);

    /// <summary>The stored data; none when nothing, or empty text, is stored under the key.</summary>
    protected T? Load<T>() => PrefsUtil.ReadObject<T>(GetSaveKey());

    protected bool HasSavedData() => PrefsUtil.HasKey(GetSaveKey());

    protected void ClearSavedData() => PrefsUtil.DeleteKey(GetSaveKey());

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

    /// <summary>Nothing in the base calls it.</summary>
    protected virtual void OnReset()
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

    /// <summary>A place for the model to save its state; nothing calls it.</summary>
    public virtual void Save()
    {
    }
}
