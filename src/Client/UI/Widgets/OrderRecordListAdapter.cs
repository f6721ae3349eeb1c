/*
 * Wraps one looping list component and feeds it URLs. SetEntries stores the array and sets the
 * item count, and the list then calls RenderEntry for the items it shows.
 */
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Widgets;

/// <summary>One reel column: a virtual looping list whose entries are loaders showing the given URLs.</summary>
public sealed class OrderRecordListAdapter
{
    private string[] _strings = [];

    public OrderRecordListAdapter()
    {
        Component = NM_orderRecord.com_item.CreateInstance();
        Component?.list1.SetVirtualAndLoop();
    }

    public NM_orderRecord.com_item? Component { get; }

    public void SetEntries(string[]? strings)
    {
        // Stored before numItems is set, because RenderEntry reads this array.
        _strings = strings ?? [];
        if (Component is null)
        {
            return;
        }

        var list = Component.list1;
        list.RemoveChildrenToPool();
        list.itemRenderer = RenderEntry;
        list.numItems = _strings.Length;
    }

    public void Dispose()
    {
    }

    private void RenderEntry(int index, GObject item)
    {
        // An index outside the current entries leaves the item's loader untouched.
        if (item is NM_orderRecord.com_num entry && index >= 0 && index < _strings.Length)
        {
            entry.loader0.url = _strings[index];
        }
    }
}
