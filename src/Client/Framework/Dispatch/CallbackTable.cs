using FruitMerge.Client.Framework.Pool;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>
/// One listener table of a dispatcher: key to an ordered list of callbacks, lists taken from and returned to
/// <see cref="ListPool{T}"/>. A list call walks a pooled copy when it holds two or more callbacks, so additions
/// and removals made meanwhile change nothing in the running call. A throwing callback is logged with the
/// owner's tag and the others still run.
/// </summary>
/// <typeparam name="TKey">The message key.</typeparam>
/// <typeparam name="TCallback">What a listener registers; a call hands each one to an invoker with the arguments.</typeparam>
internal sealed class CallbackTable<TKey, TCallback>
    where TKey : notnull
    where TCallback : Delegate
{
    private const string Failed = "listener failed";

    private readonly Dictionary<TKey, List<TCallback>> _lists = [];
    private readonly Func<Exception, string>? _describe;

    /// <param name="describe">Says why a callback failed, for the log; none says "listener failed".</param>
    public CallbackTable(Func<Exception, string>? describe = null) => _describe = describe;

    public int KeyCount => _lists.Count;

    public void Add(TKey key, TCallback callback, string tag)
    {
        if (callback is null)
        {
            LogUtil.LogError($"[{tag}]AddListener: no callback for key {key}");
            return;
        }

        if (!_lists.TryGetValue(key, out var list))
        {
            list = ListPool<TCallback>.Get();
            _lists.Add(key, list);
        }

        list.Add(callback);
    }

    public void Remove(TKey key, TCallback callback)
    {
        if (callback is null || !_lists.TryGetValue(key, out var list) || !list.Remove(callback))
        {
            return;
        }

        if (list.Count == 0)
        {
            _lists.Remove(key);
            ListPool<TCallback>.Release(list);
        }
    }

    public bool Has(TKey key, TCallback callback) =>
        callback is not null && _lists.TryGetValue(key, out var list) && list.Contains(callback);

    public bool HasKey(TKey key) => _lists.ContainsKey(key);

    /// <summary>
    /// Calls the key's callbacks through <paramref name="invoke"/>. Pass a static lambda so a call allocates nothing.
    /// </summary>
    public void Call<TArgs>(TKey key, TArgs args, Action<TCallback, TArgs> invoke, string tag)
    {
        if (!_lists.TryGetValue(key, out var list))
        {
            return;
        }

        if (list.Count == 1)
        {
            // the common case: no copy needed, the callback is already in hand
            var only = list[0];
            try
            {
                invoke(only, args);
            }
            catch (Exception ex)
            {
                Report(tag, key, ex);
            }

            return;
        }

        var copy = ListPool<TCallback>.Get();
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
                    Report(tag, key, ex);
                }
            }
        }
        finally
        {
            ListPool<TCallback>.Release(copy);
        }
    }

    /// <summary>Drops the key's list and returns it to the pool.</summary>
    public void Forget(TKey key)
    {
        if (_lists.Remove(key, out var list))
        {
            ListPool<TCallback>.Release(list);
        }
    }

    /// <summary>Empties the table. A running call walks a copy or holds its one callback, so the lists can go back to the pool.</summary>
    public void Clear()
    {
        foreach (var list in _lists.Values)
        {
            ListPool<TCallback>.Release(list);
        }

        _lists.Clear();
    }

    private void Report(string tag, TKey key, Exception ex) =>
        LogUtil.LogError($"[{tag}]Dispatch {key}: {_describe?.Invoke(ex) ?? Failed}: {ex}");
}
