/*
 * Fills a list with one row per activity entry. A derived class assigns EntryList and CloseButton
 * and then calls the base OnBind, which attaches the handlers. OnOpen sets the row count, the list
 * asks RenderItem for its rows, and ItemOf supplies the wrapper that draws each.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Activity;

/// <summary>The activity centre: one row per entry of <see cref="ActivityModel"/>, each with its title, icon and go button.</summary>
public class ActivityUI : BaseUI
{
    /// <summary>
    /// Keyed by the row object and not by the entry's index, so a row that the list reuses for
    /// another entry keeps its wrapper.
    /// </summary>
    private readonly Dictionary<GObject, ActivityTaskItem> _items = [];

    public ActivityUI(ActivityUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "ActivityUI";
    }

    public CS606_sprintActivity.com_sprintActivity? CentreComponent { get; private set; }

    public GList? EntryList { get; protected set; }

    public GButton? CloseButton { get; protected set; }

    /// <summary>The row of a list child, made the first time the child shows.</summary>
    public ActivityTaskItem ItemOf(GObject row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (!_items.TryGetValue(row, out var item))
        {
            // The cast throws for a row that is not a component; RenderItem filters those out
            // before it calls here.
            item = new ActivityTaskItemEx((GComponent)row);
            _items.Add(row, item);
        }

        return item;
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS606_sprintActivity";
        info.ComponentName = "com_sprintActivity";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
    }

    protected override void OnBind()
    {
        CentreComponent = RootComponent as CS606_sprintActivity.com_sprintActivity;
        if (EntryList is not null)
        {
            // Has to be set before OnOpen gives the list its count, as that is what makes it draw
            // rows.
            EntryList.itemRenderer = RenderItem;
        }

        CloseButton?.onClick.Set(() => UICtrl?.CloseUI(null));
    }

    protected override void OnOpen(object? argument)
    {
        if (EntryList is not null)
        {
            EntryList.numItems = ActivityModel.Instance?.Entries.Count ?? 0;
        }
    }

    protected override void OnClose()
    {
        // The handlers come off before the wrappers are dropped, otherwise a button could still
        // call Go on a wrapper of the closed view.
        foreach (var item in _items.Values)
        {
            item.RemoveListener();
        }

        _items.Clear();
    }

    private void RenderItem(int index, GObject row)
    {
        if (row is not GComponent)
        {
            return;
        }

        var entries = ActivityModel.Instance?.Entries;
        // An index past the entries gives null data, so the row has no entry instead of the lookup
        // throwing.
        ItemOf(row).SetData(entries is not null && index < entries.Count ? entries[index] : null);
    }
}
