using FruitMerge.Client.Framework.Pool;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>
/// One listener table of a dispatcher: key to an ordered list of callbacks, lists taken from and returned to
/// <see cref="ListPool{T}"/>. A list call walks a pooled copy when it holds two or more callbacks, so additions
/// and removals made meanwhile change nothing in the running call. A throwing callback is logged with the
/// owner's tag and the others still run.
/// </summary>
internal sealed class CallbackTable<TKey, TPayload>
    where TKey : notnull
{
    private readonly Dictionary<TKey, List<Action<TPayload>>> _lists = [];

    public int KeyCount => _lists.Count;

    public void Add(TKey key, Action<TPayload> callback, string tag)
    {
        if (callback is null)
        {
            LogUtil.LogError($"[{tag}]AddListener: no callback for key {key}");
            return;
        }

        if (!_lists.TryGetValue(key, out var list))
        {
            list = ListPool<Action<TPayload>>.Get();
            _lists.Add(key, list);
        }

        list.Add(callback);
    }

    public void Remove(TKey key, Action<TPayload> callback)
    {
        if (callback is null || !_lists.TryGetValue(key, out var list) || !list.Remove(callback))
        {
            return;
        }

        if (list.Count == 0)
        {
            _lists.Remove(key);
            ListPool<Action<TPayload>>.Release(list);
        }
    }

    public bool Has(TKey key, Action<TPayload> callback) =>
        callback is not null && _lists.TryGetValue(key, out var list) && list.Contains(callback);

    public bool HasKey(TKey key) => _lists.ContainsKey(key);

    public void Call(TKey key, TPayload payload, string tag)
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
                only(payload);
            }
            catch (Exception ex)
            {
                Report(tag, key, ex);
            }

            return;
        }

        var copy = ListPool<Action<TPayload>>.Get();
        copy.AddRange(list);
        try
        {
            for (var i = 0; i < copy.Count; i++)
            {
                try
                {
                    copy[i](payload);
                }
                catch (Exception ex)
                {
                    Report(tag, key, ex);
                }
            }
        }
        finally
        {
            ListPool<Action<TPayload>>.Release(copy);
        }
    }

    /// <summary>Drops the key's list and returns it to the pool.</summary>
    public void Forget(TKey key)
    {
        if (_lists.Remove(key, out var list))
        {
            ListPool<Action<TPayload>>.Release(list);
        }
    }

    /// <summary>Empties the table. A running call walks a copy or holds its one callback, so the lists can go back to the pool.</summary>
    public void Clear()
    {
        foreach (var list in _lists.Values)
        {
            ListPool<Action<TPayload>>.Release(list);
        }

        _lists.Clear();
    }

    private static void Report(string tag, TKey key, Exception ex) =>
        LogUtil.LogError($"[{tag}]Dispatch {key}: listener failed: {ex}");
}
