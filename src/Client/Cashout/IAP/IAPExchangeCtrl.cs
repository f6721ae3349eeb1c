/*
 * Runs a card exchange from the price check to the server's answer, and starts the VIP purchase.
 * Exchange sends the order and keeps it in _pending; OnCreateOrder or OnExchangeTimeout then
 * answers the callback, and a created order moves its card to Process through StartCard. The class
 * also decides whether the exchange is open, free or VIP, watches for the moment it opens, and
 * spaces out queued success tips. OnInit publishes Instance and the lobby hooks, and OnDispose
 * takes them back.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Hosting;
using Timer = FruitMerge.Client.Framework.Timers.Timer;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>
/// The purchase exchange's rules (open, VIP or free time, price), its orders on the server and the VIP purchase.
/// </summary>
/// <remarks>
/// One exchange is on its way at a time; another is refused until the first is answered or its wait has ended.
/// A request whose wait ended has had its one outcome (refused); a reply that still comes is logged and moves the
/// card, since the server did take the order, but is not reported again.
/// </remarks>
public sealed class IAPExchangeCtrl : BaseCtrl
{
    public const string Tag = "[IAPExchangeCtrl]";
    public const string TimerName = "IAPExchangeCtrl";
    public const string NetworkTip = "Network error, request failed.";
    public const float WaitSeconds = 5f;
    public const float SuccessTipsGap = 3f;
    public const string SuccessTipsViewName = "IAPExchangeSuccessTipsUI";

    /// <summary>
    /// Rows still to be shown as success tips, one at a time and in order of arrival.
    /// </summary>
    private readonly Queue<FastCardVO> _successQueue = new();
    private IAPExchangeModel? _model;
    /// <summary>
    /// The order sent and not yet answered. It stays here after its wait has ended, so that a late
    /// reply still finds its card.
    /// </summary>
    private PendingExchange? _pending;
    /// <summary>
    /// Clock time at which the tips last closed. It starts at 0, so a tip queued at clock time 1
    /// has to wait too.
    /// </summary>
    private float _lastTipsClosed;
    private Timer? _openTimer;
    private bool _lastOpenState;

    public static IAPExchangeCtrl? Instance { get; private set; }

    public IAPExchangeModel? Model => _model;

    /// <summary>An exchange waits for its reply and its wait has not ended.</summary>
    public bool IsExchangePending => _pending is { TimedOut: false };

    public static bool IsOpen() => Instance?.IsFastExchangeOpen() ?? false;

    public static bool WeeklyFreeDay() => Instance?.IsWeeklyFreeDay() ?? false;

    public static DateTime Today() => GameUtil.GetNowDateTime();

    public bool IsFastExchangeOpen()
    {
        if (!InfoHelper.Instance.IsGiftsSwitchOn() || !ExchangeCommonVOStatic.fastIsOpen || InfoHelper.Instance.GetLoginData() is not { } login)
        {
            return false;
        }

        // The boundary counts as open: with reg_time 1000 and fastOpenTime 600, the exchange opens
        // at 1600.
        return IAPCardDataHelper.Now() >= unchecked(login.reg_time + ExchangeCommonVOStatic.fastOpenTime);
    }

    /// <summary>
    /// A VIP needs no free time, but both ways need the gifts switch. Without a model the free time
    /// counts as 0.
    /// </summary>
    public bool CanExchangeNow() =>
        InfoHelper.Instance.IsGiftsSwitchOn() && (IsVip() || (_model?.GetFreeTimeRemain() ?? 0) > 0);

    /// <summary>
    /// Tells a free player from a paying one: a VIP gets false even while free time remains.
    /// </summary>
    public bool IsFreeTime() => CanExchangeNow() && !IsVip();

    public bool IsWeeklyFreeDay()
    {
        if (!InfoHelper.Instance.IsGiftsSwitchOn() || IsVip())
        {
            return false;
        }

        var prefs = PreferencesMgr.Instance;
        // A begin time of 0 or less means the first free period has not started, and then only the
        // weekday decides. Otherwise begin 1000, length 600 and now 1200 leave 400, which gives
        // false on any day. DayOfWeek counts from Sunday as 0.
        var firstLeft = prefs.GetFreeBeginTime() + IAPCardDataHelper.GetFirstFreeTime() - IAPCardDataHelper.Now();
        return (prefs.GetFreeBeginTime() <= 0 || firstLeft <= 0) && (int)Today().DayOfWeek == ExchangeCommonVOStatic.WeeklyFreeTime;
    }

    public static bool IsVip() => PreferencesMgr.Instance.GetIsIAPExchangeVIP();

    /// <summary>Asks the server for an order of the card; the callback hears once whether it was created.</summary>
    public void Exchange(IAPExchangeData? data)
    {
        if (data is null)
        {
            return;
        }

        // A refusal here or below answers the callback with false before this method returns.
        if (data.vo is null || !IAPCardDataHelper.IsFastCardValueEnough(data.vo))
        {
            data.callback?.Invoke(false);
            return;
        }

        if (IsExchangePending)
        {
            LogUtil.LogWarning(Tag + "an exchange is on its way; this one is refused");
            data.callback?.Invoke(false);
            return;
        }

        // Only an order whose wait has ended can still be here, since a running one was refused
        // above.
        if (_pending is { } stale)
        {
            LogUtil.Log(Tag + "the exchange of card " + Id(stale.Data) + " had no reply; a new one replaces it");
        }

        var request = new C2S_create_order
        {
            data = new C2S_create_order_data
            {
                gift_conf_id = data.vo.ServerId,
                type = "AWS",
                currency = "USD",
                amount = data.vo.CardDenomination,
                redeem_email = data.email,
                cost = IAPCardDataHelper.GetCardValue(data.vo),
                cost_type = "AWS",
            },
        };

        var pending = new PendingExchange(data);
        if (!IAPExchangeSeams.Send(request))
        {
            // not sent: nothing is waiting for a reply, and the player hears so
            InfoHelper.Instance.ShowTipsText(NetworkTip);
            data.callback?.Invoke(false);
            return;
        }

        // Set only after a successful send, so a failed one leaves an earlier timed-out order in
        // place for its late reply.
        _pending = pending;
        // The lambda carries this very order, so OnExchangeTimeout can ignore a wait that belongs
        // to an order already answered or replaced.
        AppFacade.OpenGameLoadingUIWithWait(WaitSeconds, () => OnExchangeTimeout(pending));
    }

    /// <summary>
    /// Null stands for whichever order is pending; any other argument must be the pending object
    /// itself. The order is marked but kept, so its late reply can still move the card.
    /// </summary>
    public void OnExchangeTimeout(object? which)
    {
        if (_pending is not { } pending || (which is not null && !ReferenceEquals(which, pending)) || pending.TimedOut)
        {
            return;
        }

        // Marked before the callback runs, because this turns IsExchangePending false and lets the
        // callback start a new exchange.
        pending.TimedOut = true;
        LogUtil.LogWarning(Tag + "no reply to the order of card " + Id(pending.Data) + " in time");
        pending.Data.callback?.Invoke(false);
    }

    public void OnCreateOrder(BaseS2CJsonProto proto)
    {
        if (_pending is not { } pending)
        {
            LogUtil.LogWarning(Tag + "S2C_create_order without an exchange waiting; ignored");
            return;
        }

        // Cleared before the callback, so that it may start the next exchange at once; a repeated
        // reply then finds nothing waiting.
        _pending = null;
        AppFacade.SetLoadingUIProgressComplete(false);
        var reply = proto as S2C_create_order;
        // Created needs all of these: the right message type, no outer error, data with status 0,
        // and no error inside the data.
        var created = reply is not null && string.IsNullOrEmpty(reply.err) && reply.data is { status: 0 } d && string.IsNullOrEmpty(d.err);
        if (created)
        {
            StartCard(pending.Data);
        }
        else
        {
            // The outer error wins when it has text; otherwise the one in the data is used. If
            // that is null, the log shows the status instead, or -1 when there is no data.
            var err = reply?.err is { Length: > 0 } e ? e : reply?.data?.err;
            LogUtil.LogWarning(Tag + "order of card " + Id(pending.Data) + " refused: " + (err ?? "status " + (reply?.data?.status ?? -1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            if (!pending.TimedOut && !string.IsNullOrEmpty(err))
            {
                InfoHelper.Instance.ShowTipsText(err);
            }
        }

        if (pending.TimedOut)
        {
            LogUtil.Log(Tag + "late reply to the order of card " + Id(pending.Data) + " (created: " + (created ? "yes" : "no") + "); already answered");
            return;
        }

        pending.Data.callback?.Invoke(created);
    }

    /// <summary>
    /// Only starts the purchase. The VIP flag is set later, in OnGoodsShipped, when PurchaseSucceed
    /// reports the product.
    /// </summary>
    public void BuyVip()
    {
        if (IsVip())
        {
            return;
        }

        var product = _model?.VipProductId;
        if (string.IsNullOrEmpty(product) || IAPCtrl.Instance is not { } iap)
        {
            LogUtil.LogWarning(Tag + "no VIP product to buy");
            InfoHelper.Instance.ShowTipsText(NetworkTip);
            return;
        }

        iap.BuyProduct(product);
    }

    public void OnGoodsShipped(object? payload)
    {
        // PurchaseSucceed can carry other products, so only a shipped item with the VIP product's
        // id passes.
        if (payload is not PurchaseIAPItem { status: true, IAPItem: { } item } || !string.Equals(item.id, _model?.VipProductId, StringComparison.Ordinal))
        {
            return;
        }

        PreferencesMgr.Instance.SetIsIAPExchangeVIP(true);
        UICtrlDispatcher?.Dispatch(UICtrlMsg.IAPExchangeVIPChanged, true);
    }

    public void ShowSuccessTips(FastCardVO? row)
    {
        if (row is null)
        {
            return;
        }

        _successQueue.Enqueue(row);
        TryShowSuccessTips();
    }

    public void StartOpenWatch(object? payload)
    {
        _lastOpenState = InfoHelper.Instance.IsGiftsSwitchOn();
        // ShowScene can come many times. The watch is needed only while the exchange is closed,
        // and _openTimer stays set until OnDispose, so a second timer is not made.
        if (IsFastExchangeOpen() || _openTimer is not null)
        {
            return;
        }

        _openTimer = TimerMgr.Instance?.CreateTimer(TimerName, TimeSource.Time);
        _openTimer?.AddLoopTimer(1f, _ => CheckOpenState(null));
    }

    /// <summary>
    /// Serves both the one-second timer and GiftsSwitchChanged. It dispatches only when the answer
    /// differs from the last one, so listeners are not called every second.
    /// </summary>
    public void CheckOpenState(object? payload)
    {
        var open = IsFastExchangeOpen();
        if (open == _lastOpenState)
        {
            return;
        }

        _lastOpenState = open;
        UICtrlDispatcher?.Dispatch(UICtrlMsg.IAPExchangeRedSpotChanged, null);
    }

    protected override void OnInit()
    {
        // Set before the lobby hooks, because IsOpen answers through Instance and gives false
        // while it is null.
        Instance = this;
        _model = ModuleMgr?.GetModel(ModelNames.IAPExchangeModel) as IAPExchangeModel;
        IAPExchangeRedSpot.Init();
        LobbyGates.FastExchangeOpen = IsOpen;
        LobbyGates.IAPRedSpot = IAPExchangeRedSpot.HasIAPRedSpot;
    }

    protected override void OnDispose()
    {
        IAPExchangeRedSpot.Dispose();
        _openTimer?.Destroy();
        _openTimer = null;
        _pending = null;
        _successQueue.Clear();
        // Only the current instance takes the hooks back, so disposing an older controller does
        // not cut off a newer one.
        if (Instance == this)
        {
            Instance = null;
            LobbyGates.FastExchangeOpen = null;
            LobbyGates.IAPRedSpot = null;
        }
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.CloseIAPExchangeSuccessTipsUI, OnSuccessTipsClosed);
        CtrlDispatcher!.AddListener(CtrlMsg.PurchaseSucceed, OnGoodsShipped);
        CtrlDispatcher.AddListener(CtrlMsg.ShowScene, StartOpenWatch);
        CtrlDispatcher.AddListener(CtrlMsg.GiftsSwitchChanged, CheckOpenState);
    }

    /// <summary>
    /// Must mirror AddListener; a listener missed here would still be called after the controller
    /// is gone.
    /// </summary>
    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.CloseIAPExchangeSuccessTipsUI, OnSuccessTipsClosed);
        CtrlDispatcher!.RemoveListener(CtrlMsg.PurchaseSucceed, OnGoodsShipped);
        CtrlDispatcher.RemoveListener(CtrlMsg.ShowScene, StartOpenWatch);
        CtrlDispatcher.RemoveListener(CtrlMsg.GiftsSwitchChanged, CheckOpenState);
    }

    protected override void AddServerListener() => WSNetDispatcher?.AddListener(nameof(S2C_create_order), OnCreateOrder);

    protected override void RemoveServerListener() => WSNetDispatcher?.RemoveListener(nameof(S2C_create_order), OnCreateOrder);

    private static string Id(IAPExchangeData data) => (data.vo?.id ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static float GameTime() => EngineRuntime.Current.Clock.Time;

    private void StartCard(IAPExchangeData data)
    {
        // Only a card in state None may start, so one already in Process keeps its time and
        // e-mail.
        if (IAPCardDataHelper.GetCardDataRef(data.vo) is not { State: IAPCardState.None } card)
        {
            return;
        }

        // The details are filled in before SetState and the message, so the card is complete when
        // its change is announced. Free time is judged now, when the reply is handled, not when
        // the order was sent.
        card.exchangeTime = IAPCardDataHelper.Now();
        card.email = data.email;
        card.isFreeTime = IsFreeTime();
        card.waitTime = IAPCardDataHelper.GetWaitTime(data.vo);
        card.SetState(IAPCardState.Process, true);
        UICtrlDispatcher?.Dispatch(UICtrlMsg.IAPExchangeCardProcessing, card.id);
    }

    private void OnSuccessTipsClosed(object? payload)
    {
        _lastTipsClosed = GameTime();
        TryShowSuccessTips();
    }

    private void TryShowSuccessTips()
    {
        // The retry timer below is not cancelled in OnDispose; the Instance check stops a retry
        // that fires after it.
        if (_successQueue.Count == 0 || Instance != this)
        {
            return;
        }

        var shown = UIMgr.HasInstance && UIMgr.Instance!.IsExistUI(SuccessTipsViewName);
        // Both the gap and the absence of an open tips view are needed. A close at clock time 10
        // tries at once, finds a gap of 0 and sets a retry; the next row opens when a retry finds
        // the clock at 13 or later.
        if (GameTime() - _lastTipsClosed >= SuccessTipsGap && !shown)
        {
            UICtrlDispatcher?.Dispatch(UICtrlMsg.OpenIAPExchangeSuccessTipsUI, _successQueue.Dequeue());
            return;
        }

        TimerUtil.GetUnscaledSimpleTimer().AddTimer(SuccessTipsGap, TryShowSuccessTips);
    }

    /// <summary>
    /// One sent order. It is compared by reference, so two orders of the same card stay distinct.
    /// </summary>
    private sealed class PendingExchange(IAPExchangeData data)
    {
        public IAPExchangeData Data { get; } = data;

        public bool TimedOut { get; set; }
    }
}
