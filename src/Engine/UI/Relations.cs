namespace FruitMerge.Engine.UI;

/// <summary>
/// The relations of one object to its targets: its parent (whose space it lives in) or its siblings. When a
/// target moves or changes size, the object moves or resizes at once as the relation types say.
/// </summary>
public sealed class Relations
{
    private readonly GObject _owner;
    private readonly List<RelationItem> _items = [];

    internal Relations(GObject owner)
    {
        _owner = owner;
    }

    public bool isEmpty => _items.Count == 0;

    public void Add(GObject target, RelationType relationType, bool usePercent = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (ReferenceEquals(target, _owner))
        {
            throw new ArgumentException("an object cannot relate to itself", nameof(target));
        }

        var item = Find(target);
        if (item is null)
        {
            item = new RelationItem(_owner, target);
            _items.Add(item);
        }

        item.Add(relationType, usePercent);
    }

    public void Remove(GObject target, RelationType relationType)
    {
        var item = Find(target);
        if (item is null)
        {
            return;
        }

        item.Remove(relationType);
        if (item.isEmpty)
        {
            item.Detach();
            _items.Remove(item);
        }
    }

    public bool Contains(GObject target) => Find(target) is not null;

    public void ClearFor(GObject target)
    {
        var item = Find(target);
        if (item is null)
        {
            return;
        }

        item.Detach();
        _items.Remove(item);
    }

    public void ClearAll()
    {
        foreach (var item in _items)
        {
            item.Detach();
        }

        _items.Clear();
    }

    private RelationItem? Find(GObject target)
    {
        foreach (var item in _items)
        {
            if (ReferenceEquals(item.target, target))
            {
                return item;
            }
        }

        return null;
    }
}
