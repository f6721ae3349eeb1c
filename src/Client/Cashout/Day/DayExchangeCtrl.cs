using FruitMerge.Client.Cashout.Large;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Day;

/// <summary>
/// The one-time three-day exchange of a whole cash-out coin balance: starts and counts its countdown, remembers a
/// reached target, routes the player to the stage's current screen and answers whether the stage is over.
/// </summary>
public abstract class DayExchangeCtrl : BaseCtrl
{
    public const int DaySeconds = 86400;
    public const int DebugOpenTime = 60;

    private readonly Action<object?> _onMainSceneShown;
    private readonly Action<object?> _onMainSceneShownLast;
    private readonly Action<object?> _onOpenDayExchange;
    private readonly Action<object?> _onGuidanceGroupDone;
    private readonly Action<object?> _onSpecCoinChanged;
    private readonly Action<object?> _onIAPExchangeClosed;

    protected DayExchangeCtrl(DayStage stage)
    {
        Stage = stage;
        _onMainSceneShown = _ => OnMainSceneShown();
        _onMainSceneShownLast = _ => OnMainSceneShownLast();
        _onOpenDayExchange = _ => OpenDayExchange();
        _onGuidanceGroupDone = _ => OnGuidanceGroupDone();
        _onSpecCoinChanged = _ => CheckCondition();
        _onIAPExchangeClosed = _ => OnIAPExchangeClosed();
    }

    public DayStage Stage { get; }

    /// <summary>The automatic opening ran since the application started.</summary>
    public bool AutoOpened { get; private set; }

    /// <summary>The guidance ended since the start; the automatic opening waits for the IAP exchange to close.</summary>
    public bool AutoOpenPending { get; private set; }

    /// <summary>Only the PayPal exchange opens itself once the guidance is done.</summary>
    protected abstract bool HasAutoOpen { get; }

    public bool IsDayStageOver() => !InfoHelper.Instance.IsGiftsSwitchOn() || !Stage.IsOpenDay || Stage.IsPath;

    public bool IsConditionMet() => Stage.IsCondition || Stage.Balance() >= Stage.TargetAmount;

    public bool HasBoundAccount() => !string.IsNullOrEmpty(Stage.BindAccount);

    public int GetOpenTime() => LargeCardRules.IsDebugBuild() ? DebugOpenTime : Stage.OpenTime;

    /// <summary>The countdown in days, a part day counting as a whole one.</summary>
    public int GetOpenDays()
    {
        var seconds = GetOpenTime();
        return seconds / DaySeconds + (seconds % DaySeconds > 0 ? 1 : 0);
    }

    /// <summary>Seconds left on the countdown; the first call starts it.</summary>
    public long GetExchangeCountdown()
    {
        var now = LargeCardRules.Now();
        if (Stage.BeginTime <= 0)
        {
            Stage.BeginTime = now;
        }

        return Math.Max(0L, Stage.BeginTime + GetOpenTime() - now);
    }

    /// <summary>The amount fixed at the exchange, else the whole balance, capped by the target under the target rule.</summary>
    public int GetExchangeAmount()
    {
        var fixedValue = Stage.ExchangeValue;
        var amount = fixedValue > 0 ? fixedValue : (int)Math.Truncate(Stage.Balance());
        return Stage.IsJudgment && Stage.TargetAmount < amount ? (int)Math.Truncate(Stage.TargetAmount) : amount;
    }

    public bool IsDayCardAbsent() => !Stage.IsOpenDay || Stage.IsExchangeEnd || Stage.Card.StateValue == 0;

    /// <summary>Opens the stage's current screen: condition or day while the countdown runs, else confirm.</summary>
    public void OpenDayExchange()
    {
        var countdown = GetExchangeCountdown();
        uint open;
        if (Stage.IsJudgment)
        {
            open = countdown > 0 && !IsConditionMet() ? Stage.OpenCondition : Stage.OpenConfirm;
        }
        else
        {
            open = countdown > 0 ? Stage.OpenDay : Stage.OpenConfirm;
        }

        UICtrlDispatcher.Instance.Dispatch(open, null);
    }

    public void CheckCondition()
    {
        if (!Stage.IsCondition && Stage.Balance() >= Stage.TargetAmount)
        {
            Stage.IsCondition = true;
        }
    }

    public void OnMainSceneShown()
    {
        // a record that never ran this pass starts the stage afresh, unless a day card was already exchanged
        if (!Stage.IsExchangeInit && string.IsNullOrEmpty(Stage.CardEmail))
        {
            Stage.IsPath = false;
            Stage.IsExchangeEnd = false;
        }

        if (Stage.LuckyUser <= 0)
        {
            Stage.LuckyUser = RandomUtil.Range(Stage.LuckyUs);
        }

        if (!Stage.IsOpenDay)
        {
            Stage.IsExchangeEnd = true;
            Stage.IsPath = true;
        }

        Stage.IsExchangeInit = true;
        CheckCondition();
    }

    public void OnMainSceneShownLast()
    {
        if (!IsDayStageOver() && LobbyGates.IsAllGuidanceDone())
        {
            AutoOpened = true;
            OpenDayExchange();
        }
    }

    public void OnGuidanceGroupDone()
    {
        if (LobbyGates.IsAllGuidanceDone() && !AutoOpened && !IsDayStageOver())
        {
            AutoOpenPending = true;
        }
    }

    public void OnIAPExchangeClosed()
    {
        if (!AutoOpened && AutoOpenPending && !IsDayStageOver())
        {
            AutoOpened = true;
            AutoOpenPending = false;
            OpenDayExchange();
        }
    }

    protected override void AddListener()
    {
        CtrlDispatcher!.AddListener(CtrlMsg.ShowSceneBefore, _onMainSceneShown);
        UICtrlDispatcher!.AddListener(Stage.OpenDayExchange, _onOpenDayExchange);
        ModelDispatcher!.AddListener(ModelMsg.SpecCoinChanged, _onSpecCoinChanged);
        if (HasAutoOpen)
        {
            CtrlDispatcher.AddLastListener(CtrlMsg.ShowSceneAfter, _onMainSceneShownLast);
            UICtrlDispatcher.AddListener(UICtrlMsg.GuidanceStart, _onGuidanceGroupDone);
            UICtrlDispatcher.AddListener(UICtrlMsg.CloseIAPExchangeMainUI, _onIAPExchangeClosed);
        }
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher!.RemoveListener(CtrlMsg.ShowSceneBefore, _onMainSceneShown);
        UICtrlDispatcher!.RemoveListener(Stage.OpenDayExchange, _onOpenDayExchange);
        ModelDispatcher!.RemoveListener(ModelMsg.SpecCoinChanged, _onSpecCoinChanged);
        CtrlDispatcher.RemoveLastListener(CtrlMsg.ShowSceneAfter, _onMainSceneShownLast);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.GuidanceStart, _onGuidanceGroupDone);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseIAPExchangeMainUI, _onIAPExchangeClosed);
    }
}
