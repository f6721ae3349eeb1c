/*
 * Shows two balance buttons whose texts, visibility and red dots are each refreshed by a method of
 * their own, called once in OnOpen and again whenever the matching message arrives. The message
 * arguments are ignored; values are read afresh from InfoHelper and the two red dot classes.
 * OpenPlayUI and BackToMainUI switch the strip between its two pages. OnBind must find the typed
 * root first, since without it MoneyComponent stays null and the refreshes return early.
 */
using FruitMerge.Client.Cashout.Large;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Money;

/// <summary>
/// The strip with the PayPal and Amazon balances above the lobby and the play screen; each button leads into its
/// exchange and wears a red dot with a looping call for attention when that exchange has news.
/// </summary>
public sealed class MoneyUI : BaseUI
{
    /// <summary>
    /// Page indexes of the root's c0 controller, so they must match the order of the pages in the
    /// UI package.
    /// </summary>
    public const int LobbyPage = 0;
    public const int PlayPage = 1;

    public MoneyUI(MoneyUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "MoneyUI";
        this.uiCtrl = uiCtrl;
    }

    public MoneyUICtrl uiCtrl { get; }

    public BaseModel? GuidanceModel { get; private set; }

    public G002_basicInfo.com_basicInfo? MoneyComponent { get; private set; }

    public void RefreshBalances(object? argument)
    {
        if (!HasComponent())
        {
            return;
        }

        var info = InfoHelper.Instance;
        MoneyComponent!.btn_pp.text2.text = RewardFlowUtil.MoneyText(info.GetSpecCoinPP());
        MoneyComponent.btn_amazon.text2.text = RewardFlowUtil.MoneyText(info.GetSpecCoinAWS());
    }

    /// <summary>
    /// Each call with the switch on also reports a homepage view, so the count goes up on opening
    /// and on every GiftsSwitchChanged message, not once per session.
    /// </summary>
    public void RefreshVisibility(object? argument)
    {
        if (!HasComponent())
        {
            return;
        }

        var on = InfoHelper.Instance.IsGiftsSwitchOn();
        if (on)
        {
            StatisticCtrl.TrackPaypalHomepage();
        }

        MoneyComponent!.btn_pp.visible = on;
        MoneyComponent.btn_amazon.visible = on;
    }

    /// <summary>
    /// Asks ExchangeLargeRedDot directly; an answer set in LobbyGates.PayPalLargeRedDot does not
    /// reach this dot. The Amazon dot below works the same way.
    /// </summary>
    public void RefreshPayPalRedDot(object? argument)
    {
        if (HasComponent())
        {
            ShowRedDot(MoneyComponent!.btn_pp.com_cashout.c0, MoneyComponent.btn_pp.t0, ExchangeLargeRedDot.IsShow());
        }
    }

    public void RefreshAmazonRedDot(object? argument)
    {
        if (HasComponent())
        {
            ShowRedDot(MoneyComponent!.btn_amazon.com_cashout.c0, MoneyComponent.btn_amazon.t0, ExchangeAmazonLargeRedDot.IsShow());
        }
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "G002_basicInfo";
        info.ComponentName = "com_basicInfo";
        info.Layer = UILayer.Top;
    }

    protected override void OnInit() => GuidanceModel = ModuleMgr?.GetModel(ModelNames.GuidanceModel);

    protected override void OnBind()
    {
        MoneyComponent = RootComponent as G002_basicInfo.com_basicInfo;
        if (MoneyComponent is null)
        {
            LogUtil.LogError("[MoneyUI]the root is not a G002_basicInfo.com_basicInfo");
            return;
        }

        // Cleared before adding, so that a repeated bind cannot make one press open the exchange
        // twice.
        MoneyComponent.btn_pp.onClick.Clear();
        MoneyComponent.btn_pp.onClick.Add(GameUtil.TryOpenPayPalDayExchange);
        MoneyComponent.btn_amazon.onClick.Clear();
        MoneyComponent.btn_amazon.onClick.Add(GameUtil.TryOpenAmazonDayExchange);
    }

    /// <summary>
    /// Sets no page of c0: the strip keeps its present page until a play or lobby message arrives.
    /// </summary>
    protected override void OnOpen(object? argument)
    {
        if (MoneyComponent is not null)
        {
            MoneyComponent.btn_amazon.com_cashout.c1.selectedIndex = 1;
        }

        RefreshBalances(null);
        RefreshVisibility(null);
        RefreshPayPalRedDot(null);
        RefreshAmazonRedDot(null);
    }

    /// <summary>
    /// Keep this list and RemoveListener in step; a handler left behind would still be called after
    /// the view has closed.
    /// </summary>
    protected override void AddListener()
    {
        ModelDispatcher!.AddListener(ModelMsg.SpecCoinChanged, RefreshBalances);
        CtrlDispatcher!.AddListener(CtrlMsg.GiftsSwitchChanged, RefreshVisibility);
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenPlayUI, ShowPlayPage);
        UICtrlDispatcher.AddListener(UICtrlMsg.BackToMainUI, ShowLobbyPage);
        UICtrlDispatcher.AddListener(LargeMsg.ExchangeLargeRedDotChanged, RefreshPayPalRedDot);
        UICtrlDispatcher.AddListener(LargeMsg.ExchangeAmazonLargeRedDotChanged, RefreshAmazonRedDot);
    }

    protected override void RemoveListener()
    {
        ModelDispatcher!.RemoveListener(ModelMsg.SpecCoinChanged, RefreshBalances);
        CtrlDispatcher!.RemoveListener(CtrlMsg.GiftsSwitchChanged, RefreshVisibility);
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenPlayUI, ShowPlayPage);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.BackToMainUI, ShowLobbyPage);
        UICtrlDispatcher.RemoveListener(LargeMsg.ExchangeLargeRedDotChanged, RefreshPayPalRedDot);
        UICtrlDispatcher.RemoveListener(LargeMsg.ExchangeAmazonLargeRedDotChanged, RefreshAmazonRedDot);
    }

    /// <summary>
    /// Can be called repeatedly with the same value. The first true sets page 1 and starts the
    /// transition, a second true finds it playing and does not restart it, and false sets page 0
    /// and stops it only if it is running.
    /// </summary>
    private static void ShowRedDot(Controller dot, Transition attention, bool show)
    {
        dot.selectedIndex = show ? 1 : 0;
        if (show && !attention.playing)
        {
            // A count of -1 repeats the transition until Stop is called, which is why the false
            // branch has to end it.
            attention.Play(-1, 0f, null);
        }
        else if (!show && attention.playing)
        {
            attention.Stop();
        }
    }

    /// <summary>
    /// Also rejects a disposed root, so messages that arrive late leave it alone.
    /// </summary>
    private bool HasComponent() => MoneyComponent is { isDisposed: false };

    private void ShowPlayPage(object? argument)
    {
        if (HasComponent())
        {
            MoneyComponent!.c0.selectedIndex = PlayPage;
        }
    }

    private void ShowLobbyPage(object? argument)
    {
        if (HasComponent())
        {
            MoneyComponent!.c0.selectedIndex = LobbyPage;
        }
    }
}
