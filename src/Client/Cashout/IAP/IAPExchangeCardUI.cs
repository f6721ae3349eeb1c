/*
 * Shows the cards on offer with the balance above them and runs the guidance step for the first
 * card. OnInit fetches the two models, and OnOpen fills the list from the exchange model before
 * guidance starts, because guidance needs a drawn cell. Balance and processing messages refresh
 * the texts, while each item follows its own card's state by its timer. Closing disposes the items
 * and the guidance copy.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Guidance;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;
using NM_inApp_purchase;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>
/// The cards on offer, one item per row. Items are made once per list cell and go with the screen: closing it
/// disposes them, so no card's one-second check outlives the screen.
/// </summary>
public sealed class IAPExchangeCardUI : BaseUI
{
    public const string ViewName = "IAPExchangeCardUI";

    private readonly Dictionary<GObject, IAPExchangeCardItem> _items = [];
    private IAPExchangeModel? _model;
    private GuidanceModel? _guidance;
    /// <summary>
    /// A second item for the first card, laid over the list while guidance runs; null otherwise.
    /// </summary>
    private IAPExchangeCardItem? _guideCopy;

    public IAPExchangeCardUI(BaseUICtrl uiCtrl)
        : base(uiCtrl) => Name = ViewName;

    public com_cashOut? Component { get; private set; }

    public IReadOnlyCollection<IAPExchangeCardItem> Items => _items.Values;

    public void RefreshItems(object? argument)
    {
        RefreshBalance();
        foreach (var item in _items.Values)
        {
            // Rewrites the texts only; the state page follows at the item's next tick.
            item.UpdateView();
        }
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_inApp_purchase";
        info.ComponentName = "com_cashOut";
        info.Layer = UILayer.Top;
    }

    protected override void OnInit()
    {
        _model = ModuleMgr?.GetModel(ModelNames.IAPExchangeModel) as IAPExchangeModel;
        _guidance = ModuleMgr?.GetModel(ModelNames.GuidanceModel) as GuidanceModel;
    }

    protected override void OnBind()
    {
        Component = RootComponent as com_cashOut;
        if (Component is null)
        {
            LogUtil.LogError("[IAPExchangeCardUI]the root is not a NM_inApp_purchase.com_cashOut");
            return;
        }

        Component.button6.onClick.Add(static () => IAPViews.Post(UICtrlMsg.OpenExchangeRule_CommonUI));
        Component.button7.onClick.Add(CloseByCtrl);
    }

    protected override void OnOpen(object? argument)
    {
        // Both are needed to draw: the component owns the list and the model the cards.
        if (Component is null || _model is null)
        {
            return;
        }

        var list = Component.list5;
        // The renderer has to be in place before numItems is set below, since the count makes the
        // list draw its cells.
        list.itemRenderer = RenderItem;
        list.numItems = _model.CardList.Count;
        RefreshBalance();
        StartGuidance();
    }

    protected override void OnClose() => DisposeItems();

    protected override void AddListener()
    {
        ModelDispatcher!.AddListener(ModelMsg.SpecCoinChanged, RefreshItems);
        UICtrlDispatcher!.AddListener(UICtrlMsg.IAPExchangeCardProcessing, RefreshItems);
        UICtrlDispatcher.AddListener(UICtrlMsg.GuidanceStep, OnGuidanceStep);
    }

    protected override void RemoveListener()
    {
        ModelDispatcher!.RemoveListener(ModelMsg.SpecCoinChanged, RefreshItems);
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.IAPExchangeCardProcessing, RefreshItems);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.GuidanceStep, OnGuidanceStep);
    }

    private void RefreshBalance()
    {
        if (Component is { isDisposed: false } c)
        {
            c.com_paypalCash_out.c0.selectedIndex = 1;
            c.com_paypalCash_out.text4.text = IAPText.Dollars2(InfoHelper.Instance.GetSpecCoinAWS());
        }
    }

    private void RenderItem(int index, GObject cell)
    {
        if (cell is not btn_cashOut_amazon component || _model is null)
        {
            return;
        }

        // One item per cell, because each has click handlers and a timer; a second item on the
        // same cell would double them.
        if (!_items.TryGetValue(cell, out var item))
        {
            item = new IAPExchangeCardItem(component);
            _items[cell] = item;
        }

        item.Index = index;
        // An index past the end gives the item no row, so it finds no card and shows page 1.
        item.SetData(index < _model.CardList.Count ? _model.CardList[index] : null);
    }

    private void StartGuidance()
    {
        var list = Component!.list5;
        var cards = _model!.CardList;
        // Guidance makes sense only if the first card can be exchanged now: it has a saved card in
        // state None, the balance reaches its price, and its cell is already drawn.
        if (cards.Count > 0 && IAPCardDataHelper.GetCardDataRef(cards[0]) is { } first && first.CanExchange() && list.numChildren > 0)
        {
            var cell = list.GetChildAt(0);
            // Group 2 and step 7 are the pair OnGuidanceStep waits for. Change both places
            // together, or the list stays locked after the step.
            if (_guidance?.OpenUI(2, 7, this, cell, null, GuideHandDirection.UP) != true)
            {
                return;
            }

            // Locked only after guidance has really opened, so a refused opening leaves the list
            // usable.
            list.touchable = false;
            if (btn_cashOut_amazon.CreateInstance() is { } copy)
            {
                // Inserted one place above the list so it covers the real cell. Its position adds
                // the list's offset to the cell's: a list at (20, 300) and a cell at (10, 0) give
                // (30, 300).
                Component.AddChildAt(copy, Component.GetChildIndex(list) + 1);
                copy.SetXY(list.x + cell.x, list.y + cell.y);
                copy.SetSize(cell.width, cell.height);
                _guideCopy = new IAPExchangeCardItem(copy);
                _guideCopy.SetData(cards[0]);
            }

            return;
        }

        // The first card cannot be exchanged, so the step has nothing to point at; the group is
        // marked finished unless it already is.
        if (_guidance is { } guidance && !guidance.IsGuideDone(2))
        {
            guidance.FinishGuidanceGroup(2);
        }
    }

    private void OnGuidanceStep(object? argument)
    {
        // Other groups and steps send the same message; only the step opened here may unlock the
        // list and remove the copy.
        if (argument is not SmallRecordC { groupId: 2, guidanceId: 7 })
        {
            return;
        }

        if (Component is { isDisposed: false } c)
        {
            c.list5.touchable = true;
        }

        DisposeGuideCopy();
    }

    private void DisposeGuideCopy()
    {
        if (_guideCopy is { } copy)
        {
            // The item goes first, which stops its timer, then its component. The component was
            // created by this screen and not by the list, so it has to be removed here.
            copy.Dispose();
            copy.View?.Dispose();
            _guideCopy = null;
        }
    }

    private void DisposeItems()
    {
        foreach (var item in _items.Values)
        {
            item.Dispose();
        }

        // Emptied so that a later opening makes new items instead of reusing disposed ones.
        _items.Clear();
        DisposeGuideCopy();
    }
}
