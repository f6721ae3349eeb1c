/*
 * Carries the raffle's traffic between the screens and the server. Screen messages arrive through
 * CtrlDispatcher and become requests; replies arrive through WSNetDispatcher, and those for the
 * player's state and the history are written to RaffleModel before a message tells the screens.
 * Buy, free-ticket and claim replies leave the model alone and ask for the player's state again.
 * Opening the page runs a two-step sequence: the rules first, then the refresh, with _waitingStep
 * holding the step until the rules report that they are done.
 */
using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Raffle;

/// <summary>
/// Talks to the server for the raffle: asks for the player's state and the past draws, forwards buys, free tickets
/// and prize claims, and tells the screens when a reply changed the model. A failed reply changes nothing.
/// </summary>
public sealed class RaffleCtrl : BaseCtrl
{
    public const string Tag = "[RaffleCtrl]";
    public const string NotEnoughDiamonds = "NOT ENOUGH DIAMONDS";
    public const string BuyEvent = "raffle_buy_ticket_btn_click";

    /// <summary>
    /// One stored delegate per message. Most wrap a lambda, and a lambda written again in
    /// RemoveListener would be a different delegate and leave the first one registered.
    /// </summary>
    private readonly Action<object?> _onOpened;
    private readonly Action<object?> _onStepDone;
    private readonly Action<object?> _onBuy;
    private readonly Action<object?> _onFree;
    private readonly Action<object?> _onClaim;
    private readonly Action<object?> _onRefreshAll;
    private readonly Action<object?> _onRequestExtra;
    private readonly Action<object?> _onRequestHistory;
    private readonly Action<BaseS2CJsonProto> _onExtraInfo;
    private readonly Action<BaseS2CJsonProto> _onHistory;
    private readonly Action<BaseS2CJsonProto> _onBuyReply;
    private readonly Action<BaseS2CJsonProto> _onFreeReply;
    private readonly Action<BaseS2CJsonProto> _onClaimReply;

    private DelayTaskRunner? _runner;
    /// <summary>
    /// The opening step waiting for RaffleRulesUIOpened, or null when none is.
    /// </summary>
    private DelayTask? _waitingStep;

    public RaffleCtrl()
    {
        _onOpened = _ => StartOpeningSequence();
        _onStepDone = _ => FinishOpeningStep();
        // A payload that is not an int is ignored, so no offer is bought by default.
        _onBuy = p => { if (p is int i) { BuyTickets(i); } };
        // Passes the payload on: a shop row sends true after a video, the popup sends null for the
        // daily claim.
        _onFree = TakeFreeTicket;
        _onClaim = _ => ClaimReward();
        _onRefreshAll = _ => RefreshAll();
        _onRequestExtra = _ => RequestExtraInfo();
        _onRequestHistory = _ => RequestHistory();
        _onExtraInfo = OnExtraInfo;
        _onHistory = OnHistory;
        _onBuyReply = OnBuyTickets;
        _onFreeReply = OnFreeTicket;
        _onClaimReply = OnClaimReward;
    }

    public RaffleModel? Model { get; private set; }

    /// <summary>
    /// Only RefreshAll looks at this; a direct call to RequestExtraInfo sends even while a request
    /// is on its way.
    /// </summary>
    public bool IsExtraInfoPending { get; private set; }

    public bool IsHistoryPending { get; private set; }

    /// <summary>
    /// The offer last asked for, kept because OnBuyTickets takes the banner's ticket count from it.
    /// It is -1 until the first buy.
    /// </summary>
    public int LastOfferIndex { get; private set; } = -1;

    protected override void OnInit() => Model = ModuleMgr?.GetModel(ModelNames.RaffleModel) as RaffleModel;

    protected override void OnDispose()
    {
        // Drops the opening sequence, so a rules window that closes later finds no waiting step to
        // run.
        _runner?.Clear();
        _runner = null;
        _waitingStep = null;
        IsExtraInfoPending = false;
        IsHistoryPending = false;
    }

    protected override void AddListener()
    {
        var d = CtrlDispatcher!;
        d.AddListener(CtrlMsg.RaffleUIOpened, _onOpened);
        d.AddListener(CtrlMsg.RaffleRulesUIOpened, _onStepDone);
        d.AddListener(CtrlMsg.RaffleShopBuy, _onBuy);
        d.AddListener(CtrlMsg.RaffleRewardClosedFree, _onFree);
        d.AddListener(CtrlMsg.RaffleRewardClosedPaid, _onClaim);
        d.AddListener(CtrlMsg.RaffleShopRefresh, _onRefreshAll);
        d.AddListener(CtrlMsg.RaffleUIClosed, _onRequestExtra);
        d.AddListener(CtrlMsg.RequestHistory, _onRequestHistory);
    }

    protected override void RemoveListener()
    {
        var d = CtrlDispatcher!;
        d.RemoveListener(CtrlMsg.RaffleUIOpened, _onOpened);
        d.RemoveListener(CtrlMsg.RaffleRulesUIOpened, _onStepDone);
        d.RemoveListener(CtrlMsg.RaffleShopBuy, _onBuy);
        d.RemoveListener(CtrlMsg.RaffleRewardClosedFree, _onFree);
        d.RemoveListener(CtrlMsg.RaffleRewardClosedPaid, _onClaim);
        d.RemoveListener(CtrlMsg.RaffleShopRefresh, _onRefreshAll);
        d.RemoveListener(CtrlMsg.RaffleUIClosed, _onRequestExtra);
        d.RemoveListener(CtrlMsg.RequestHistory, _onRequestHistory);
    }

    protected override void AddServerListener()
    {
        // Without a network dispatcher no listener is added, and the removal tolerates the same.
        var d = WSNetDispatcher;
        d?.AddListener(ProtoNames.S2C_common_raffle_extra_info, _onExtraInfo);
        d?.AddListener(ProtoNames.S2C_common_raffle_history, _onHistory);
        d?.AddListener(ProtoNames.S2C_common_raffle_pool_buy_ticket, _onBuyReply);
        d?.AddListener(ProtoNames.S2C_common_raffle_pool_free_ticket, _onFreeReply);
        d?.AddListener(ProtoNames.S2C_get_common_raffle_reward, _onClaimReply);
    }

    protected override void RemoveServerListener()
    {
        var d = WSNetDispatcher;
        d?.RemoveListener(ProtoNames.S2C_common_raffle_extra_info, _onExtraInfo);
        d?.RemoveListener(ProtoNames.S2C_common_raffle_history, _onHistory);
        d?.RemoveListener(ProtoNames.S2C_common_raffle_pool_buy_ticket, _onBuyReply);
        d?.RemoveListener(ProtoNames.S2C_common_raffle_pool_free_ticket, _onFreeReply);
        d?.RemoveListener(ProtoNames.S2C_get_common_raffle_reward, _onClaimReply);
    }

    public void RequestExtraInfo()
    {
        new C2S_common_raffle_extra_info().Send();
        IsExtraInfoPending = true;
    }

    public void RequestHistory()
    {
        new C2S_common_raffle_history { data = new C2S_common_raffle_history_data() }.Send();
        IsHistoryPending = true;
    }

    /// <summary>Asks again for what is not already on its way.</summary>
    public void RefreshAll()
    {
        // A request already under way will update the model, so a second one would only repeat it.
        if (!IsExtraInfoPending)
        {
            RequestExtraInfo();
        }

        if (!IsHistoryPending)
        {
            RequestHistory();
        }
    }

    public void BuyTickets(int i)
    {
        // Stored before the range check, so it can hold an index outside the shop; OnBuyTickets
        // checks the range again for that reason.
        LastOfferIndex = i;
        var shop = Model?.Conf?.shop;
        if (shop is null || i < 0 || i >= shop.Count)
        {
            return;
        }

        var offer = shop[i];
        // Sent before the balance check, so the event also counts clicks refused for lack of
        // diamonds.
        ChannelMgr.Instance.SendEventValue(BuyEvent, offer.tickets.ToString(CultureInfo.InvariantCulture));
        // Credit equal to the price passes: 100 diamonds buy an offer priced 100, while 99 show
        // the tip and send nothing.
        if (InfoHelper.Instance.GetCredit() < offer.price)
        {
            InfoHelper.Instance.ShowTipsText(NotEnoughDiamonds);
            return;
        }

        // The server is given the offer's position in the shop list, not its price.
        new C2S_common_raffle_pool_buy_ticket { data = new C2S_common_raffle_pool_buy_ticket_data { price_type = i } }.Send();
    }

    /// <summary>True: a ticket paid for by a video; none or false: the daily free claim.</summary>
    public void TakeFreeTicket(object? arg) =>
        new C2S_common_raffle_pool_free_ticket { data = new C2S_common_raffle_pool_free_ticket_data { ad = arg is true } }.Send();

    public void ClaimReward() => new C2S_get_common_raffle_reward { data = new C2S_get_common_raffle_reward_data() }.Send();

    /// <summary>
    /// Starts the page's opening over. The first step asks for the rules and waits; the second
    /// refreshes the data once FinishOpeningStep has moved the sequence on.
    /// </summary>
    public void StartOpeningSequence()
    {
        // A page opened again before the last sequence ended must not leave the old steps running
        // beside the new ones.
        _runner?.Clear();
        _waitingStep = null;
        var runner = new DelayTaskRunner();
        runner.Add(step =>
        {
            // Stored before the dispatch, because RaffleRulesUICtrl answers at once when the rules
            // were already seen, and FinishOpeningStep must find the step by then.
            _waitingStep = step;
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.OpenRaffleRules, null);
        });
        runner.Add(step =>
        {
            _waitingStep = step;
            RefreshAll();
            // Goes out without waiting for the replies, so the page can draw from what the model
            // holds now; the replies send their own messages later.
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.RaffleRefreshed, null);
        });
        // Assigned before Run, so a restart or disposal set off by a step can already clear this
        // runner.
        _runner = runner;
        runner.Run();
    }

    public void FinishOpeningStep()
    {
        var step = _waitingStep;
        if (step is null)
        {
            // The rules can also be opened outside the sequence, and then there is nothing to
            // resume.
            return;
        }

        // Emptied before Run, since a following step may store itself here during that call and
        // clearing afterwards would lose it.
        _waitingStep = null;
        step.Run();
    }

    private void OnExtraInfo(BaseS2CJsonProto proto)
    {
        // An error text, another reply type, missing data or no model ends here, so the model
        // keeps its last good state.
        if (!string.IsNullOrEmpty(proto.err) || proto is not S2C_common_raffle_extra_info { data: { } data } || Model is null)
        {
            return;
        }

        // Replaced before the dispatch, so listeners that read the model see the new state.
        Model.extraInfo = data;
        IsExtraInfoPending = false;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RaffleDrawResult, null);
    }

    private void OnHistory(BaseS2CJsonProto proto)
    {
        if (!string.IsNullOrEmpty(proto.err) || proto is not S2C_common_raffle_history { data: { } data } || Model is null)
        {
            return;
        }

        Model.historyData = data;
        IsHistoryPending = false;
        // This message announces a new history; new player state is announced by RaffleDrawResult.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RaffleTicketsChanged, null);
    }

    private void OnBuyTickets(BaseS2CJsonProto proto)
    {
        if (!string.IsNullOrEmpty(proto.err))
        {
            return;
        }

        var shop = Model?.Conf?.shop;
        // The configuration is read afresh and the index checked against it: with three offers, 0
        // to 2 give a banner, while -1 or 3 only log a warning.
        if (shop is not null && LastOfferIndex >= 0 && LastOfferIndex < shop.Count)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenTicketBannerUI, shop[LastOfferIndex].tickets);
        }
        else
        {
            LogUtil.LogWarning(Tag + "a bought-tickets reply without a known offer; no banner");
        }

        // Ticket and purchase counts come only from the server, and the shop's discounts are
        // worked out from those counts, so they are fetched again after a purchase.
        RequestExtraInfo();
    }

    private void OnFreeTicket(BaseS2CJsonProto proto)
    {
        if (!string.IsNullOrEmpty(proto.err))
        {
            return;
        }

        // Shows the model's count, or 1 without a model.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenTicketBannerUI, Model?.freeTicketCount ?? 1);
        RequestExtraInfo();
    }

    private void OnClaimReward(BaseS2CJsonProto proto)
    {
        if (!string.IsNullOrEmpty(proto.err))
        {
            return;
        }

        // the balance itself moves with the server's balance messages; this only flies the diamonds
        if (Model?.extraInfo is { credit: > 0 } info)
        {
            // Uses the state from before the new request below, which still describes the prize
            // being claimed. A credit of 50 flies 50 diamonds; with 0 nothing flies.
            RewardFlowUtil.ShowDiamondAnim(null, info.credit);
        }

        RequestExtraInfo();
    }
}
