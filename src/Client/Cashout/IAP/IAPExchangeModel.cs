/*
 * Keeps the server's gift orders in memory and moves the saved cards along as those orders arrive.
 * InitCardData first lines the card dictionary up with the table, then CheckCardsOnReady fails
 * exchanges left too long and requests the orders. OnGetOrder stores the reply, hands codes to
 * cards and then settles cards in the Confirm and Success states, while OnPushGiftCardInfo does
 * the same storing and handing over for one pushed order. Cards that reach Success through a code
 * join a queue, which ShowNextCardTips empties one screen at a time. The cards live in the
 * preferences, so loops that change them here save the dictionary once at the end.
 */
using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Guidance;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>
/// The purchase exchange's cards and the server's gift-card orders: sets up a record per card when the main scene
/// shows, fails exchanges of a player away too long, takes the order replies and pushes, and queues the cards
/// whose code just came for the card tips.
/// </summary>
public sealed class IAPExchangeModel : BaseModel
{
    public const string Tag = "[IAPExchangeModel]";

    // by order id, in the order first stored
    private readonly Dictionary<int, GiftOrderData> _orders = [];
    /// <summary>
    /// Dictionary promises no enumeration order, so this list holds it. Each id here must have an
    /// entry in _orders, because readers index without checking.
    /// </summary>
    private readonly List<int> _orderIds = [];
    private readonly Queue<IAPCardData_Ref> _tipsQueue = new();
    private PreferencesMgr? _prefs;
    private GuidanceModel? _guidance;
    private IAPVO? _exchangeVO;
    /// <summary>
    /// Built on first read and kept until OnInvited or OnDispose drops it, as the filter depends on
    /// the invited status.
    /// </summary>
    private List<FastCardVO>? _cardList;

    /// <summary>The registered model while it is initialised.</summary>
    public static IAPExchangeModel? Current { get; private set; }

    /// <summary>The rows on offer to this player: those whose <c>iscode</c> is the invited status.</summary>
    public List<FastCardVO> CardList => _cardList ??= FastCardVOModel.Instance.GetVOList()
        .Where(static r => r.iscode == InviteInfoHelper.Instance.IsInvited())
        .ToList();

    /// <summary>The product that makes the player a VIP of the exchange.</summary>
    public IAPVO? ExchangeIAPVO => _exchangeVO ??= IAPVOModel.Instance.GetVO(ExchangeCommonVOStatic.iapExchangeId);

    public string VipProductId => ExchangeIAPVO is { } row ? IAPCtrl.GetProductId(row) : string.Empty;

    public string GetVipPriceText() => IAPCtrl.Instance?.GetLocalizedPrice(VipProductId) ?? string.Empty;

    /// <summary>
    /// A fresh list on each read, so storing an order does not disturb a loop over it; the orders
    /// inside are the live objects.
    /// </summary>
    public IReadOnlyCollection<GiftOrderData> Orders => _orderIds.Select(id => _orders[id]).ToList();

    public int TipsQueueCount => _tipsQueue.Count;

    public GiftOrderData? GetOrder(int orderId) => _orders.GetValueOrDefault(orderId);

    /// <summary>The first stored order of the row's gift kind.</summary>
    public GiftOrderData? FindOrderByCard(FastCardVO? row)
    {
        if (row is null)
        {
            return null;
        }

        // The earliest stored order wins: if order 7 and then order 3 arrive with the same gift
        // kind, order 7 is returned.
        foreach (var id in _orderIds)
        {
            if (_orders[id].gift_conf_id == row.ServerId)
            {
                return _orders[id];
            }
        }

        return null;
    }

    /// <summary>
    /// Only asks the server; the stored order keeps its state until OnUpdateOrderState accepts the
    /// reply.
    /// </summary>
    public void SendOrderConfirmed(GiftOrderData? order)
    {
        if (order is null)
        {
            return;
        }

        var request = new C2S_update_order_state
        {
            data = new C2S_update_order_state_data { id_list = [new C2S_order_update_data { id = order.id, state = GiftOrderStates.Confirmed }] },
        };
        IAPExchangeSeams.Send(request);
    }

    public void RequestOrders() => IAPExchangeSeams.Send(new C2S_get_order { data = new C2S_get_order_data { all = 1 } });

    /// <summary>Seconds of free time left: the first free period, or the rest of the weekly free day if longer.</summary>
    public int GetFreeTimeRemain()
    {
        var prefs = Prefs;
        var now = IAPCardDataHelper.Now();
        // A start of 1000 and a first period of 600 leave 400 seconds at time 1200, and a negative
        // number after 1600.
        var left = unchecked((int)(prefs.GetFreeBeginTime() + IAPCardDataHelper.GetFirstFreeTime() - now));
        var today = IAPExchangeCtrl.Today();
        // DayOfWeek counts from Sunday as 0 to Saturday as 6, so the configured day must use the
        // same numbering.
        if ((int)today.DayOfWeek == ExchangeCommonVOStatic.WeeklyFreeTime)
        {
            // At 23:00:00 this gives 86400 - 82800 = 3600. The cast drops fractions of a second,
            // so the rest of the day is at least 1.
            var rest = 86400 - (int)today.TimeOfDay.TotalSeconds;
            // The two free periods overlap rather than add up, so the longer one counts.
            left = Math.Max(left, rest);
        }

        return left > 0 ? left : 0;
    }

    public void QueueCardTips(IAPCardData_Ref card)
    {
        // Joins the end of the queue, so cards already waiting go first; the call below does
        // nothing if the tips cannot show yet.
        _tipsQueue.Enqueue(card);
        ShowNextCardTips(null);
    }

    /// <summary>
    /// Called after queuing, and as the listener for guidance starting and for the card tips
    /// closing. The argument is unused, and a missing guidance model counts as no guidance showing.
    /// </summary>
    public void ShowNextCardTips(object? argument)
    {
        // one card at a time: while its tips show, the next waits for them to close
        if (_guidance?.IsGuidanceShowing() == true || _tipsQueue.Count == 0 || IsCardTipsShown())
        {
            return;
        }

        // The card leaves the queue before the message goes out, so a listener that calls back in
        // meets only the cards behind it.
        UICtrlDispatcher!.Dispatch(UICtrlMsg.OpenIAPExchangeCardTipsUI, _tipsQueue.Dequeue());
    }

    /// <summary>A record per table row, none for rows gone; a player's first start clears the family.</summary>
    public void InitCardData(object? argument)
    {
        var prefs = Prefs;
        var cards = prefs.GetIapCardDic();
        // The flag is tested before it is set below, so the clearing happens once and later runs
        // keep the stored cards.
        if (!prefs.GetIsIAPExchangeInit())
        {
            cards.Clear();
            prefs.GetIapCardRecords().Clear();
        }

        prefs.SetIsIAPExchangeInit(true);
        var table = FastCardVOModel.Instance;
        foreach (var row in table.GetVOList())
        {
            // Existing records keep their state and code; only missing ones are added. Rows 1, 2,
            // 3 with cards 2, 3, 9 end as cards 1, 2, 3.
            if (!cards.ContainsKey(row.id))
            {
                cards[row.id] = new IAPCardData_Ref(row.id);
            }
        }

        // ToList collects the ids before the first removal, so the loop does not change the
        // collection it walks.
        foreach (var id in cards.Keys.Where(id => !table.HasVO(id)).ToList())
        {
            cards.Remove(id);
        }

        prefs.SaveIapCardRecords();
        prefs.SaveIapCardDic();
        // With fastIsBuy off, the player gets VIP standing without a purchase.
        if (!ExchangeCommonVOStatic.fastIsBuy)
        {
            prefs.SetIsIAPExchangeVIP(true);
        }
    }

    /// <summary>Exchanges under way fail once the player was away for the row's day limit; then the orders are asked for.</summary>
    public void CheckCardsOnReady(object? argument)
    {
        // Without the ctrl the player counts as 0 days away.
        var days = Exchange_CommonCtrl.Instance?.GetOfflineDays() ?? 0;
        var changed = false;
        foreach (var row in FastCardVOModel.Instance.GetVOList())
        {
            // The limit itself already fails the card: with CumulativeLogin 3, 3 days away fail it
            // and 2 do not.
            if (IAPCardDataHelper.GetCardDataRef(row) is { } card && card.IsExchangeState() && days >= row.CumulativeLogin)
            {
                card.SetState(IAPCardState.Failed, false);
                changed = true;
            }
        }

        if (changed)
        {
            Prefs.SaveIapCardDic();
        }

        // Asked for after the failures are set, so the reply's handling meets cards whose state is
        // settled.
        RequestOrders();
    }

    public void OnGetOrder(BaseS2CJsonProto proto)
    {
        // Accepted only with no error on the reply or its data and with status 0; anything else is
        // logged, and the stored orders stay as they were.
        if (proto is S2C_get_order reply && string.IsNullOrEmpty(reply.err) && reply.data is { status: 0 } data && string.IsNullOrEmpty(data.err))
        {
            foreach (var order in data.order_list ?? [])
            {
                if (order is not null)
                {
                    Store(order);
                }
            }

            var tookCode = false;
            // Goes over all stored orders, not just those in this reply, so a code stored earlier
            // can still reach a card that has none.
            foreach (var order in Orders)
            {
                foreach (var row in CardList)
                {
                    if (IAPCardDataHelper.GetCardDataRef(row) is not { } card)
                    {
                        continue;
                    }

                    // A card that already holds a code is skipped, so a repeated reply does not
                    // move it along again.
                    if (row.ServerId == order.gift_conf_id && string.IsNullOrEmpty(card.code) && card.IsOrderFinish())
                    {
                        tookCode |= TakeCode(card, row, order);
                    }

                    RecordModel?.UpdateFromOrder(order);
                }
            }

            if (tookCode)
            {
                Prefs.SaveIapCardDic();
            }
        }
        else
        {
            LogUtil.LogWarning(Tag + "S2C_get_order refused: " + ErrorOf(proto));
        }

        // Both steps run after a refused reply too. The recheck comes last and so also covers
        // cards that TakeCode has just moved to Success.
        ConfirmPendingCards();
        RecheckSuccessCards();
    }

    public void OnPushGiftCardInfo(BaseS2CJsonProto proto)
    {
        if (proto is not S2C_push_gift_card_info { data: { } data } push || !string.IsNullOrEmpty(push.err))
        {
            return;
        }

        // Copied into the shape of a listed order, so pushed and requested orders share one store.
        var order = new GiftOrderData
        {
            id = data.id,
            type = data.type,
            currency = data.currency,
            amount = data.amount,
            cost = data.cost,
            cost_type = data.cost_type,
            state = data.state,
            gift_conf_id = data.gift_conf_id,
            gift_code = data.gift_code,
            create_time = data.create_time,
        };
        // Must be read before Store replaces the order, or the test below would see the new code
        // as already known.
        var knownCode = _orders.GetValueOrDefault(order.id)?.gift_code;
        Store(order);
        // Only the first arrival of a code goes further: an empty code followed by "A" passes, a
        // second push of "A" stops here.
        if (!string.IsNullOrEmpty(knownCode) || string.IsNullOrEmpty(order.gift_code))
        {
            return;
        }

        var tookCode = false;
        foreach (var row in CardList)
        {
            if (row.ServerId != order.gift_conf_id)
            {
                continue;
            }

            RecordModel?.UpdateFromOrder(order);
            if (IAPCardDataHelper.GetCardDataRef(row) is not { } card)
            {
                continue;
            }

            // A card in any other state just receives the code; its state stays.
            card.code = order.gift_code;
            tookCode = true;
            // The first card waiting in Confirm takes the success and ends the loop, so one push
            // queues at most one card for the tips.
            if (card.State == IAPCardState.Confirm)
            {
                card.SetState(IAPCardState.Success, false);
                QueueCardTips(card);
                break;
            }
        }

        if (tookCode)
        {
            Prefs.SaveIapCardDic();
        }
    }

    public void OnUpdateOrderState(BaseS2CJsonProto proto)
    {
        if (proto is not S2C_update_order_state reply || !string.IsNullOrEmpty(reply.err))
        {
            return;
        }

        // Entries with an error or an unknown id are skipped, and a finished order is not set back
        // to Confirmed.
        foreach (var entry in reply.data?.id_list ?? [])
        {
            if (entry is not null && string.IsNullOrEmpty(entry.err) && _orders.TryGetValue(entry.id, out var order)
                && !string.Equals(order.state, GiftOrderStates.Finish, StringComparison.Ordinal))
            {
                order.state = GiftOrderStates.Confirmed;
            }
        }
    }

    /// <summary>
    /// The invited status filters CardList, so the cached rows are dropped and read again on next
    /// use.
    /// </summary>
    public void OnInvited(BaseS2CJsonProto proto)
    {
        _cardList = null;
        _exchangeVO = null;
    }

    protected override void OnInit()
    {
        Current = this;
        _prefs = PreferencesMgr.Instance;
        _guidance = ModuleMgr?.GetModel(ModelNames.GuidanceModel) as GuidanceModel;
    }

    protected override void OnDispose()
    {
        _orders.Clear();
        _orderIds.Clear();
        _tipsQueue.Clear();
        _cardList = null;
        _exchangeVO = null;
        // Cleared only if it still points here, so a model initialised later keeps its place.
        if (Current == this)
        {
            Current = null;
        }
    }

    /// <summary>
    /// InitCardData creates the records that CheckCardsOnReady reads, so it hangs on the earlier
    /// message.
    /// </summary>
    protected override void AddListener()
    {
        CtrlDispatcher!.AddPriorityListener(CtrlMsg.ShowSceneBefore, InitCardData);
        CtrlDispatcher.AddListener(CtrlMsg.ShowScene, CheckCardsOnReady);
        UICtrlDispatcher!.AddLastListener(UICtrlMsg.GuidanceStart, ShowNextCardTips);
        // after the card tips ctrl has let its view go, so the next card can open
        UICtrlDispatcher.AddLastListener(UICtrlMsg.CloseIAPExchangeCardTipsUI, ShowNextCardTips);
    }

    /// <summary>
    /// Each removal must use the same kind of listener list as its counterpart in AddListener.
    /// </summary>
    protected override void RemoveListener()
    {
        CtrlDispatcher!.RemovePriorityListener(CtrlMsg.ShowSceneBefore, InitCardData);
        CtrlDispatcher.RemoveListener(CtrlMsg.ShowScene, CheckCardsOnReady);
        UICtrlDispatcher!.RemoveLastListener(UICtrlMsg.GuidanceStart, ShowNextCardTips);
        UICtrlDispatcher.RemoveLastListener(UICtrlMsg.CloseIAPExchangeCardTipsUI, ShowNextCardTips);
    }

    protected override void AddServerListener()
    {
        // Messages are keyed by class name through nameof, so renaming a message class changes the
        // key listened for.
        WSNetDispatcher?.AddListener(nameof(S2C_get_order), OnGetOrder);
        WSNetDispatcher?.AddListener(nameof(S2C_push_gift_card_info), OnPushGiftCardInfo);
        WSNetDispatcher?.AddListener(nameof(S2C_update_order_state), OnUpdateOrderState);
        WSNetDispatcher?.AddListener(nameof(S2C_invited), OnInvited);
    }

    protected override void RemoveServerListener()
    {
        WSNetDispatcher?.RemoveListener(nameof(S2C_get_order), OnGetOrder);
        WSNetDispatcher?.RemoveListener(nameof(S2C_push_gift_card_info), OnPushGiftCardInfo);
        WSNetDispatcher?.RemoveListener(nameof(S2C_update_order_state), OnUpdateOrderState);
        WSNetDispatcher?.RemoveListener(nameof(S2C_invited), OnInvited);
    }

    /// <summary>
    /// The pattern is false for a missing ctrl, no view or a closed view, so each of these lets the
    /// next card show.
    /// </summary>
    private bool IsCardTipsShown() =>
        ModuleMgr?.GetUICtrl(UICtrlNames.IAPExchangeCardTipsUICtrl) is IAPExchangeCardTipsUICtrl { View: { IsClosed: false } };

    /// <summary>
    /// Falls back to the shared instance when used before OnInit.
    /// </summary>
    private PreferencesMgr Prefs => _prefs ?? PreferencesMgr.Instance;

    private IAPExchangeCardRecordModel? RecordModel => ModuleMgr?.GetModel(ModelNames.IAPExchangeCardRecordModel) as IAPExchangeCardRecordModel;

    /// <summary>
    /// The reply's own error comes first, then the data's error, then the status: two empty errors
    /// and status 3 give "status 3". A reply without data, or another message type, gives "no
    /// data".
    /// </summary>
    private static string ErrorOf(BaseS2CJsonProto proto) => proto switch
    {
        S2C_get_order { err: { Length: > 0 } err } => err,
        S2C_get_order { data: { } d } => d.err is { Length: > 0 } e ? e : "status " + d.status.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => "no data",
    };

    /// <summary>
    /// A known id keeps its place in the order list and only its data is replaced, so updates do
    /// not change which order FindOrderByCard returns.
    /// </summary>
    private void Store(GiftOrderData order)
    {
        if (!_orders.ContainsKey(order.id))
        {
            _orderIds.Add(order.id);
        }

        _orders[order.id] = order;
    }

    // the code of a finished order reaches its card: a waiting card succeeds, an untouched one starts its wait
    private bool TakeCode(IAPCardData_Ref card, FastCardVO row, GiftOrderData order)
    {
        var was = card.State;
        card.code = order.gift_code ?? string.Empty;
        if (was == IAPCardState.Confirm)
        {
            card.SetState(IAPCardState.Success, false);
            QueueCardTips(card);
        }
        else if (was == IAPCardState.None)
        {
            // Start, free flag and length of the wait are filled in before the state turns to
            // Process.
            card.exchangeTime = IAPCardDataHelper.Now();
            card.isFreeTime = IAPExchangeCtrl.Instance?.IsFreeTime() ?? false;
            card.waitTime = IAPCardDataHelper.GetWaitTime(row);
            card.SetState(IAPCardState.Process, true);
        }

        // True for any state, since the code was written and the caller must save the dictionary.
        return true;
    }

    private void ConfirmPendingCards()
    {
        foreach (var row in CardList)
        {
            // State Confirm alone is not enough: a card whose IsConfirm already holds is left
            // alone, though this runs after each get-order reply.
            if (IAPCardDataHelper.GetCardDataRef(row) is { State: IAPCardState.Confirm } card && !card.IsConfirm())
            {
                card.Confirm();
            }
        }
    }

    /// <summary>
    /// Takes Success back from cards that no longer pass CanSuccess and saves once if any changed.
    /// </summary>
    private void RecheckSuccessCards()
    {
        var changed = false;
        foreach (var row in CardList)
        {
            if (IAPCardDataHelper.GetCardDataRef(row) is { State: IAPCardState.Success } card && !card.CanSuccess())
            {
                card.SetState(IAPCardState.Failed, false);
                changed = true;
            }
        }

        if (changed)
        {
            Prefs.SaveIapCardDic();
        }
    }
}
