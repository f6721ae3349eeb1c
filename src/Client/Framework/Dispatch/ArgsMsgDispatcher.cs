namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>
/// A single-instance dispatcher whose callbacks take none to four typed arguments. A dispatch calls the key's
/// callbacks with the given arguments; one registered with another argument list is logged and skipped, as is
/// one that throws. Main thread only.
/// </summary>
/// <typeparam name="TSelf">The concrete dispatcher, which is its own single instance.</typeparam>
public abstract class ArgsMsgDispatcher<TSelf>
    where TSelf : ArgsMsgDispatcher<TSelf>, new()
{
    private static readonly string Tag = DispatcherRegistry.NameOf(typeof(TSelf));
    private static TSelf? _instance;

    // a cast that fails means the listener was added with another argument list
    private readonly CallbackTable<int, Delegate> _table =
        new(static ex => ex is InvalidCastException ? "listener takes other arguments" : "listener failed");

    public static TSelf Instance => _instance ??= new TSelf();

    public void AddListener(int key, Action callback) => _table.Add(key, callback, Tag);

    public void AddListener<T1>(int key, Action<T1> callback) => _table.Add(key, callback, Tag);

    public void AddListener<T1, T2>(int key, Action<T1, T2> callback) => _table.Add(key, callback, Tag);

    public void AddListener<T1, T2, T3>(int key, Action<T1, T2, T3> callback) => _table.Add(key, callback, Tag);

    public void AddListener<T1, T2, T3, T4>(int key, Action<T1, T2, T3, T4> callback) => _table.Add(key, callback, Tag);

    public void RemoveListener(int key, Action callback) => _table.Remove(key, callback);

    public void RemoveListener<T1>(int key, Action<T1> callback) => _table.Remove(key, callback);

    public void RemoveListener<T1, T2>(int key, Action<T1, T2> callback) => _table.Remove(key, callback);

    public void RemoveListener<T1, T2, T3>(int key, Action<T1, T2, T3> callback) => _table.Remove(key, callback);

    public void RemoveListener<T1, T2, T3, T4>(int key, Action<T1, T2, T3, T4> callback) => _table.Remove(key, callback);

    public void Dispatch(int key) => _table.Call(key, 0, static (d, _) => ((Action)d)(), Tag);

    public void Dispatch<T1>(int key, T1 a1) => _table.Call(key, a1, static (d, a) => ((Action<T1>)d)(a), Tag);

    public void Dispatch<T1, T2>(int key, T1 a1, T2 a2) =>
        _table.Call(key, (a1, a2), static (d, a) => ((Action<T1, T2>)d)(a.a1, a.a2), Tag);

    public void Dispatch<T1, T2, T3>(int key, T1 a1, T2 a2, T3 a3) =>
        _table.Call(key, (a1, a2, a3), static (d, a) => ((Action<T1, T2, T3>)d)(a.a1, a.a2, a.a3), Tag);

    public void Dispatch<T1, T2, T3, T4>(int key, T1 a1, T2 a2, T3 a3, T4 a4) =>
        _table.Call(key, (a1, a2, a3, a4), static (d, a) => ((Action<T1, T2, T3, T4>)d)(a.a1, a.a2, a.a3, a.a4), Tag);

    /// <summary>Ends this dispatcher: the next <see cref="Instance"/> read makes a new, empty one.</summary>
    public virtual void Dispose()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }

        _table.Clear();
    }
}
