/*
 * Shows the player's balances and routes taps on them to other views through the message
 * dispatchers. OnBind finds the root and lets a subclass fill in the members, OnOpenBefore
 * attaches the click handlers, and OnOpen fills everything by RefreshView. Later changes come in
 * through the narrower public Refresh methods, which read the current values from the shared
 * helpers and keep no copy here. Since members may be null, the refresh methods check for them
 * first. The positions of the icons are sent out as a message, so that a reward fly knows where to
 * end.
 */
using System.Globalization;
using System.Numerics;
using FruitMerge.Client.Cashout.GPCard;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.BasicInfo;

/// <summary>
/// The basic-info panel on the Top layer: the diamond and cash balances (and coins, level and the Google Play card
/// where a package binds them), the ways from each into the redeem and invite views, and the places and texts of the
/// balances as the targets of the reward fly. A subclass binds the package's members; every member may be missing.
/// </summary>
public abstract class BasicInfoUI : BaseUI
{
    public const string ViewName = "BasicInfoUI";

    /// <summary>The redeem red dot is looked at again only this long after the last tap on the redeem button.</summary>
    public const long RedeemDotQuietSeconds = 43200;

    protected BasicInfoUI(BasicInfoUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = ViewName;
        this.uiCtrl = uiCtrl;
    }

    public BasicInfoUICtrl uiCtrl { get; }

    /// <summary>
    /// Null until OnBind has run, and also when the root is of another type; subclasses must check
    /// it before binding.
    /// </summary>
    public CS609_basicInfo.com_basicInfo? BasicInfoComponent { get; private set; }

    /// <summary>
    /// Page 1 when the gifts switch is on, page 0 when it is off.
    /// </summary>
    public Controller? GiftsController { get; protected set; }

    /// <summary>
    /// Page 1 shows the red dot, page 0 hides it.
    /// </summary>
    public Controller? RedeemRedDotController { get; protected set; }

    public Controller? GooglePlayController { get; protected set; }

    public GImage? DiamondIcon { get; protected set; }

    public GButton? DiamondButton { get; protected set; }

    public GTextField? DiamondText { get; protected set; }

    /// <summary>
    /// Used only for its position as a fly target; the number is shown by CoinText.
    /// </summary>
    public GImage? CoinIcon { get; protected set; }

    public GButton? CoinButton { get; protected set; }

    public GTextField? CoinText { get; protected set; }

    public GButton? RedeemButton { get; protected set; }

    /// <summary>
    /// Where flying cash ends. Any kind of object will do, as only its position is read.
    /// </summary>
    public GObject? CashTarget { get; protected set; }

    public GButton? CashButton { get; protected set; }

    public GTextField? CashText { get; protected set; }

    public GTextField? CurrencyText { get; protected set; }

    public GButton? GooglePlayButton { get; protected set; }

    public GTextField? GooglePlayText { get; protected set; }

    public GButton? LevelButton { get; protected set; }

    public GTextField? LevelText { get; protected set; }

    public GProgressBar? LevelBar { get; protected set; }

    /// <summary>The Google Play card exchange shows only with the gifts switch and its own switch on.</summary>
    public static bool IsGooglePlayCardOpen() => InfoHelper.Instance.IsGiftsSwitchOn() && FeatureFlags.GPCard;

    /// <summary>
    /// The targets go last, so that their positions are read after the controllers have been set to
    /// their pages.
    /// </summary>
    public void RefreshView()
    {
        RefreshDiamondText();
        RefreshRedeemRedDot();
        RefreshLevel();
        RefreshCoin();
        RefreshCashText();
        RefreshCurrency();
        RefreshGooglePlayText();
        RefreshGooglePlayController();
        RefreshGifts();
        PublishTargets();
    }

    /// <summary>
    /// The red dot is included because it depends on whether the credit is enough for an exchange.
    /// </summary>
    public void RefreshDiamond()
    {
        RefreshDiamondText();
        RefreshRedeemRedDot();
    }

    public void RefreshLevel()
    {
        // The bar decides for both members: without it the level text is not refreshed either.
        if (LevelBar is null)
        {
            return;
        }

        var prefs = PreferencesMgr.Instance;
        LevelBar.value = prefs.GetLevel_progress();
        if (LevelText is not null)
        {
            LevelText.text = prefs.GetLevel().ToString(CultureInfo.InvariantCulture);
        }
    }

    public void RefreshCoin()
    {
        if (CoinText is not null)
        {
            CoinText.text = InfoHelper.Instance.GetCoinString();
        }
    }

    public void RefreshCash()
    {
        RefreshCashText();
        RefreshCurrency();
    }

    public void RefreshGooglePlay()
    {
        RefreshGooglePlayText();
        RefreshGooglePlayController();
    }

    /// <summary>After a reward fly: the gifts page, the Google Play members, then the targets again.</summary>
    public void RefreshTargets()
    {
        RefreshGifts();
        RefreshGooglePlay();
        PublishTargets();
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS609_basicInfo";
        info.ComponentName = "com_basicInfo";
        info.Layer = UILayer.Top;
    }

    /// <summary>
    /// A root of another type gives null instead of an exception. Overrides must call this first,
    /// because they read BasicInfoComponent to find their members.
    /// </summary>
    protected override void OnBind() => BasicInfoComponent = RootComponent as CS609_basicInfo.com_basicInfo;

    protected override void OnOpenBefore(object? argument)
    {
        // The members must be bound by now: a button that is still null gets no handler, and
        // binding it later would not add one.
        DiamondButton?.onClick.Add(OnDiamondClick);
        CoinButton?.onClick.Add(OnCoinClick);
        CashButton?.onClick.Add(OnCashClick);
        LevelButton?.onClick.Add(OnLevelClick);
        RedeemButton?.onClick.Add(OnRedeemClick);
        GooglePlayButton?.onClick.Add(OnGooglePlayClick);
    }

    protected override void OnOpen(object? argument) => RefreshView();

    private static void Post(uint msg, object? argument = null) => UICtrlDispatcher.Instance.Dispatch(msg, argument);

    private static void SendEvent(string name) => ChannelMgr.Instance.SendEvent(name);

    /// <summary>
    /// The object's own origin in root coordinates, so that targets do not depend on how deep the
    /// icon is nested; a missing object gives (0, 0).
    /// </summary>
    private static Vector2 RootPoint(GObject? obj) => obj is null ? Vector2.Zero : obj.LocalToRoot(Vector2.Zero);

    private static void OnDiamondClick()
    {
        // With gifts off the redeem view is not offered, and the same tap leads to the invite view
        // instead.
        Post(InfoHelper.Instance.IsGiftsSwitchOn() ? UICtrlMsg.OpenRedeemUI : UICtrlMsg.OpenInviteUI);
        SendEvent("basicInfo_diamond_btn_click");
    }

    private static void OnCoinClick()
    {
        // Goes to CtrlDispatcher rather than the view dispatcher: the panel only reports the tap
        // and leaves the reaction to whoever handles the message.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.BasicInfoCoinClick, null);
        SendEvent("basicInfo_coin_btn_click");
    }

    private static void OnCashClick()
    {
        // Opens the redeem view without naming a page, unlike the redeem button, which asks for
        // the cash page.
        Post(UICtrlMsg.OpenRedeemUI);
        SendEvent("sbasicInfo_cash_btn_click");
    }

    private static void OnLevelClick() => CtrlDispatcher.Instance.Dispatch(CtrlMsg.BasicInfoButtonClick, null);

    private static void OnGooglePlayClick() => Post(UICtrlMsg.OpenGPCardExchangeUI);

    private void OnRedeemClick()
    {
        // With gifts off the tap has no effect at all: no view opens, and neither the dot nor the
        // stored time changes.
        if (!InfoHelper.Instance.IsGiftsSwitchOn())
        {
            return;
        }

        Post(UICtrlMsg.OpenRedeemUI, RedeemPage.cash);
        if (RedeemRedDotController is not null)
        {
            // Cleared here because RefreshRedeemRedDot leaves the page alone during the quiet time
            // and would not hide the dot itself.
            RedeemRedDotController.selectedIndex = 0;
        }

        // Starts the quiet time that RefreshRedeemRedDot measures from this moment.
        PreferencesMgr.Instance.SetLastRedeemTitleTime(TimeMgr.Instance.GetUnixSeconds());
    }

    private void RefreshDiamondText()
    {
        if (DiamondText is not null)
        {
            // The diamonds shown are the credit of InfoHelper, the same balance that decides on
            // the red dot.
            DiamondText.text = InfoHelper.Instance.GetCreditString();
        }
    }

    // quiet for 12 hours after a tap on the redeem button, whatever the balance does
    private void RefreshRedeemRedDot()
    {
        var info = InfoHelper.Instance;
        // With gifts off the controller keeps its present page; it is not set back to 0.
        if (RedeemRedDotController is null || !info.IsGiftsSwitchOn())
        {
            return;
        }

        // After a tap at second 1,000,000 the dot stays as it is until 1,043,199; from 1,043,200
        // on, a refresh sets it by the credit again. No timer runs here, so the change waits for
        // the next refresh.
        if (TimeMgr.Instance.GetUnixSeconds() >= PreferencesMgr.Instance.GetLastRedeemTitleTime() + RedeemDotQuietSeconds)
        {
            RedeemRedDotController.selectedIndex = info.CanExchangeCredit() ? 1 : 0;
        }
    }

    private void RefreshCashText()
    {
        if (CashText is not null)
        {
            CashText.text = InfoHelper.Instance.GetCashString();
        }
    }

    private void RefreshCurrency()
    {
        if (CurrencyText is not null)
        {
            CurrencyText.text = InfoHelper.Instance.GetRedeemCurrency();
        }
    }

    // the balance is kept by the Google Play card exchange
    private void RefreshGooglePlayText()
    {
        if (GooglePlayText is not null)
        {
            // A model that is missing or of another type counts as a balance of 0, so the text is
            // still filled in.
            var model = ModuleMgr.Instance.GetModel(ModelNames.GPCardExchangeModel) as GPCardExchangeModel;
            GooglePlayText.text = GPCardExchangeUI.BalanceText(model?.GetBalance() ?? 0f);
        }
    }

    private void RefreshGooglePlayController()
    {
        if (GooglePlayController is not null)
        {
            GooglePlayController.selectedIndex = IsGooglePlayCardOpen() ? 1 : 0;
        }
    }

    private void RefreshGifts()
    {
        if (GiftsController is not null)
        {
            // Asks GetGiftsSwitch, while the click handlers and the red dot ask IsGiftsSwitchOn;
            // keep the two calls apart when changing either.
            GiftsController.selectedIndex = InfoHelper.Instance.GetGiftsSwitch() ? 1 : 0;
        }
    }

    private void PublishTargets()
    {
        // The text fields are passed as objects the receiver can write to, but the positions are
        // values of this moment. When the layout moves they are out of date until RefreshTargets
        // or RefreshView publishes them again.
        var args = new BasicInfoUIArgs
        {
            coinText = CoinText,
            coinTarget = RootPoint(CoinIcon),
            diamondText = DiamondText,
            diamondTarget = RootPoint(DiamondIcon),
            cashText = CashText,
            cashTarget = RootPoint(CashTarget),
        };
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RewardTransitionRequest, args);
    }
}
