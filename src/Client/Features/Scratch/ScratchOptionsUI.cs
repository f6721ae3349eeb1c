/*
 * Runs the scratch-card shop, from display through purchase to the board that follows. OnBind
 * fixes the three option buttons as kinds 0 to 2, and that index also selects price, stock and
 * lock state. Messages about stock, cash and the people count redraw the affected parts. Buy
 * checks, pays, lowers the stock and starts the zoom, storing the tier in _pendingTier.
 * OpenPendingBoard then opens the board once, from the end of the zoom, the next purchase or the
 * closing of the shop, whichever comes first.
 */
using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.Activity;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Consts;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Scratch;

/// <summary>
/// The scratch shop: three card kinds with their price, top win, remaining stock and tier lock. Buying spends the
/// price, lowers the stock, zooms the chosen card away and opens a board for the current tier.
/// </summary>
public sealed class ScratchOptionsUI : BaseUI
{
    /// <summary>
    /// The first three values are pages of an option button's c0; ProgressPage belongs to the c0 of
    /// the shop component itself.
    /// </summary>
    public const int StatePageNotBuyable = 0;
    public const int StatePageBuyable = 1;
    public const int StatePageLocked = 2;
    public const int ProgressPage = 3;
    public const float ZoomSeconds = 0.75f;
    public const float ZoomScaleEnd = 1.4f;

    public const string StockShortageTip = "Stock shortage!";
    public const string NotEnoughCashTip = "Not enough cash!";
    public const string InventoryShortageTip = "Inventory shortage!";
    public const string PaymentFailedTip = "Network error, please try again!";

    private readonly Action<object?> _onStock;
    private readonly Action<BaseS2CJsonProto> _onPeople;
    private readonly Action<object?> _onSpecCoin;
    private CommonActivityModel? _model;
    /// <summary>
    /// The tier of a paid card whose board has not opened yet, null when none is owed. Zoom sets it
    /// and OpenPendingBoard uses it up.
    /// </summary>
    private int? _pendingTier;

    public ScratchOptionsUI(ScratchOptionsUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "ScratchOptionsUI";
        _onStock = _ => RefreshStock();
        _onPeople = _ => RefreshProgress();
        _onSpecCoin = _ => RefreshButtons();
    }

    public NM_scratchOff.com_scratchOff? ShopComponent { get; private set; }

    /// <summary>The option buttons, kind 0 to 2.</summary>
    public NM_scratchOff.btn_scratch[] Options { get; private set; } = [];

    /// <summary>The copy of the bought card while it zooms away; none otherwise.</summary>
    public NM_scratchOff.btn_scratch? ZoomCopy { get; private set; }

    public GGraph? ZoomMask { get; private set; }

    /// <summary>The button page of kind <paramref name="index"/>: locked above the current tier, else buyable with stock and cash.</summary>
    public static int StatePage(CommonActivityModel model, int index)
    {
        ArgumentNullException.ThrowIfNull(model);
        // The lock is tested first and hides stock and cash. At tier 1, kind 2 is locked whatever
        // its stock, while kinds 0 and 1 go on to the next test.
        if (model.GetCurrentTier() < index)
        {
            return StatePageLocked;
        }

        // Cash equal to the price is enough: with a price of 5, cash of 5 is buyable and 4.99 is
        // not.
        return Stock(index) < 1 || InfoHelper.Instance.GetSpecCoinPP() < model.GetCardPrice(index) ? StatePageNotBuyable : StatePageBuyable;
    }

    /// <summary>Buys a card of kind <paramref name="index"/>; false when a check or the payment stopped it.</summary>
    public bool Buy(int index)
    {
        // Options is empty until OnBind has found the right root, so this range test also stops a
        // purchase without a shop component.
        if (_model is null || index < 0 || index >= Options.Length)
        {
            return false;
        }

        if (!CommonActivityModel.IsActivityOpen())
        {
            UICtrlDispatcher?.Dispatch(UICtrlMsg.OpenBuyActivityUI, null);
            return false;
        }

        var price = _model.GetCardPrice(index);
        // The checks run in the order stock, cash, tier, and the first failure alone gives the
        // tip: a locked kind that is also sold out reports the stock shortage.
        if (Stock(index) < 1)
        {
            AppFacade.SendAppMsg(StockShortageTip);
            return false;
        }

        if (InfoHelper.Instance.GetSpecCoinPP() < price)
        {
            AppFacade.SendAppMsg(NotEnoughCashTip);
            return false;
        }

        // Price and stock go by the kind bought, the board by this tier: kind 0 bought at tier 2
        // costs kind 0's price and opens a board with index 2.
        var tier = _model.GetCurrentTier();
        if (tier < index)
        {
            AppFacade.SendAppMsg(InventoryShortageTip);
            return false;
        }

        // a card whose price never reached the server is not handed out
        var row = ScratchCondVOModel.Instance.GetVO(index + 1);
        // Kinds count from 0 and the rows looked up from 1, so kind 2 uses row 3. A missing row
        // ends the test before anything is sent. Payment comes before the stock change, so a
        // failed payment leaves the stock as it was.
        if (row is null || !PreferencesMgr.Instance.SendSpecCoinChange(-price, row, ScratchCondVOField.ppCardValue))
        {
            LogUtil.LogError("[ScratchOptionsUI]the price of kind " + index.ToString(CultureInfo.InvariantCulture) + " could not be sent; no card");
            AppFacade.SendAppMsg(PaymentFailedTip);
            return false;
        }

        var stock = PreferencesMgr.Instance.GetScratchesStockCnt();
        // The stock test above has shown that the list reaches this index, as Stock returns 0 for
        // a shorter list.
        stock[index] -= 1;
        PreferencesMgr.Instance.SaveScratchesStockCnt();
        Zoom(Options[index], tier);
        return true;
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_scratchOff";
        info.ComponentName = "com_scratchOff";
        info.Layer = UILayer.Normal;
        info.ShowMask = true;
    }

    protected override void OnInit() => _model = ModuleMgr?.GetModel(ModelNames.CommonActivityModel) as CommonActivityModel;

    protected override void OnBind()
    {
        ShopComponent = RootComponent as NM_scratchOff.com_scratchOff;
        if (ShopComponent is null)
        {
            LogUtil.LogError("[ScratchOptionsUI]the root is not a NM_scratchOff.com_scratchOff");
            return;
        }

        // The order here defines the kinds: position 0 is kind 0, and the click handlers, prices
        // and stock rely on it.
        Options = [ShopComponent.btn_scratch9, ShopComponent.btn_scratch10, ShopComponent.btn_scratch11];
        ShopComponent.button12.onClick.Set(() => UICtrl?.CloseUI(null));
        for (var i = 0; i < Options.Length; i++)
        {
            // Each handler needs its own copy. A for loop has one shared variable, so without it
            // the clicks would all call Buy(3), which returns false.
            var index = i;
            Options[i].onClick.Set(() => Buy(index));
        }
    }

    protected override void OnOpen(object? argument)
    {
        if (ShopComponent is null || _model is null)
        {
            return;
        }

        var thresholds = _model.GetTierThresholds();
        GTextField[] texts = [ShopComponent.text5, ShopComponent.text6, ShopComponent.text7];
        // Bounded by both lengths: with fewer thresholds than texts, the remaining texts keep
        // their content.
        for (var i = 0; i < texts.Length && i < thresholds.Length; i++)
        {
            texts[i].text = thresholds[i].ToString(CultureInfo.InvariantCulture);
        }

        for (var i = 0; i < Options.Length; i++)
        {
            Options[i].richText6.text = "$ " + _model.GetCardPrice(i).ToString("f2", CultureInfo.InvariantCulture);
            Options[i].richText7.text = "$" + _model.GetCardWinValue(i).ToString(CultureInfo.InvariantCulture);
        }

        RefreshStock();
        RefreshProgress();
        CoreSDK.Current?.LogNormal(NewYearLossKey.Key, "lc_game_scratch_open");
    }

    /// <summary>
    /// Closing in the middle of a zoom opens the board right away, so the card already paid for is
    /// not lost.
    /// </summary>
    protected override void OnClose() => OpenPendingBoard();

    protected override void AddListener()
    {
        UserDataDispatcher!.AddListener(PreferencesKeys.scratchesStockCnt, _onStock);
        ModelDispatcher!.AddListener(ModelMsg.SpecCoinChanged, _onSpecCoin);
    }

    protected override void RemoveListener()
    {
        UserDataDispatcher!.RemoveListener(PreferencesKeys.scratchesStockCnt, _onStock);
        ModelDispatcher!.RemoveListener(ModelMsg.SpecCoinChanged, _onSpecCoin);
    }

    /// <summary>
    /// The message's content is not read; it only prompts RefreshProgress to ask the model again.
    /// </summary>
    protected override void AddServerListener() => WSNetDispatcher!.AddListener(ProtoNames.S2C_pay_activity_people_count, _onPeople);

    protected override void RemoveServerListener() => WSNetDispatcher!.RemoveListener(ProtoNames.S2C_pay_activity_people_count, _onPeople);

    private static int Stock(int index)
    {
        var stock = PreferencesMgr.Instance.GetScratchesStockCnt();
        // Kinds beyond the end of the stored list count as sold out. The index must not be
        // negative.
        return index < stock.Count ? stock[index] : 0;
    }

    private void RefreshStock()
    {
        // The pattern covers both a component that was never bound and one already disposed, so a
        // late message does no harm.
        if (ShopComponent is not { isDisposed: false })
        {
            return;
        }

        for (var i = 0; i < Options.Length; i++)
        {
            Options[i].text3.text = Stock(i).ToString(CultureInfo.InvariantCulture);
        }

        LogUtil.Log("库存数量:" + string.Join(",", Enumerable.Range(0, Options.Length).Select(i => Stock(i).ToString(CultureInfo.InvariantCulture))));
        // Stock decides between buyable and not buyable, so the button pages are set again with
        // it.
        RefreshButtons();
    }

    private void RefreshProgress()
    {
        if (ShopComponent is not { isDisposed: false } shop || _model is null)
        {
            return;
        }

        // Limited to the last page the controller has: with three pages, index 2 is chosen instead
        // of 3.
        shop.c0.selectedIndex = Math.Min(ProgressPage, shop.c0.pageCount - 1);
        shop.progressBar3.value = _model.GetPeopleProgress() * 100f;
        RefreshButtons();
    }

    private void RefreshButtons()
    {
        if (ShopComponent is not { isDisposed: false } || _model is null)
        {
            return;
        }

        for (var i = 0; i < Options.Length; i++)
        {
            Options[i].c0.selectedIndex = StatePage(_model, i);
        }
    }

    // the bought card grows and fades while a mask swallows touches; the board opens when it has grown
    private void Zoom(NM_scratchOff.btn_scratch button, int tier)
    {
        var shop = ShopComponent!;
        // A card still zooming from an earlier purchase gets its board now, before its tier is
        // overwritten below.
        OpenPendingBoard();
        _pendingTier = tier;
        ZoomMask = GameUtil.CreateUIMask(0f, 0f, 0f, 0f);
        ZoomCopy = NM_scratchOff.btn_scratch.CreateInstance();
        if (ZoomCopy is null)
        {
            // Without a copy there is nothing to animate, so the board opens immediately; the same
            // call disposes of the mask just made.
            OpenPendingBoard();
            return;
        }

        // The tweens hold this local, because EndZoom sets the ZoomCopy property to null.
        var copy = ZoomCopy;
        // Placed just above the bought button; the mask is added last and so lies over the whole
        // shop, copy included.
        shop.AddChildAt(copy, shop.GetChildIndex(button) + 1);
        copy.SetXY(button.x, button.y);
        copy.text3.text = button.text3.text;
        copy.richText6.text = button.richText6.text;
        copy.richText7.text = button.richText7.text;
        copy.c0.selectedIndex = button.c0.selectedIndex;
        shop.AddChild(ZoomMask);
        // Only this tween carries the completion, so one zoom asks for its board once. The fade
        // below takes the same 0.75 seconds.
        Tweening.To(button.scaleX, ZoomScaleEnd, ZoomSeconds, s => copy.SetScale(s, s))
            .SetEase(Ease.OutQuart)
            .SetTarget(copy)
            .OnComplete(OpenPendingBoard);
        Tweening.To(1f, 0f, ZoomSeconds, a => copy.alpha = a).SetTarget(copy);
    }

    // a paid card always reaches its board, also when the shop closes before the zoom ends
    private void OpenPendingBoard()
    {
        EndZoom();
        if (_pendingTier is not { } tier)
        {
            return;
        }

        // Cleared before the dispatch, so that if opening the board closes the shop, OnClose finds
        // nothing pending and no second board opens.
        _pendingTier = null;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenScratchUI, new MagnificationMsgData(tier, 1));
    }

    private void EndZoom()
    {
        // Each object is disposed only if it exists and is not yet disposed, which lets
        // OpenPendingBoard call this with no zoom running.
        if (ZoomCopy is { isDisposed: false })
        {
            ZoomCopy.Dispose();
        }

        if (ZoomMask is { isDisposed: false })
        {
            ZoomMask.Dispose();
        }

        ZoomCopy = null;
        ZoomMask = null;
    }
}
