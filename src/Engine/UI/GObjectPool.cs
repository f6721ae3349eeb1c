namespace FruitMerge.Engine.UI;

/// <summary>Objects kept for reuse, by the URL of the component they were made from.</summary>
public sealed class GObjectPool
{
    private readonly Dictionary<string, Stack<GObject>> _pool = new(StringComparer.Ordinal);

    /// <summary>Objects waiting in the pool.</summary>
    public int count
    {
        get
        {
            var n = 0;
            foreach (var s in _pool.Values)
            {
                n += s.Count;
            }

            return n;
        }
    }

    /// <summary>A pooled object of the URL, or a new one; null (logged) when the URL makes nothing.</summary>
    public GObject? GetObject(string url)
    {
        if (_pool.TryGetValue(url, out var stack))
        {
            while (stack.Count > 0)
            {
                var o = stack.Pop();
                if (!o.isDisposed)
                {
                    return o;
                }
            }
        }

        return UIPackage.CreateObjectFromURL(url);
    }

    /// <summary>Keeps the object (made from a package item) for a later <see cref="GetObject"/>; others are disposed.</summary>
    public void ReturnObject(GObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.resourceURL is not { } url || obj.isDisposed)
        {
            obj.Dispose();
            return;
        }

        if (!_pool.TryGetValue(url, out var stack))
        {
            stack = new Stack<GObject>();
            _pool[url] = stack;
        }

        stack.Push(obj);
    }

    /// <summary>Disposes the pooled objects.</summary>
    public void Clear()
    {
        foreach (var s in _pool.Values)
        {
            while (s.Count > 0)
            {
                s.Pop().Dispose();
            }
        }

        _pool.Clear();
    }
}
