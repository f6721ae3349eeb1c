/*
 * Shows the subscription offer and, with gifts on, a PayPal card with its exchange conditions.
 * OnOpenBefore picks the card, then OnOpen fills in the price and states, so the card must be
 * chosen first. A subscription is noticed in two ways, by the SubscribeSucceed message and by a
 * one-second poll, and both lead to RefreshSubscribeState and RefreshCard. The poll stops itself
 * on success and is also stopped when the page closes or its view is destroyed.
 */
using System.Globalization;
using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Cashout.Large;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;
using NM_vip;

namespace FruitMerge.Client.Features.VIP;

/// <summary>
/// The subscription page: the product's price, the subscribe button (shown as subscribed once it is), and with gifts
/// on the PayPal card subscribers can exchange with its conditions. Until the player is subscribed a one-second
/// watch looks for the subscription; it ends with the page.
/// </summary>
public sealed class VIPUI : BaseUI
{
    public const string Tag = "[VIPUI]";
    public const float PressScale = 0.85f;
    /// <summary>
    /// The three card values are used directly as page indexes of the card button's controller, so
    /// they must keep matching its pages.
    /// </summary>
    public const int CardDone = 2;
    public const int CardReady = 1;
    public const int CardLocked = 0;

    /// <summary>
    /// Kept in a field so that the same delegate is added and later removed.
    /// </summary>
    private readonly Action<object?> _onPurchased;
    private com_subscription? _view;
    private TimerTask? _watch;
    /// <summary>
    /// Set between touch begin and touch end, so that each shrink is undone exactly once.
    /// </summary>
    private bool _cardPressed;

    public VIPUI(VIPUICtrl ctrl)
    {
        Name = UINames.VIPUI;
        VipCtrl = ctrl;
        _onPurchased = OnIAP_PurchaseSubscribe;
        Create(ctrl);
    }

    public VIPUICtrl VipCtrl { get; }

    public com_subscription? View => _view;

    public IAPVO? IapRow { get; private set; }

    public string ProductId { get; private set; } = string.Empty;

    public ActivityCardVO? Card { get; private set; }

    public int CardId { get; private set; }

    /// <summary>Whether the one-second subscription watch runs.</summary>
    public bool IsWatching => _watch is not null;

    /// <summary>The subscription state; the purchase helper's by default.</summary>
    public static Func<bool> IsSubscribed { get; set; } = static () => IAPProductHelper.IsSubscribe();

    /// <summary>Whether gifts are on; the info helper's by default.</summary>
    public static Func<bool> GiftsSwitch { get; set; } = static () => InfoHelper.Instance.IsGiftsSwitchOn();

    /// <summary>
    /// Puts the default functions back when a run ends, so that a replacement set during one run
    /// does not carry over into the next.
    /// </summary>
    static VIPUI() => RunState.OnRunEnd(typeof(VIPUI), static () =>
    {
        IsSubscribed = static () => IAPProductHelper.IsSubscribe();
        GiftsSwitch = static () => InfoHelper.Instance.IsGiftsSwitchOn();
    });

    /// <summary>The PayPal card shown: the invited players' coded one, else the plain one; none when no row fits.</summary>
    public static ActivityCardVO? ChooseCard(IEnumerable<ActivityCardVO> rows, bool invited) =>
        rows.FirstOrDefault(r => r.CardType == 2 && r.iscode == invited && r.cardType_1 == 2);

    /// <summary>The card's state: exchanged, ready to exchange, or not yet.</summary>
    public static int CardState(CardData_large_Ref? data) =>
        data is { exchangeCount: > 0 } ? CardDone : data?.CheckCanExchange() == true ? CardReady : CardLocked;

    /// <summary>The three condition lines; a missing condition leaves its line empty.</summary>
    public static string[] ConditionTexts(IReadOnlyList<CardConditionData> conditions) =>
        [.. Enumerable.Range(0, 3).Select(i => i < conditions.Count ? (i + 1).ToString(CultureInfo.InvariantCulture) + "." + conditions[i].desc : string.Empty)];

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_vip";
        info.ComponentName = "com_subscription";
        info.Layer = UILayer.Top;
        info.BlockSceneInput = true;
        info.ShowMask = true;
        info.ClickMaskToClose = false;
    }

    protected override void OnBind()
    {
        _view = RootComponent as com_subscription;
        if (_view is not { } view)
        {
            LogUtil.LogError(Tag + "the root is not a NM_vip.com_subscription");
            return;
        }

        view.button5.onClick.Add(OpenTerms);
        view.button6.onClick.Add(OpenTerms);
        view.btn_vip.onClick.Add(OnSubscribeClick);
        view.button25.onClick.Add(() => VipCtrl.CloseUI(null));
        view.btn_paypalCar.onTouchBegin.Add(OnCardTouchBegin);
        view.btn_paypalCar.onTouchEnd.Add(OnCardTouchEnd);
        view.btn_paypalCar.onClick.Add(OnCardClick);
    }

    protected override void OnOpenBefore(object? argument)
    {
        Card = ChooseCard(ActivityCardVOModel.Instance.GetVOList(), InviteInfoHelper.Instance.IsInvited());
        // Without a fitting card the id is 0 and RefreshCard returns before using it.
        CardId = Card?.id ?? 0;
    }

    protected override void OnOpen(object? argument)
    {
        if (_view is not { } view)
        {
            return;
        }

        var iap = IAPCtrl.Instance;
        // Only the first subscription id is used; with no controller or an empty list the row is
        // null and its texts stay empty.
        IapRow = iap is { SubscribeIds.Count: > 0 } ? iap.GetIAPVO(iap.SubscribeIds[0]) : null;
        ProductId = IAPProductHelper.GetSubscribeProductId();
        // Price and row text are joined by a space, and either may be missing without an error.
        view.text21.text = (iap?.GetLocalizedPrice(ProductId) ?? string.Empty) + " " + (IapRow?.text1 ?? string.Empty);
        view.text22.text = IapRow?.text2 ?? string.Empty;
        var gifts = GiftsSwitch();
        view.c0.selectedIndex = gifts ? 1 : 0;
        RefreshSubscribeState();
        if (gifts)
        {
            RefreshCard();
        }

        // Subscribed players need no poll. For the others it covers a state change that arrives
        // without the success message.
        if (!IsSubscribed())
        {
            _watch = TimerUtil.GetTimer().AddLoopTimer(1f, _ => WatchSubscription());
        }
    }

    protected override void AddListener() => CtrlDispatcher?.AddListener(CtrlMsg.SubscribeSucceed, _onPurchased);

    protected override void RemoveListener() => CtrlDispatcher?.RemoveListener(CtrlMsg.SubscribeSucceed, _onPurchased);

    // the watch belongs to the page: a closed page is never refreshed
    protected override void OnClose() => StopWatch();

    /// <summary>
    /// Stops the poll before dropping the view, in case the view is destroyed without a close. The
    /// later refresh methods see the null and do nothing.
    /// </summary>
    protected override void OnViewDestroy()
    {
        StopWatch();
        _view = null;
    }

    public void RefreshSubscribeState()
    {
        var subscribed = IsSubscribed();
        LogUtil.Log(Tag + "RefreshUI IsVIP: " + (subscribed ? "True" : "False"));
        LogUtil.Log(Tag + JsonUtil.ToJson(IAPProductHelper.GetIAPItem()));
        if (_view is { } view)
        {
            view.btn_vip.c0.selectedIndex = subscribed ? 1 : 0;
        }
    }

    /// <summary>
    /// Does nothing without a live view or a chosen card, so the callers need not check either.
    /// </summary>
    public void RefreshCard()
    {
        if (_view is not { isDisposed: false } view || Card is not { } card)
        {
            return;
        }

        var button = view.btn_paypalCar;
        button.text1.text = "$" + card.CardDenomination.ToString(CultureInfo.InvariantCulture);
        button.c0.selectedIndex = CardState(CardExchangeCheck.GetCardData(card));
        // A missing controller gives an empty list. ConditionTexts still returns three entries, so
        // the indexes below are valid: two conditions yield "1." and "2." lines and an empty
        // third.
        var conditions = Exchange_CommonCtrl.Instance?.GetCardConditions(CardId) ?? [];
        var texts = ConditionTexts(conditions);
        view.text11.text = texts[0];
        view.richText12.text = texts[1];
        view.richText13.text = texts[2];
    }

    public void OnSubscribeClick()
    {
        if (IsSubscribed())
        {
            return;
        }

        // Only starts the purchase. The page changes later, through the success message or the
        // poll.
        IAPCtrl.Instance?.Subscribe(ProductId);
    }

    public void WatchSubscription()
    {
        if (_view is null || !IsSubscribed())
        {
            return;
        }

        // Stopped before the refresh, so the poll does its work once and then ends.
        StopWatch();
        RefreshSubscribeState();
        RefreshCard();
    }

    private void OnIAP_PurchaseSubscribe(object? item)
    {
        LogUtil.Log(Tag + "OnIAP_PurchaseSubscribe purchaseIAPItem: " + JsonUtil.ToJson(item));
        RefreshSubscribeState();
        RefreshCard();
    }

    private void OnCardClick()
    {
        // Checked again at the click because the state drawn on the button may be out of date by
        // then.
        if (Card is not { } card || !CardExchangeCheck.CanExchange(card))
        {
            return;
        }

        Exchange_largeCtrl.Instance?.Exchange(new ExchangeData_large
        {
            vo = card,
            exchangeCallback = ok =>
            {
                // A failed exchange changes nothing on the page; a successful one redraws the card
                // in its new state.
                if (ok)
                {
                    RefreshCard();
                }
            },
        });
    }

    private void OnCardTouchBegin(EventContext context)
    {
        if (_view?.btn_paypalCar is not { } card || _cardPressed)
        {
            return;
        }

        // Capturing the touch brings its end to this button even if the finger has slid off;
        // otherwise the card could stay shrunk.
        context.CaptureTouch();
        _cardPressed = true;
        // Scales relative to the current size: 1 becomes 0.85, and the division in OnCardTouchEnd
        // brings it back to 1. A second begin without the flag would shrink it to 0.7225.
        card.SetScale(card.scaleX * PressScale, card.scaleY * PressScale);
    }

    private void OnCardTouchEnd(EventContext context)
    {
        _ = context;
        if (_view?.btn_paypalCar is not { } card || !_cardPressed)
        {
            return;
        }

        _cardPressed = false;
        card.SetScale(card.scaleX / PressScale, card.scaleY / PressScale);
    }

    private static void OpenTerms() => Channel.current?.OpenWebPage(AppCommonVOStatic.ServiceAgreement);

    private void StopWatch()
    {
        if (_watch is { } watch)
        {
            // The field is cleared before the timer is removed, so IsWatching is false at once and
            // a second call does nothing.
            _watch = null;
            TimerUtil.GetTimer().RemoveTimer(watch);
        }
    }
}
