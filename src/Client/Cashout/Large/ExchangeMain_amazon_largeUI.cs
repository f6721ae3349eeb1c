/*
 * Shows the Amazon cards as one list, with the day card on top while it exists. Fill gathers the
 * records and sets the item count, and RenderItem then ties each cell to a widget. A balance
 * change only redraws the widgets, while the reload and refresh messages dispose them all and fill
 * again. The widgets belong to this screen, which disposes them on closing.
 */
using FruitMerge.Client.Cashout.Day;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;
using NM_paypal;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>
/// The large Amazon list: the day card of the three-day exchange while it is there, then one row per Amazon card,
/// each moving its own order on once a second.
/// </summary>
public sealed class ExchangeMain_amazon_largeUI : BaseUI
{
    /// <summary>
    /// Keyed by the list's cell, so a cell rendered again keeps its widget and only gets new data.
    /// </summary>
    private readonly Dictionary<GObject, ExchangeCardItem_amazon_large> _items = [];
    private readonly List<CardData_amazon_large_Ref> _records = [];
    /// <summary>
    /// Both delegates are stored because removing a listener needs the same instance that was
    /// added.
    /// </summary>
    private readonly Action<object?> _rebuild;
    private readonly Action<object?> _refresh;
    private ExchangeCardItem_amazon_day? _dayItem;
    /// <summary>
    /// Taken once per Fill, so the item count and the index shift in RenderItem agree even if the
    /// day stage changes in between.
    /// </summary>
    private bool _dayShown;

    public ExchangeMain_amazon_largeUI(ExchangeMain_amazon_largeUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "ExchangeMain_amazon_largeUI";
        _rebuild = _ => Rebuild();
        _refresh = _ => RefreshItems();
    }

    public com_amazon? Component { get; private set; }

    public Exchange_amazon_largeModel? Model { get; private set; }

    /// <summary>
    /// The day card comes first when there is one; OfType drops the null otherwise.
    /// </summary>
    public IEnumerable<LargeCardItem> Items => new LargeCardItem?[] { _dayItem }.Concat(_items.Values).OfType<LargeCardItem>();

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_paypal";
        info.ComponentName = "com_amazon";
        info.Layer = UILayer.Top;
        info.ShowMask = true;

        // the list is a page of its own: the paper colour behind it, not the dimmed lobby
        info.MaskColor = Color.FromBytes(0xFF, 0xF8, 0xEC, 0xFF);
    }

    protected override void OnInit() =>
        Model = ModuleMgr?.GetModel(ModelNames.Exchange_amazon_largeModel) as Exchange_amazon_largeModel;

    protected override void OnBind()
    {
        Component = RootComponent as com_amazon;
        if (Component is null)
        {
            // Component stays null after this, so Fill returns early and the screen opens without
            // rows.
            LogUtil.LogError("[ExchangeMain_amazon_largeUI]the root is not a NM_paypal.com_amazon");
            return;
        }

        // the package's label has no words of ours: the caption names the screen
        Component.label0.visible = false;
        Component.button2.onClick.Add(CloseByCtrl);
        Component.button6.onClick.Add(static () => LargeCardFlow.Post(UICtrlMsg.OpenExchangeRule_CommonUI, null));
    }

    protected override void OnOpen(object? argument)
    {
        // Added on opening rather than in AddListener, but taken off in RemoveListener with the
        // others.
        UICtrlDispatcher!.AddListener(LargeMsg.RefreshExchangeMainAmazonLarge, _rebuild);
        var prefs = PreferencesMgr.Instance;
        prefs.SetOpenExchange_amazon_largeUICount(prefs.GetOpenExchange_amazon_largeUICount() + 1);
        Fill();
    }

    protected override void OnClose() => DisposeItems();

    protected override void AddListener()
    {
        // The balance changes what a row shows but not which rows exist, so a redraw is enough
        // here.
        ModelDispatcher!.AddListener(ModelMsg.SpecCoinChanged, _refresh);
        UICtrlDispatcher!.AddListener(LargeMsg.ReloadExchangeMainAmazonLarge, _rebuild);
    }

    protected override void RemoveListener()
    {
        ModelDispatcher!.RemoveListener(ModelMsg.SpecCoinChanged, _refresh);
        UICtrlDispatcher!.RemoveListener(LargeMsg.ReloadExchangeMainAmazonLarge, _rebuild);
        UICtrlDispatcher.RemoveListener(LargeMsg.RefreshExchangeMainAmazonLarge, _rebuild);
    }

    private void Fill()
    {
        if (Component is null || Model is null)
        {
            return;
        }

        var list = Component.list5;
        // The renderer, the records and _dayShown must be ready before numItems is set, since
        // RenderItem depends on all three.
        list.itemRenderer = RenderItem;
        _records.Clear();
        foreach (var row in Model.CardList)
        {
            // A row whose record has not been made yet is left out, so the list can be shorter
            // than the table.
            if (AmazonCardUtil.GetAmazonCardRef(row) is { } card)
            {
                _records.Add(card);
            }
        }

        _dayShown = !LargeDayStage.IsAmazonDayCardAbsent();
        // Four cards and the day card give 5 items: index 0 is the day card and index 3 shows
        // record 2.
        list.numItems = _records.Count + (_dayShown ? 1 : 0);
    }

    // every widget goes and is made again, so each row has a live one-second timer after the rebuild
    private void Rebuild()
    {
        DisposeItems();
        Fill();
    }

    private void RenderItem(int index, GObject item)
    {
        if (item is not GComponent cell)
        {
            return;
        }

        if (_dayShown)
        {
            if (index == 0)
            {
                // The day widget is made anew on each render, so the former one is disposed first
                // or it would be left behind undisposed.
                _dayItem?.Dispose();
                _dayItem = new ExchangeCardItem_amazon_day(cell);
                _dayItem.SetData(PreferencesMgr.Instance.GetCardData_amazon_day());
                return;
            }

            // Skips the day card's place, turning the list index into an index of _records.
            index--;
        }

        if (index >= _records.Count)
        {
            return;
        }

        if (!_items.TryGetValue(item, out var widget))
        {
            widget = new ExchangeCardItem_amazon_large(cell);
            _items[item] = widget;
        }

        widget.SetData(_records[index]);
    }

    private void RefreshItems()
    {
        // Keeps the widgets and their timers; only what they show is renewed.
        foreach (var widget in _items.Values)
        {
            widget.UpdateView();
        }

        _dayItem?.UpdateView();
    }

    private void DisposeItems()
    {
        foreach (var widget in _items.Values)
        {
            widget.Dispose();
        }

        // Without this a later render could find a disposed widget under the same cell and reuse
        // it.
        _items.Clear();
        _dayItem?.Dispose();
        _dayItem = null;
    }
}
