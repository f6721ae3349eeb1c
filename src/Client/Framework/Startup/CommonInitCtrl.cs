using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework.Startup;

/// <summary>
/// Shows the start-up popups one after the other once the lobby is up: each is asked for with a ctrl message and the
/// flow goes on when it reports closed. A popup no view answers yet completes its step at once, so the chain never
/// waits for a screen that cannot come.
/// </summary>
public sealed class CommonInitCtrl : BaseCtrl
{
    public const string FlowEndLog = "游戏启动弹窗流程结束";

    // only the first value of each pair is read: an odd launch always draws step C, an even one step D
    private static readonly float[] EvenLaunch = [0f, 1f];
    private static readonly float[] OddLaunch = [1f, 0f];

    private DelayTaskRunner? _popupRunner;
    private DelayTask? _currentStep;

    public bool IsWaiting => _currentStep is not null;

    /// <summary>Step C (the VIP offer) or D (the referral code), as the switches, the player and the draw decide.</summary>
    public static char ChooseVipOrReferral(bool vipOn, bool referralOn, bool isVip, bool isInvited, int gameStartCount, float draw)
    {
        if (referralOn && (!vipOn || isVip))
        {
            return 'D';
        }

        if (vipOn && (!referralOn || isInvited))
        {
            return 'C';
        }

        var pair = gameStartCount % 2 == 0 ? EvenLaunch : OddLaunch;
        return draw <= pair[0] ? 'C' : 'D';
    }

    public void RunFlow(object? argument)
    {
        var facts = IStartupPopupFacts.Current;
        var count = facts?.NextGameStartCount() ?? 0;
        _popupRunner?.Clear();
        _popupRunner = new DelayTaskRunner();
        _popupRunner.Add(FeatureSwitches.CheckInPopup, StepCheckIn);
        _popupRunner.Add(FeatureSwitches.LongOfflinePopup, StepLongOffline);
        var choice = ChooseVipOrReferral(
            FeatureSwitches.VipPopup, FeatureSwitches.ReferralPopup, facts?.IsVip ?? false, facts?.IsInvited ?? false, count, RandomUtil.Random01());
        if (choice == 'C')
        {
            _popupRunner.Add(FeatureSwitches.VipPopup, StepVip);
        }
        else
        {
            _popupRunner.Add(FeatureSwitches.ReferralPopup, StepReferral);
        }

        _popupRunner.Add(FeatureSwitches.RafflePopup, StepRaffle);
        _popupRunner.Add(StepEnd);
        _popupRunner.Run();
    }

    public void Continue(object? argument)
    {
        var step = _currentStep;
        if (step is not null)
        {
            _currentStep = null;
            step.Run();
        }
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
        _popupRunner?.Clear();
        _popupRunner = null;
        _currentStep = null;
    }

    protected override void AddListener()
    {
        CtrlDispatcher!.AddListener(CtrlMsg.StartUpPopupsDone, RunFlow);
        CtrlDispatcher.AddListener(CtrlMsg.PopupFlowNext, Continue);
        CtrlDispatcher.AddListener(CtrlMsg.ShowSceneAfter, StartAfterShowScene);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher!.RemoveListener(CtrlMsg.StartUpPopupsDone, RunFlow);
        CtrlDispatcher.RemoveListener(CtrlMsg.PopupFlowNext, Continue);
        CtrlDispatcher.RemoveListener(CtrlMsg.ShowSceneAfter, StartAfterShowScene);
    }

    private static void StartAfterShowScene(object? argument) => CtrlDispatcher.Instance.Dispatch(CtrlMsg.StartUpPopupsDone, null);

    private void StepCheckIn(DelayTask step) => AskOrPass(step, CtrlMsg.PopupCheckIn, f => !f.IsCheckInDone);

    private void StepLongOffline(DelayTask step) => AskOrPass(step, CtrlMsg.PopupStepB, f => f.IsLongOffline);

    private void StepVip(DelayTask step)
    {
        IStartupPopupFacts.Current?.QuerySubscriptionHistory();
        AskOrPass(step, CtrlMsg.PopupStepC, f => !f.IsVip);
    }

    private void StepReferral(DelayTask step) => AskOrPass(step, CtrlMsg.PopupReferralCode, f => !f.IsInvited && !f.IsGiftsSwitchOn);

    private void StepRaffle(DelayTask step) => AskOrPass(step, CtrlMsg.PopupRaffle, f => f.IsGiftsSwitchOn && f.LoginGameTodayTimes == 2);

    private void StepEnd(DelayTask step)
    {
        _currentStep = null;
        LogUtil.Log(FlowEndLog);
        step.Run();
    }

    private void AskOrPass(DelayTask step, uint popupMsg, Func<IStartupPopupFacts, bool> wanted)
    {
        var facts = IStartupPopupFacts.Current;
        if (facts is null || !wanted(facts) || !facts.HasPopup(popupMsg))
        {
            step.Run();
            return;
        }

        _currentStep = step;
        CtrlDispatcher.Instance.Dispatch(popupMsg, null);
    }
}
