using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Engine.UI;
using Timer = FruitMerge.Client.Framework.Timers.Timer;

namespace FruitMerge.Client.Cashout.Day;

/// <summary>
/// The condition and day screens: a countdown ticking once a second that hands over to the stage's routing when it
/// ends, and an account button that binds an account while none is bound.
/// </summary>
public abstract class DayCountdownScreen : DayScreen
{
    private Timer? _timer;

    protected DayCountdownScreen(Framework.Module.BaseUICtrl uiCtrl, DayStage stage, string name)
        : base(uiCtrl, stage, name)
    {
    }

    protected abstract GTextField? CountdownText { get; }

    protected abstract GButton? CloseButton { get; }

    protected abstract GButton? AccountButton { get; }

    public void Tick()
    {
        if (!IsAlive || Ctrl is not { } ctrl)
        {
            return;
        }

        var left = ctrl.GetExchangeCountdown();
        CountdownText!.text = GameUtil.FormatHms((int)Math.Min(left, int.MaxValue));
        if (left <= 0)
        {
            HandOver();
        }
    }

    /// <summary>The stage moved on: this screen goes and the routing opens the next one.</summary>
    protected void HandOver()
    {
        CloseByCtrl();
        Post(Stage.OpenDayExchange);
    }

    protected override void OnInit()
    {
        if (_timer is null)
        {
            _timer = TimerMgr.Instance?.CreateTimer(Name, TimeSource.Time);
            _timer?.AddLoopTimer(1f, _ => Tick());
        }
    }

    protected override void OnBind()
    {
        if (CloseButton is { } close)
        {
            close.onClick.Add(CloseByCtrl);
        }

        AccountButton?.onClick.Add(OnAccountClick);
    }

    protected override void OnOpen(object? argument) => Refresh();

    protected override void OnClose()
    {
        _timer?.Destroy();
        _timer = null;
    }

    private void OnAccountClick()
    {
        if (Ctrl?.HasBoundAccount() == false)
        {
            Post(Stage.OpenAccount);
        }
    }
}
