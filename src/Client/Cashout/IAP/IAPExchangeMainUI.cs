/*
 * Draws the exchange's main screen from preferences, models and red spot checks, and sends the
 * player on to the other screens by message. OnOpen starts the free period on first use, starts a
 * one-second Tick for the countdown and refreshes everything once. After that, dispatcher messages
 * trigger the single refresh methods, which read their values afresh. The guidance hand for the
 * exchange button waits until the free time dialog is out of the way.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Net.Session;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Guidance;
using FruitMerge.Client.Util;
using NM_inApp_purchase;
using Timer = FruitMerge.Client.Framework.Timers.Timer;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>
/// The exchange's main screen: the AWS balance and invite code, free time or the VIP price, the bound account and
/// e-mail, and the ways to the cards, the two histories and the vendor's shop.
/// </summary>
public sealed class IAPExchangeMainUI : BaseUI
{
    public const string ViewName = "IAPExchangeMainUI";
    public const string FreeTimeTip = "It's free time now";
    public const string BindEmailHint = "Bind your e-mail";
    public const string BindAccountHint = "Bind PayPal account";

    /// <summary>
    /// Made in OnInit, emptied at each close and destroyed with the view.
    /// </summary>
    private Timer? _timer;
    /// <summary>
    /// True while the loop is registered, so that a repeated OnOpen does not add a second one.
    /// </summary>
    private bool _ticking;
    private IAPExchangeModel? _model;
    private GuidanceModel? _guidance;

    public IAPExchangeMainUI(BaseUICtrl uiCtrl)
        : base(uiCtrl) => Name = ViewName;

    public com_inApp_purchase? Component { get; private set; }

    /// <summary>
    /// Leaves out the red spots and the countdown; OnOpen and OnVipBought call RefreshRedSpots and
    /// Tick themselves.
    /// </summary>
    public void RefreshAll()
    {
        if (!HasComponent())
        {
            return;
        }

        var c = Component!;
        c.btn_youtube.visible = SocialLinks.IsLinkOpen(SocialLinks.Youtube);
        c.button13.visible = SocialLinks.IsLinkOpen(SocialLinks.Twitter);
        c.com_paypalCash.c0.selectedIndex = 1;
        c.com_paypalCash.text8.text = InviteInfoHelper.Instance.GetInviteCode() ?? string.Empty;
        RefreshBalance(null);
        RefreshEmail(null);
        RefreshAccount(null);
        // The price is written here only, as Tick just switches the page and updates the
        // countdown.
        var price = _model?.GetVipPriceText() ?? string.Empty;
        c.btn_free.com_freeAnimation.text8.text = price;
        c.btn_free.com_ordertion.text5.text = price;
    }

    /// <summary>
    /// The argument is ignored here and in the other refresh methods; it is there to fit the
    /// dispatcher's listeners, so direct callers pass null.
    /// </summary>
    public void RefreshBalance(object? argument)
    {
        if (HasComponent())
        {
            Component!.com_paypalCash.text9.text = IAPText.Dollars2(InfoHelper.Instance.GetSpecCoinAWS());
        }
    }

    public void RefreshEmail(object? argument)
    {
        if (!HasComponent())
        {
            return;
        }

        var email = PreferencesMgr.Instance.GetIapEmail();
        var empty = string.IsNullOrEmpty(email);
        var button = Component!.btn_emailAdress;
        button.text6.text = empty ? BindEmailHint : email!;
        // The two controllers are opposites: unbound gives c0 = 1 and c1 = 0, bound gives c0 = 0
        // and c1 = 1. RefreshRedSpots writes c0 as well, so the two methods have to agree.
        button.c0.selectedIndex = empty ? 1 : 0;
        button.c1.selectedIndex = empty ? 0 : 1;
    }

    public void RefreshAccount(object? argument)
    {
        if (!HasComponent())
        {
            return;
        }

        var account = PreferencesMgr.Instance.GetIapAccount();
        var empty = string.IsNullOrEmpty(account);
        var button = Component!.btn_paypalAccount;
        button.text6.text = empty ? BindAccountHint : account!;
        button.c0.selectedIndex = empty ? 1 : 0;
        button.c1.selectedIndex = empty ? 0 : 1;
    }

    /// <summary>
    /// Runs on opening, after a VIP purchase and on IAPExchangeRedSpotCheck; page 1 shows a spot
    /// and page 0 hides it.
    /// </summary>
    public void RefreshRedSpots(object? argument)
    {
        if (!HasComponent())
        {
            return;
        }

        var c = Component!;
        c.btn_exchange.c0.selectedIndex = IAPExchangeRedSpot.CheckCard() ? 1 : 0;
        c.btn_orderRecord.c0.selectedIndex = IAPExchangeRedSpot.HasNewCardRecord() ? 1 : 0;
        c.btn_rewardRecord.c0.selectedIndex = IAPExchangeRedSpot.HasNewRewardRecord() ? 1 : 0;

        // the bind buttons' first controller is their red dot: it shows while nothing is bound
        c.btn_paypalAccount.c0.selectedIndex = IAPExchangeRedSpot.IsAccountEmpty() ? 1 : 0;
        c.btn_emailAdress.c0.selectedIndex = IAPExchangeRedSpot.IsEmailEmpty() ? 1 : 0;
    }

    /// <summary>Free time left, the VIP page, or no free time.</summary>
    public void Tick()
    {
        if (!HasComponent())
        {
            return;
        }

        var seconds = _model?.GetFreeTimeRemain() ?? 0;
        var vip = IAPExchangeCtrl.IsVip();
        var free = Component!.btn_free;
        // VIP goes before free time: with 50 seconds left a VIP gets page 3 and another player
        // page 0; with 0 seconds left the other player gets page 2.
        free.c0.selectedIndex = vip ? 3 : seconds > 0 ? 0 : 2;
        if (!vip && seconds > 0)
        {
            free.com_freeAnimation.text2.text = IAPText.Hms(seconds);
        }
    }

    public void OnFreeClick()
    {
        var ctrl = IAPExchangeCtrl.Instance;
        if (ctrl is null)
        {
            return;
        }

        // Without the right to exchange, a click starts the VIP purchase; in free time it only
        // shows a tip. For a VIP it does nothing: either IsFreeTime is false, or BuyVip returns at
        // once.
        if (!ctrl.CanExchangeNow())
        {
            ctrl.BuyVip();
        }
        else if (ctrl.IsFreeTime())
        {
            InfoHelper.Instance.ShowTipsText(FreeTimeTip);
        }
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_inApp_purchase";
        info.ComponentName = "com_inApp_purchase";
        info.Layer = UILayer.Top;
    }

    protected override void OnInit()
    {
        _model = ModuleMgr?.GetModel(ModelNames.IAPExchangeModel) as IAPExchangeModel;
        _guidance = ModuleMgr?.GetModel(ModelNames.GuidanceModel) as GuidanceModel;
        // An existing timer is kept, so a repeated OnInit does not leave a second one behind.
        _timer ??= TimerMgr.Instance?.CreateTimer(ViewName, TimeSource.Time);
    }

    protected override void OnBind()
    {
        Component = RootComponent as com_inApp_purchase;
        if (Component is null)
        {
            LogUtil.LogError("[IAPExchangeMainUI]the root is not a NM_inApp_purchase.com_inApp_purchase");
            return;
        }

        var c = Component;
        c.button19.onClick.Add(CloseByCtrl);
        c.com_paypalCash.onClick.Add(OpenCards);
        c.btn_exchange.onClick.Add(OpenCards);
        c.btn_orderRecord.onClick.Add(static () => Post(UICtrlMsg.OpenIAPExchangeCardRecordUI));
        c.btn_rewardRecord.onClick.Add(static () => Post(UICtrlMsg.OpenIAPExchangeRewardRecordUI));
        // The stored account is read at the click, not at binding, so the dialog stops opening as
        // soon as an account is bound. The e-mail button below works the same way.
        c.btn_paypalAccount.onClick.Add(static () =>
        {
            if (string.IsNullOrEmpty(PreferencesMgr.Instance.GetIapAccount()))
            {
                Post(UICtrlMsg.OpenIAPExchangeAccountUI);
            }
        });
        c.btn_emailAdress.onClick.Add(static () =>
        {
            if (string.IsNullOrEmpty(PreferencesMgr.Instance.GetIapEmail()))
            {
                Post(UICtrlMsg.OpenIAPExchangeEmailUI);
            }
        });
        c.btn_free.onClick.Add(OnFreeClick);
        c.btn_youtube.onClick.Add(static () => SocialLinks.OpenLink(SocialLinks.Youtube));
        c.button13.onClick.Add(static () => SocialLinks.OpenLink(SocialLinks.Twitter));
        c.button14.onClick.Add(static () => Channel.current?.OpenWebPage(AppSetting.GiftShopUrl));
    }

    protected override void OnOpen(object? argument)
    {
        var prefs = PreferencesMgr.Instance;
        // The first opening starts the free period. Later ones find a begin time above 0 and leave
        // it, so reopening the screen does not renew the period.
        if (prefs.GetFreeBeginTime() <= 0)
        {
            prefs.SetFreeBeginTime(IAPCardDataHelper.Now());
        }

        if (!_ticking && _timer is not null)
        {
            _timer.AddLoopTimer(1f, _ => Tick());
            _ticking = true;
        }

        // Tested before the count goes up, so only the opening that finds 0 asks for the free time
        // dialog.
        if (prefs.GetOpenMainUICount() == 0)
        {
            Post(UICtrlMsg.OpenIAPExchangeFreeTipsUI);
        }

        prefs.SetOpenMainUICount(prefs.GetOpenMainUICount() + 1);
        RefreshRedSpots(null);
        RefreshAll();
        Tick();
        // While the free time dialog is open, its own step 5 comes first, and OnGuidanceStep opens
        // step 6 later.
        if (!IAPViews.IsOpen(IAPExchangeFreeTipsUI.ViewName))
        {
            OpenExchangeGuidance();
        }
    }

    protected override void OnClose()
    {
        // ClearAll drops the loop, so _ticking has to fall with it; otherwise the next opening
        // would add no loop and the countdown would stand still.
        _timer?.ClearAll();
        _ticking = false;
    }

    protected override void OnViewDestroy()
    {
        _timer?.Destroy();
        _timer = null;
    }

    /// <summary>
    /// Each listener added here needs its match in RemoveListener, with the same message and
    /// method.
    /// </summary>
    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.IAPExchangeEmailSet, RefreshEmail);
        UICtrlDispatcher.AddListener(UICtrlMsg.IAPExchangeAccountSet, RefreshAccount);
        UICtrlDispatcher.AddListener(UICtrlMsg.IAPExchangeVIPChanged, OnVipBought);
        UICtrlDispatcher.AddListener(UICtrlMsg.IAPExchangeRedSpotCheck, RefreshRedSpots);
        UICtrlDispatcher.AddListener(UICtrlMsg.GuidanceStep, OnGuidanceStep);
        ModelDispatcher!.AddListener(ModelMsg.SpecCoinChanged, RefreshBalance);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.IAPExchangeEmailSet, RefreshEmail);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.IAPExchangeAccountSet, RefreshAccount);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.IAPExchangeVIPChanged, OnVipBought);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.IAPExchangeRedSpotCheck, RefreshRedSpots);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.GuidanceStep, OnGuidanceStep);
        ModelDispatcher!.RemoveListener(ModelMsg.SpecCoinChanged, RefreshBalance);
    }

    /// <summary>
    /// Static, so that the static click lambdas in OnBind can call it without capturing the view.
    /// </summary>
    private static void Post(uint msg) => Framework.Dispatch.UICtrlDispatcher.Instance.Dispatch(msg, null);

    /// <summary>
    /// Messages and timer ticks may come before binding or after the component is disposed, so the
    /// refresh methods ask this first.
    /// </summary>
    private bool HasComponent() => Component is { isDisposed: false };

    private void OpenCards()
    {
        LogUtil.Log("关闭 guidanceUI!");
        // The guidance goes first, so its hand does not stay over the card screen.
        Post(UICtrlMsg.CloseGuidanceUI);
        Post(UICtrlMsg.OpenIAPExchangeCardUI);
    }

    private void OpenExchangeGuidance()
    {
        if (HasComponent())
        {
            _guidance?.OpenUI(2, 6, this, Component!.btn_exchange, null, GuideHandDirection.UP);
        }
    }

    private void OnVipBought(object? argument)
    {
        if (argument is true)
        {
            // All three are needed: RefreshAll does not touch the free button's page, and Tick
            // switches it to the VIP page now instead of at the next second.
            RefreshAll();
            RefreshRedSpots(null);
            Tick();
        }
    }

    private void OnGuidanceStep(object? argument)
    {
        // Step 5 belongs to the free time dialog; once it is reported, step 6 points at the
        // exchange button.
        if (argument is SmallRecordC { groupId: 2, guidanceId: 5 })
        {
            LogUtil.Log("打开新手引导6!");
            OpenExchangeGuidance();
        }
    }
}
