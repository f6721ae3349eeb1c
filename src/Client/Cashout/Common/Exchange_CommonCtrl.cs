using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>
/// Carries one exchange of a balance for a card: the e-mail screen, the server request and its matched reply, the
/// charge of what the server did not take, the success screen and the finish message. Also keeps the days the
/// player stayed away and answers card-condition queries.
/// </summary>
/// <remarks>
/// Every exchange goes to the server, whatever its card row says: a payout is the server's to accept, so a record
/// exists only for an exchange the server took. One request is outstanding per exchange.
/// </remarks>
public sealed class Exchange_CommonCtrl : BaseCtrl
{
    public const string Tag = "[Exchange_CommonCtrl]";

    /// <summary>Shown when the connection refuses to send the request.</summary>
    public const string NetworkTip = "NETWORK ERROR, PLEASE TRY AGAIN";

    public const string SpecCoinFailedLog = "特殊货币兑换失败 :";
    public const string GiftFailedLog = "钻石兑换失败 :";
    public const string InviteFailedLog = "邀请兑换失败 :";

    private const long DaySeconds = 86400;

    // exchanges whose request is on its way, by the flow's own data
    private readonly HashSet<ExchangeData_Common> _pending = new(ReferenceEqualityComparer.Instance);

    private Exchange_CommonModel? _exchangeModel;

    /// <summary>The registered ctrl while it is initialised.</summary>
    public static Exchange_CommonCtrl? Instance { get; private set; }

    /// <summary>Days between the last-online day and today, minus 1; 0 without a last-online time.</summary>
    public int OfflineDays { get; private set; }

    public Exchange_CommonModel? ExchangeModel => _exchangeModel;

    /// <summary>Whether a request of this exchange is on its way.</summary>
    public bool IsPending(ExchangeData_Common data) => _pending.Contains(data);

    /// <summary>Starts an exchange: opens the e-mail screen with the data. Null data does nothing.</summary>
    public void Exchange(ExchangeData_Common? data)
    {
        if (data is null)
        {
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenExchangeEmail_CommonUI, data);
    }

    /// <summary>Sends the exchange to the server by its kind; an unknown kind does nothing.</summary>
    public void SendExchange(ExchangeData_Common? data)
    {
        if (data is null)
        {
            return;
        }

        switch ((ExchangeType_Common)data.exchangeType)
        {
            case ExchangeType_Common.SpecCoin:
                _ = SendPPRedeem(data);
                break;
            case ExchangeType_Common.Gift:
                _ = SendGiftRedeem(data);
                break;
            case ExchangeType_Common.Invite:
                _ = SendInviteRedeem(data);
                break;
            default:
                LogUtil.LogWarning(Tag + "unknown exchange type " + data.exchangeType.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }

    public Task SendPPRedeem(ExchangeData_Common exchangeData)
    {
        ArgumentNullException.ThrowIfNull(exchangeData);
        var request = new C2S_redeem_spec_coin
        {
            data = new C2S_redeem_spec_coin_data
            {
                amount = exchangeData.amount,
                redeem_email = exchangeData.email,
                mobile = Mobile(),
                type = SpecCoinType(exchangeData.costType),
                redeem_type = exchangeData.redeem_type,
                item_id = exchangeData.item_id,
                limit_cnt = 99999,
                country = "US",
            },
        };
        return Send(request, exchangeData, ExchangeType_Common.SpecCoin);
    }

    public Task SendGiftRedeem(ExchangeData_Common exchangeData)
    {
        ArgumentNullException.ThrowIfNull(exchangeData);
        var request = new C2S_redeem
        {
            data = new C2S_redeem_data { id = exchangeData.item_id, redeem_email = exchangeData.email, mobile = Mobile() },
        };
        return Send(request, exchangeData, ExchangeType_Common.Gift);
    }

    public Task SendInviteRedeem(ExchangeData_Common exchangeData)
    {
        ArgumentNullException.ThrowIfNull(exchangeData);
        var request = new C2S_redeem_invite
        {
            data = new C2S_redeem_invite_data { id = exchangeData.item_id, redeem_email = exchangeData.email },
        };
        return Send(request, exchangeData, ExchangeType_Common.Invite);
    }

    public int GetOfflineDays() => OfflineDays;

    /// <summary>Calendar days (UTC) between the two times, minus 1; 0 when <paramref name="last"/> is not set.</summary>
    public static int ComputeOfflineDays(long now, long last) =>
        last <= 0 ? 0 : unchecked((int)((now / DaySeconds) - (last / DaySeconds) - 1));

    /// <summary>The missions of a card row, in row order; an unknown row gives an empty list.</summary>
    public List<CardConditionData> GetCardConditions(int cardId)
    {
        var list = new List<CardConditionData>();
        if (ActivityCardVOModel.Instance.GetVO(cardId) is not { } card)
        {
            return list;
        }

        foreach (var missionId in card.MissionIDArray)
        {
            if (ActivityCardMissionVOModel.Instance.GetVO(missionId) is not { } mission)
            {
                continue;
            }

            list.Add(new CardConditionData
            {
                needValue = mission.AchieveCondition,
                type = mission.MissionType,
                desc = GameUtil.FormatMissionDesc(mission),
                curValue = GameUtil.GetMissionProgress(mission),
            });
        }

        return list;
    }

    /// <summary>The card row's denomination, 0 when the row does not exist.</summary>
    public float GetCardDenomination(int cardId) => ActivityCardVOModel.Instance.GetVO(cardId)?.CardDenomination ?? 0f;

    /// <summary>The card row's <see cref="CardState_Common"/> number, 1 when the row does not exist.</summary>
    public int GetCardState(int cardId) =>
        ActivityCardVOModel.Instance.GetVO(cardId) is { } card ? GameUtil.GetPayPalCardState(card) : (int)CardState_Common.Condition_Invalid;

    /// <summary>Exchanges a PayPal activity card for its denomination; an unknown id does nothing.</summary>
    public void ExchangeActivityCard(int cardId, Action<bool, string>? callback)
    {
        if (ActivityCardVOModel.Instance.GetVO(cardId) is not { } card)
        {
            return;
        }

        Exchange(new ExchangeData_Common
        {
            item_id = card.id,
            amount = card.CardDenomination,
            cost = card.CardDenomination,
            cardType = (int)CardType_Common.PayPalCard,
            costType = (int)CardType_Common.PayPalCard,
            exchangeCallback = callback,
        });
    }

    protected override void OnInit()
    {
        Instance = this;
        _exchangeModel = ModuleMgr!.GetModel(ModelNames.Exchange_CommonModel) as Exchange_CommonModel;
        ExchangeStatusCache.Init();
    }

    protected override void OnDispose()
    {
        ExchangeStatusCache.Dispose();
        _pending.Clear();
        _exchangeModel = null;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void AddListener() => CtrlDispatcher!.AddPriorityListener(CtrlMsg.ShowSceneBefore, OnMainSceneShown);

    protected override void RemoveListener() => CtrlDispatcher!.RemovePriorityListener(CtrlMsg.ShowSceneBefore, OnMainSceneShown);

    private void OnMainSceneShown(object? payload) =>
        OfflineDays = ComputeOfflineDays(GameUtil.GetNowTimestamp(), PreferencesMgr.Instance.GetLastOnline_timestamp());

    // the balance the request names: the server takes its part of the price from it
    private static string SpecCoinType(int costType) => costType == (int)CardType_Common.AmazonCard ? "AWS" : "PP";

    private static string? Mobile() => InfoHelper.Instance.GetPersonal()?.mobile;

    private async Task Send(BaseC2SJsonProto request, ExchangeData_Common data, ExchangeType_Common kind)
    {
        if (!_pending.Add(data))
        {
            LogUtil.LogWarning(Tag + "the exchange is already on its way: " + request.type);
            return;
        }

        BaseS2CJsonProto? reply = null;
        try
        {
            reply = await ExchangeSeams.SendRpc(request);
        }
        catch (OperationCanceledException)
        {
            // refused or cut by the connection: no reply
        }
        catch (InvalidOperationException ex)
        {
            LogUtil.LogError(Tag + request.type + " failed: " + ex.Message);
        }
        finally
        {
            _pending.Remove(data);
        }

        if (Instance != this)
        {
            // the ctrl went with a restart; the flow's screens are gone
            return;
        }

        try
        {
            if (reply is null)
            {
                OnNotSent(request, data);
            }
            else
            {
                OnRedeemReply(reply, data, kind);
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            LogUtil.LogError(Tag + request.type + " reply handling failed: " + ex);
        }
    }

    private static void OnNotSent(BaseC2SJsonProto request, ExchangeData_Common data)
    {
        LogUtil.LogWarning(Tag + request.type + " was not sent");
        AppFacade.CloseGameLoadingUI();
        InfoHelper.Instance.ShowTipsText(NetworkTip);
        data.exchangeCallback?.Invoke(false, data.email ?? string.Empty);
    }

    private void OnRedeemReply(BaseS2CJsonProto reply, ExchangeData_Common data, ExchangeType_Common kind)
    {
        var success = !reply.HasError;
        if (success)
        {
            Charge(data, kind);
        }
        else
        {
            LogUtil.LogError(FailedLog(kind) + reply.err);
        }

        AppFacade.CloseGameLoadingUI();
        data.exchangeCallback?.Invoke(success, data.email ?? string.Empty);
        if (!success)
        {
            InfoHelper.Instance.ShowTipsText(reply.err!);
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseExchangeEmail_CommonUI, null);
        if (data.isOpenSuccessUI)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenExchangeSuccess_CommonUI, data);
        }
        else
        {
            data.endCallback?.Invoke();
        }

        PostFinishMessage(data);
    }

    // what the server did not take of the price
    private static void Charge(ExchangeData_Common data, ExchangeType_Common kind)
    {
        var rest = data.cost - data.amount;
        if (rest <= 0)
        {
            return;
        }

        var charged = kind switch
        {
            ExchangeType_Common.SpecCoin => GameUtil.SpendCardCash(rest, data.costType),
            ExchangeType_Common.Gift => GameUtil.SpendInviteCash((int)rest),
            _ => true,
        };
        if (!charged && (kind == ExchangeType_Common.Gift || data.costType is 2 or 3))
        {
            LogUtil.LogError(Tag + "the rest of the price could not be charged: " + rest.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private static string FailedLog(ExchangeType_Common kind) => kind switch
    {
        ExchangeType_Common.Gift => GiftFailedLog,
        ExchangeType_Common.Invite => InviteFailedLog,
        _ => SpecCoinFailedLog,
    };

    private static void PostFinishMessage(ExchangeData_Common data)
    {
        if (!data.isDispatchFinishEvt)
        {
            return;
        }

        var id = (ExchangeType_Common)data.exchangeType switch
        {
            ExchangeType_Common.SpecCoin => UICtrlMsg.SpecCoinExchangeFinished,
            ExchangeType_Common.Gift => UICtrlMsg.GiftExchangeFinished,
            ExchangeType_Common.Invite => UICtrlMsg.InviteExchangeDone,
            _ => 0u,
        };
        if (id != 0)
        {
            UICtrlDispatcher.Instance.Dispatch(id, data);
        }
    }
}
