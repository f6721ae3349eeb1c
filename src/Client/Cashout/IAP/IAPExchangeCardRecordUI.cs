/*
 * Lists the saved exchange records in stored order. Opening clears the new-record flag, then gives
 * the list a renderer that wraps each cell in an IAPCardRecordItem. The items are kept per cell
 * and dropped on close, so the next opening builds new ones.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.UI;
using NM_inApp_purchase;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>The exchange history, oldest first; opening it clears its red dot.</summary>
public sealed class IAPExchangeCardRecordUI : BaseUI
{
    public const string ViewName = "IAPExchangeCardRecordUI";

    private readonly Dictionary<GObject, IAPCardRecordItem> _items = [];

    public IAPExchangeCardRecordUI(BaseUICtrl uiCtrl)
        : base(uiCtrl) => Name = ViewName;

    public com_exchangeRecord? Component { get; private set; }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_inApp_purchase";
        info.ComponentName = "com_exchangeRecord";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
    }

    protected override void OnBind()
    {
        Component = RootComponent as com_exchangeRecord;
        Component?.button1.onClick.Add(CloseByCtrl);
    }

    protected override void OnOpen(object? argument)
    {
        var prefs = PreferencesMgr.Instance;
        // Comes before the component check, so the flag is cleared even when the root is not the
        // expected component.
        prefs.SetIsIAPNewCardRecord(false);
        if (Component is null)
        {
            return;
        }

        var records = prefs.GetIapCardRecords();
        // Set before numItems, so the cells are drawn by this renderer once the count is applied.
        Component.list4.itemRenderer = (index, cell) =>
        {
            if (cell is not com_amazonRecord row || index >= records.Count)
            {
                return;
            }

            // A cell that is drawn again keeps its item and gets only a new index and record.
            if (!_items.TryGetValue(cell, out var item))
            {
                item = new IAPCardRecordItem(row);
                _items[cell] = item;
            }

            item.Index = index;
            item.SetData(records[index]);
        };
        Component.list4.numItems = records.Count;
    }

    protected override void OnClose()
    {
        foreach (var item in _items.Values)
        {
            item.Dispose();
        }

        _items.Clear();
    }
}
