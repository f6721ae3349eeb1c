using FruitMerge.Client.Framework.Pool;
using FruitMerge.Client.Util;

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

    private readonly Dictionary<int, List<Delegate>> _lists = [];

    public static TSelf Instance => _instance ??= new TSelf();

    public void AddListener(int key, Action callback) => Add(key, callback);

    public void AddListener<T1>(int key, Action<T1> callback) => Add(key, callback);

    public void AddListener<T1, T2>(int key, Action<T1, T2> callback) => Add(key, callback);

    public void AddListener<T1, T2, T3>(int key, Action<T1, T2, T3> callback) => Add(key, callback);

    public void AddListener<T1, T2, T3, T4>(int key, Action<T1, T2, T3, T4> callback) => Add(key, callback);

    public void RemoveListener(int key, Action callback) => Remove(key, callback);

    public void RemoveListener<T1>(int key, Action<T1> callback) => Remove(key, callback);

    public void RemoveListener<T1, T2>(int key, Action<T1, T2> callback) => Remove(key, callback);

    public void RemoveListener<T1, T2, T3>(int key, Action<T1, T2, T3> callback) => Remove(key, callback);

    public void RemoveListener<T1, T2, T3, T4>(int key, Action<T1, T2, T3, T4> callback) => Remove(key, callback);

    public void Dispatch(int key) => Run(key, 0, static (d, _) => ((Action)d)());

    public void Dispatch<T1>(int key, T1 a1) => Run(key, a1, static (d, a) => ((Action<T1>)d)(a));

    public void Dispatch<T1, T2>(int key, T1 a1, T2 a2) =>
        Run(key, (a1, a2), static (d, a) => ((Action<T1, T2>)d)(a.a1, a.a2));

    public void Dispatch<T1, T2, T3>(int key, T1 a1, T2 a2, T3 a3) =>
        Run(key, (a1, a2, a3), static (d, a) => ((Action<T1, T2, T3>)d)(a.a1, a.a2, a.a3));

    public void Dispatch<T1, T2, T3, T4>(int key, T1 a1, T2 a2, T3 a3, T4 a4) =>
        Run(key, (a1, a2, a3, a4), static (d, a) => ((Action<T1, T2, T3, T4>)d)(a.a1, a.a2, a.a3, a.a4));

    /// <summary>Ends this dispatcher: the next <see cref="Instance"/> read makes a new, empty one.</summary>
    public virtual void Dispose()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }

        foreach (var list in _lists.Values)
        {
            ListPool<Delegate>.Release(list);
        }

        _lists.Clear();
    }

    private static void Report(int key, Exception ex)
    {
        var why = ex is InvalidCastException ? "listener takes other arguments" : "listener failed";
        LogUtil.LogError($"[{Tag}]Dispatch {key}: {why}: {ex}");
    }

    private void Add(int key, Delegate callback)
    {
        if (callback is null)
        {
            LogUtil.LogError($"[{Tag}]AddListener: no callback for key {key}");
            return;
        }

        if (!_lists.TryGetValue(key, out var list))
        {
            list = ListPool<Delegate>.Get();
            _lists.Add(key, list);
        }

        list.Add(callback);
    }

    private void Remove(int key, Delegate callback)
    {
        if (callback is null || !_lists.TryGetValue(key, out var list) || !list.Remove(callback))
        {
            return;
        }

        if (list.Count == 0)
        {
            _lists.Remove(key);
            ListPool<Delegate>.Release(list);
        }
    }

    private void Run<TArgs>(int key, TArgs args, Action<Delegate, TArgs> invoke)
    {
        if (!_lists.TryGetValue(key, out var list))
        {
            return;
        }

        if (list.Count == 1)
        {
            var only = list[0];
            try
            {
                invoke(only, args);
            }
            catch (Exception ex)
            {
                Report(key, ex);
            }

            return;
        }

        var copy = ListPool<Delegate>.Get();
        copy.AddRange(list);
        try
        {
            for (var i = 0; i < copy.Count; i++)
            {
                try
                {
                    invoke(copy[i], args);
                }
                catch (Exception ex)
                {
                    Report(key, ex);
                }
            }
        }
        finally
        {
            ListPool<Delegate>.Release(copy);
        }
    }
}
