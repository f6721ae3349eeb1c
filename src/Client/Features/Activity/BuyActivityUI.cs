/*
 * Shows the pass offer and leads on to the sign-in days and the scratch shop. OnBind wires the
 * buttons, and Refresh draws the state on opening, when the stored purchase flag changes and after
 * a successful purchase. Buying goes through CommonActivityModel, and the purchase message then
 * brings up the notice.
 */
using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Consts;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Activity;

/// <summary>
/// The activity pass offer: three of the activity's sign-in rewards, the buy button, and the entries to the sign-in
/// days and the scratch shop, which work only while the activity is open.
/// </summary>
public sealed class BuyActivityUI : BaseUI
{
    public const string UnavailableTip = "initialization failed";

    /// <summary>The sign-in rows the offer shows, in order.</summary>
    public static readonly int[] ShownSignIds = [1, 3, 5];

    /// <summary>
    /// Kept in fields because removal needs the same delegate that was added; a lambda written anew
    /// in RemoveListener would not match.
    /// </summary>
    private readonly Action<object?> _onBought;
    private readonly Action<object?> _onShipped;
    private CommonActivityModel? _model;

    public BuyActivityUI(BuyActivityUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "BuyActivityUI";
        _onBought = _ => Refresh();
        _onShipped = OnShipped;
    }

    public NM_checkIn.com_umlockGlobal_benefts? OfferComponent { get; private set; }

    public CommonActivityModel? Model => _model;

    /// <summary>
    /// Always two decimals with a point: 5 gives "$5.00".
    /// </summary>
    public static string AmountText(int quota) => "$" + quota.ToString("f2", CultureInfo.InvariantCulture);

    public static string DayText(int day) => "Day" + day.ToString(CultureInfo.InvariantCulture);

    public void Refresh()
    {
        // The listeners can call this before binding or after the component is disposed, and there
        // is nothing to draw then.
        if (OfferComponent is not { isDisposed: false } offer)
        {
            return;
        }

        var open = CommonActivityModel.IsActivityOpen();
        // Page 1 is the offer with the activity open, page 0 the one with it closed.
        var page = open ? 1 : 0;
        offer.c0.selectedIndex = page;
        LogUtil.Log("得到Activity Open:" + open.ToString(CultureInfo.InvariantCulture) + "," + page.ToString(CultureInfo.InvariantCulture));
        // The pairs stand in the order of ShownSignIds and must be as many: pair 0 shows row 1,
        // pair 1 row 3, pair 2 row 5. Adding a pair without an id would run past the array.
        var entry = offer.com_u.com_bule;
        (GTextField Amount, GTextField Day)[] pairs = [(entry.text5, entry.text6), (entry.text7, entry.text8), (entry.text9, entry.text10)];
        for (var i = 0; i < pairs.Length; i++)
        {
            // A missing table row leaves its two texts as they are.
            if (ActivitySignVOModel.Instance.GetVO(ShownSignIds[i]) is { } row)
            {
                pairs[i].Amount.text = AmountText(row.ppQuota);
                pairs[i].Day.text = DayText(row.continuousLandedDay);
            }
        }
    }

    /// <summary>Starts the pass purchase unless it is bought; says so when the store cannot sell.</summary>
    public void OnBuyClick()
    {
        // A missing purchase ctrl counts as unavailable too. This check comes first, so the tip
        // shows even when the pass is already bought.
        if (IAPCtrl.Instance?.IsIapAvailable() != true)
        {
            AppFacade.SendAppMsg(UnavailableTip);
            return;
        }

        // Zero means not bought; with any other value the click does nothing.
        if (PreferencesMgr.Instance.GetBuyActivity() == 0)
        {
            CommonActivityModel.BuyActivity();
        }
    }

    /// <summary>
    /// Each entry opens its own screen and closes the other's, so the two do not stand open
    /// together.
    /// </summary>
    public void OnSignInEntryClick() => GoOn(UICtrlMsg.OpenSigninDayUI, UICtrlMsg.CloseScratchOptionsUI);

    public void OnScratchEntryClick() => GoOn(UICtrlMsg.OpenScratchOptionsUI, UICtrlMsg.CloseSigninDayUI);

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_checkIn";
        info.ComponentName = "com_umlockGlobal_benefts";
        info.Layer = UILayer.Normal;
        info.ShowMask = true;
    }

    protected override void OnInit() => _model = ModuleMgr?.GetModel(ModelNames.CommonActivityModel) as CommonActivityModel;

    protected override void OnBind()
    {
        OfferComponent = RootComponent as NM_checkIn.com_umlockGlobal_benefts;
        // Without the expected component no button gets a handler, and Refresh returns early as
        // well.
        if (OfferComponent is null)
        {
            LogUtil.LogError("[BuyActivityUI]the root is not a NM_checkIn.com_umlockGlobal_benefts");
            return;
        }

        var body = OfferComponent.com_u;
        body.button4.onClick.Set(() => UICtrl?.CloseUI(null));
        body.btn_participate.onClick.Set(OnBuyClick);
        body.com_bule.onClick.Set(OnSignInEntryClick);
        body.com_yellow.onClick.Set(OnScratchEntryClick);
    }

    protected override void OnOpen(object? argument)
    {
        Refresh();
        CoreSDK.Current?.LogNormal(NewYearLossKey.Key, "lc_game_actvity_buy_open");
    }

    protected override void AddListener()
    {
        UserDataDispatcher!.AddListener(PreferencesKeys.buyActivity, _onBought);
        // Registered as a last listener so that it runs after the activity model has handled the
        // purchase; earlier, IsActivityOpen could still give the old answer. It has to be removed
        // with RemoveLastListener.
        CtrlDispatcher!.AddLastListener(CtrlMsg.PurchaseSucceed, _onShipped);
    }

    protected override void RemoveListener()
    {
        UserDataDispatcher!.RemoveListener(PreferencesKeys.buyActivity, _onBought);
        CtrlDispatcher!.RemoveLastListener(CtrlMsg.PurchaseSucceed, _onShipped);
    }

    // after the activity model has marked the pass as bought
    private void OnShipped(object? payload)
    {
        Refresh();
        // The purchase message may be for another product, so the notice depends on the activity
        // being open and not on the message itself.
        if (CommonActivityModel.IsActivityOpen())
        {
            UICtrlDispatcher?.Dispatch(UICtrlMsg.OpenBuyActivityTipUI, null);
        }
    }

    private void GoOn(uint open, uint close)
    {
        if (!CommonActivityModel.IsActivityOpen())
        {
            return;
        }

        LogUtil.Log("isOpenActivity!");
        // The target opens first, then the other screen closes, and this offer closes last.
        UICtrlDispatcher?.Dispatch(open, null);
        UICtrlDispatcher?.Dispatch(close, null);
        UICtrl?.CloseUI(null);
    }
}
