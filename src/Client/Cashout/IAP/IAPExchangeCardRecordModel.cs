/*
 * Keeps the saved exchange history in step with time and with the server's orders. A
 * card-processing message adds a record that starts in Process, copied from the card. The timer,
 * started by the first ShowScene, moves it to Confirm when its wait ends, and UpdateFromOrder
 * binds it to an order and takes the code. The methods that loop over the records save once at the
 * end, and only if something changed.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Net.Protocol;
using Timer = FruitMerge.Client.Framework.Timers.Timer;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>The exchange history: a record per order placed, moved on once a second and by the orders' codes.</summary>
public sealed class IAPExchangeCardRecordModel : BaseModel
{
    public const string TimerName = "IAPExchangeCardRecordModel";

    private Timer? _timer;

    public void StartRecordTimer(object? argument)
    {
        // ShowScene can arrive more than once; the guard keeps a single timer.
        if (_timer is not null)
        {
            return;
        }

        _timer = TimerMgr.Instance?.CreateTimer(TimerName, TimeSource.Time);
        _timer?.AddLoopTimer(1f, _ => CheckRecords());
    }

    public void AddCardRecord(object? argument)
    {
        if (argument is not int cardId || !FastCardVOModel.Instance.HasVO(cardId))
        {
            return;
        }

        var row = FastCardVOModel.Instance.GetVO(cardId)!;
        var prefs = PreferencesMgr.Instance;
        // The wait, start time and email are copied from the card, so they must be set on it
        // before the processing message is sent. Without a card the record starts now with a wait
        // of 0, and the next check finds it due.
        var card = IAPCardDataHelper.GetCardDataRef(row);
        prefs.GetIapCardRecords().Add(new IAPCardRecord
        {
            id = cardId,
            state = IAPCardState.Process,
            exchangeTime = card?.exchangeTime ?? IAPCardDataHelper.Now(),
            email = card?.email,
            waitTime = card?.waitTime ?? 0,
            isFreeTime = card?.isFreeTime ?? false,
            value = row.CardDenomination,
        });
        // Raises the new-record flag, which opening the history screen clears.
        prefs.SetIsIAPNewCardRecord(true);
        prefs.SaveIapCardRecords();
    }

    /// <summary>Binds unbound records of the order's gift kind to it; a bound record takes its first code.</summary>
    public void UpdateFromOrder(GiftOrderData? order)
    {
        if (order is null)
        {
            return;
        }

        var changed = false;
        foreach (var record in PreferencesMgr.Instance.GetIapCardRecords())
        {
            // Without a row there is no ServerId to match, and StateLogic would turn a granted
            // state into Failed.
            if (record.VO is not { } row)
            {
                continue;
            }

            if (record.orderId <= 0 && row.ServerId == order.gift_conf_id)
            {
                record.orderId = order.id;
                changed = true;
            }

            // Follows the binding step, so an order that already carries a code binds the record
            // and completes it in the same pass. A record that has a code is left alone, so a
            // repeated reply changes nothing.
            if (record.orderId == order.id && !string.IsNullOrEmpty(order.gift_code) && string.IsNullOrEmpty(record.code))
            {
                record.code = order.gift_code;
                // This can come before the wait ends. With a wait of 7200 and a code after 100
                // seconds, the state is Success, but the history shows it in progress for another
                // 7100 seconds.
                record.SetState(IAPCardState.Success);
                changed = true;
            }
        }

        if (changed)
        {
            PreferencesMgr.Instance.SaveIapCardRecords();
        }
    }

    public void CheckRecords()
    {
        var changed = false;
        var now = IAPCardDataHelper.Now();
        foreach (var record in PreferencesMgr.Instance.GetIapCardRecords())
        {
            // Only Process is moved by time; from Confirm a record goes on only when a code
            // arrives. The server is not told here, as that is done from the card.
            if (record.VO is not null && record.State == IAPCardState.Process && now >= record.exchangeTime + record.waitTime)
            {
                record.SetState(IAPCardState.Confirm);
                changed = true;
            }
        }

        if (changed)
        {
            PreferencesMgr.Instance.SaveIapCardRecords();
        }
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
        _timer?.Destroy();
        _timer = null;
    }

    protected override void AddListener()
    {
        CtrlDispatcher!.AddListener(CtrlMsg.ShowScene, StartRecordTimer);
        UICtrlDispatcher!.AddListener(UICtrlMsg.IAPExchangeCardProcessing, AddCardRecord);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher!.RemoveListener(CtrlMsg.ShowScene, StartRecordTimer);
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.IAPExchangeCardProcessing, AddCardRecord);
    }
}
