/*
 * Shows one gift card and drives its exchange while the card screen is open. SetData looks up the
 * saved card for the row, and Tick then runs at once and after that on each beat of the one-second
 * timer. Tick redraws the state page and moves the card from Process to Confirm to Success to
 * Failed, saving each move. UpdateView writes only the texts, which depend on the row and the
 * balance. A click on an idle card leads to the confirm dialog, a tip or the VIP screen.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Platform;
using FruitMerge.Engine.UI;
using NM_inApp_purchase;
using Timer = FruitMerge.Client.Framework.Timers.Timer;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>
/// One card of the card screen: face value, text and price against the balance, the page of its state, and once a
/// second the time-based moves of its exchange (the end of the wait, the code, the end of the code's validity).
/// </summary>
public sealed class IAPExchangeCardItem : BaseUIWidget<btn_cashOut_amazon, FastCardVO>
{
    public const string TimerName = "IAPExchangeCardItem";
    public const string NotEnoughTip = "Amazon is not enough";
    public const string CopyHint = "Copy code succeed!";
    /// <summary>
    /// {0} is the balance and {1} the price: 3.5 against a price of 10 reads $3.50/$10.00.
    /// </summary>
    public const string PriceFormat = "${0}/${1}";

    private Timer? _timer;
    /// <summary>
    /// The press scale seen before a busy card had it forced to 1.
    /// </summary>
    private float _pressScale = 1f;

    public IAPExchangeCardItem(GComponent component)
        : base(component)
    {
        View!.onClick.Add(OnClickCard);
        View.btn_copy.onClick.Add(OnClickCopy);
    }

    public IAPCardData_Ref? Card { get; private set; }

    /// <summary>The item's one-second check runs; false once the item is disposed.</summary>
    public bool IsTicking => _timer is not null;

    /// <summary>The page of the state controller for a card: 1 without a record.</summary>
    public static int PageOf(IAPCardData_Ref? card) => card?.State switch
    {
        null => 1,
        IAPCardState.None => IAPCardDataHelper.IsFastCardValueEnough(card.VO) ? 0 : 1,
        IAPCardState.Process or IAPCardState.Confirm => 2,
        IAPCardState.Failed => 3,
        IAPCardState.Success => 4,
        _ => 1,
    };

    public override void Init()
    {
        base.Init();
        // A repeated Init must not start a second timer; if no timer manager existed the first
        // time, a later call tries again.
        if (_timer is null)
        {
            _timer = TimerMgr.Instance?.CreateTimer(TimerName, TimeSource.Time);
            _timer?.AddLoopTimer(1f, _ => Tick());
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        // Ends the one-second check; without this it would go on moving and saving the card after
        // the item is gone.
        _timer?.Destroy();
        _timer = null;
    }

    public override void SetData(FastCardVO? data)
    {
        // Looked up before base.SetData, so a view update made from there already reads the new
        // card.
        Card = IAPCardDataHelper.GetCardDataRef(data);
        base.SetData(data);
        Tick();
    }

    public override void UpdateView()
    {
        if (!IsAlive() || Data is not { } row || Card is null)
        {
            return;
        }

        View!.text2.text = IAPText.Dollars(row.CardDenomination);
        View.text10.text = row.desc.Replace("{N}", "\n", StringComparison.Ordinal);
        View.text5.text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            PriceFormat,
            InfoHelper.Instance.GetSpecCoinAWS().ToString("F2", System.Globalization.CultureInfo.InvariantCulture),
            IAPCardDataHelper.GetCardValue(row).ToString("F2", System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Tick()
    {
        if (!IsAlive() || Data is null || Card is not { } card)
        {
            // No saved card, or no row at all, shows the same page that PageOf gives for null.
            if (IsAlive() && Card is null)
            {
                View!.c0.selectedIndex = 1;
            }

            return;
        }

        var view = View!;
        var busy = card.State != IAPCardState.None;
        // Saved only when it is not 1, because a busy tick writes 1 below and the next would
        // overwrite the saved scale. With 0.9, the first busy tick saves 0.9 and the second sees 1
        // and leaves it alone.
        if (busy && view.pressScale != 1f)
        {
            _pressScale = view.pressScale;
        }

        view.pressScale = busy ? 1f : _pressScale;
        view.changeStateOnClick = !busy;
        view.c0.selectedIndex = PageOf(card);
        view.text8.text = card.code ?? string.Empty;
        switch (card.State)
        {
            case IAPCardState.Process:
                if (card.GetWaitRemainTime() == 0)
                {
                    card.SetState(IAPCardState.Confirm, true);
                    // SetState may have answered Failed where the row does not allow success, so
                    // the server is told only when Confirm was really granted.
                    if (card.State == IAPCardState.Confirm)
                    {
                        card.Confirm();
                    }

                    // Runs again so the new state's page and rules apply now and not a second
                    // later. The recursion ends because each move goes forward and Failed has no
                    // case here.
                    Tick();
                    UpdateView();
                }

                break;
            case IAPCardState.Confirm:
                // The wait is over, but the card stays in Confirm until a code has been written to
                // it, however many ticks that takes.
                if (!string.IsNullOrEmpty(card.code))
                {
                    card.SetState(IAPCardState.Success, true);
                    IAPViews.Post(UICtrlMsg.OpenIAPExchangeCardTipsUI, card);
                    Tick();
                    UpdateView();
                }

                break;
            case IAPCardState.Success:
                // Counts from finishTime, which SetState stamped when Success was requested. An
                // InvalidTime of 7 gives 7 * 86400 = 604800 seconds outside a Debug build; at 0
                // the card becomes Failed.
                var left = card.GetInvaildRemainTime();
                view.btn_copy.text1.text = IAPText.Hms(left);
                if (left == 0)
                {
                    card.SetState(IAPCardState.Failed, true);
                    Tick();
                    UpdateView();
                }

                break;
        }
    }

    public void OnClickCard()
    {
        if (!IsAlive() || Data is not { } row || Card is not { State: IAPCardState.None })
        {
            return;
        }

        // Whether an exchange may be made now is asked before the balance, so a player who may not
        // exchange gets the VIP screen even when the balance is too low.
        if (IAPExchangeCtrl.Instance?.CanExchangeNow() == true)
        {
            if (IAPCardDataHelper.IsFastCardValueEnough(row))
            {
                IAPViews.Post(UICtrlMsg.OpenIAPExchangeConfirmUI, row);
            }
            else
            {
                InfoHelper.Instance.ShowTipsText(NotEnoughTip);
            }

            return;
        }

        IAPViews.Post(UICtrlMsg.OpenIAPExchangeVIPTipsUI);
    }

    public void OnClickCopy()
    {
        if (Card is { } card)
        {
            Channel.current?.Copy(card.code ?? string.Empty, CopyHint);
        }
    }

    private bool IsAlive() => View is { isDisposed: false };
}
