using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Engine.UI;
using Timer = FruitMerge.Client.Framework.Timers.Timer;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>
/// A row of the large-card lists: shows the card's value, lock, countdown and video progress, moves its timed order
/// on once a second while it lives, and collects it when a finished card is tapped. The rows differ in their
/// component, their pages, the videos they ask for and what redeem and collect do.
/// </summary>
public abstract class LargeCardItem : BaseUIWidget<GButton, ILargeCardRecord>
{
    public const string FailedText = "Does not meet the conditions, failed to send";
    public const string SentText = "Sent, please check the record";

    private Timer? _timer;
    private bool _disposed;
    private readonly float _pressScale;

    protected LargeCardItem(GComponent component, LargeCardParts parts)
        : base(component)
    {
        Parts = parts;
        _pressScale = View!.pressScale;
        SuppressPress(true);
        View.onClick.Add(OnClick);
        Parts.Redeem.onClick.Add(OnRedeem);
    }

    public LargeCardParts Parts { get; }

    /// <summary>The card component exists and a record is set.</summary>
    public bool IsAlive => View is { isDisposed: false } && Data is not null && !_disposed;

    protected abstract string TimerName { get; }

    public override void Init()
    {
        base.Init();
        _timer = TimerMgr.Instance?.CreateTimer(TimerName, TimeSource.Time);
        _timer?.AddLoopTimer(1f, _ => Tick());
    }

    public override void Dispose()
    {
        base.Dispose();
        _disposed = true;
        _timer?.Destroy();
        _timer = null;
        if (View is { isDisposed: false })
        {
            View.onClick.Remove(OnClick);
            Parts.Redeem.onClick.Remove(OnRedeem);
        }
    }

    public override void SetData(ILargeCardRecord? data)
    {
        base.SetData(data);
        Tick();
    }

    public virtual void Tick()
    {
        if (!IsAlive)
        {
            return;
        }

        var card = Data!;
        var remain = card.GetCurRemainTime();
        Parts.Countdown.text = GameUtil.FormatHms(remain);
        var state = card.StateValue;
        if (state != 0)
        {
            Parts.Status.selectedIndex = state - 1;
        }

        Parts.CardPage.selectedIndex = CardPage(state, card.IsLock());
        switch (state)
        {
            case 1:
                ProcessStep(remain);
                break;
            case 2:
                PendingStep(remain);
                break;
            case 3 or 4:
                SuppressPress(false);
                break;
        }
    }

    public override void UpdateView()
    {
        if (!IsAlive)
        {
            return;
        }

        var card = Data!;
        Parts.Amount.text = AmountText();
        Parts.Lock.text = card.GetLockStr();
        var state = card.StateValue;
        if (state is 1 or 2)
        {
            var need = NeedAdCount();
            var count = card.GetAdCount();
            if (need <= 0)
            {
                Parts.Hint.text = string.Empty;
            }
            else if (state == 1)
            {
                Parts.Hint.text = string.Format(CultureInfo.InvariantCulture, LargeCardRules.WatchVideosHint, need);
            }

            Parts.Bar.max = need;
            Parts.Bar.value = count;
            Parts.BarText.text = need > 0 ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, need) : string.Empty;
        }
        else
        {
            // no order runs: the package's placeholder words would show otherwise
            Parts.Hint.text = string.Empty;
            Parts.BarText.text = string.Empty;
        }

        UpdateTail(state);
    }

    /// <summary>A tap on the card: a finished card is collected, any other does nothing.</summary>
    public void OnClick()
    {
        if (!IsAlive)
        {
            return;
        }

        switch (Data!.StateValue)
        {
            case 4:
                Finish();
                InfoHelper.Instance.ShowTipsText(FailedText);
                break;
            case 3:
                Finish();
                InfoHelper.Instance.ShowTipsText(SentText);
                break;
        }
    }

    public void OnRedeem()
    {
        if (IsAlive)
        {
            Redeem();
        }
    }

    /// <summary>The card page: 0 while locked, else one page per state.</summary>
    protected virtual int CardPage(int state, bool locked) => locked ? 0 : state + 1;

    protected virtual int NeedAdCount() => Data!.GetCurNeedAdCount();

    protected virtual bool IsVideosDone() => Data!.CheckCurStateCondition();

    protected virtual string AmountText() => "$" + Data!.CardCount.ToString(CultureInfo.InvariantCulture);

    /// <summary>After the texts: the redeem button is usable exactly when the card can be exchanged.</summary>
    protected virtual void UpdateTail(int state)
    {
        var can = Data!.CheckCanExchange();
        Parts.Redeem.visible = true;
        Parts.Redeem.grayed = !can;
        Parts.Redeem.touchable = can;
    }

    protected abstract void Redeem();

    /// <summary>Collects the finished card: the ctrl writes its record, the card starts over.</summary>
    protected virtual void Finish()
    {
        SuppressScale(true);
        LargeCardFlow.Post(FinishedMsg, Data);
        Data!.SetStateValue(0, true);
        Data.ResetData();
        Tick();
        UpdateView();
    }

    protected abstract uint FinishedMsg { get; }

    protected void SuppressScale(bool on)
    {
        if (View is { isDisposed: false } button)
        {
            button.pressScale = on ? 1f : _pressScale;
        }
    }

    /// <summary>While an order runs the card neither shrinks nor changes its look under the finger.</summary>
    protected void SuppressPress(bool on)
    {
        SuppressScale(on);
        if (View is { isDisposed: false } button)
        {
            button.changeStateOnClick = !on;
        }
    }

    private void ProcessStep(int remain)
    {
        if (IsVideosDone())
        {
            Data!.SetStateValue(2, true);
            Data.SetStatusTimeValue(2, LargeCardRules.Now());
            UpdateView();
            Tick();
        }
        else if (remain <= 0)
        {
            Data!.SetStateValue(4, true);
            UpdateView();
            Tick();
        }
    }

    private void PendingStep(int remain)
    {
        if (remain <= 0)
        {
            Data!.SetStateValue(3, true);
            UpdateView();
            Tick();
        }
    }
}
