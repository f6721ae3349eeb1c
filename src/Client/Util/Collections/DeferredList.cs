namespace FruitMerge.Client.Util.Collections;

/// <summary>
/// A list whose additions and removals wait for <see cref="Apply"/>, so it can be walked while it is changed.
/// Apply runs removals before additions: an element added and removed between two applies stays.
/// </summary>
public class DeferredList<T> : List<T>
    where T : IRemovable
{
    private readonly List<T> _pending = [];
    private bool _hasAdditions;
    private bool _hasRemovals;

    public void AddLater(T item)
    {
        _pending.Add(item);
        _hasAdditions = true;
    }

    public void RemoveLater(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.IsRemoved = true;
        _hasRemovals = true;
    }

    /// <summary>Removes the first element equal to the one at <paramref name="index"/>.</summary>
    public new void RemoveAt(int index) => Remove(this[index]);

    public void Apply()
    {
        if (_hasRemovals)
        {
            RemoveAll(static e => e.IsRemoved);
            _hasRemovals = false;
        }

        if (_hasAdditions)
        {
            AddRange(_pending);
            _pending.Clear();
            _hasAdditions = false;
        }
    }
}
