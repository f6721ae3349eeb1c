/*
 * Turns dispatcher messages and preference changes into calls on one panel, held in _view.
 * AddListener subscribes the handlers and RemoveListener takes the same pairs away. OpenUI and
 * CloseUI set and clear _view; the other handlers do nothing while it is null, and they ignore the
 * value or payload they receive, only telling the view which part to refresh. Coin, diamond, cash
 * and Google Play go through RefreshUnlessFlying, while level and the fly targets reach the view
 * directly.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Data;
using FruitMerge.Client.UI.Reward;

namespace FruitMerge.Client.UI.BasicInfo;

/// <summary>
/// Opens the basic-info panel at the end of start-up and keeps its balances in step; runs only while its feature
/// switch is on. While a reward fly plays the balance texts are left alone, and the fly's end refreshes the targets.
/// </summary>
public sealed class BasicInfoUICtrl : BaseUICtrl
{
    /// <summary>
    /// Kept in fields because removal needs a delegate equal to the one added, and a lambda written
    /// again in RemoveListener would be a different one. Method groups such as OnTargets compare
    /// equal by target and method, so they can be passed directly.
    /// </summary>
    private readonly Action<ValueChange<int>> _onLevel;
    private readonly Action<ValueChange<double>> _onCoin;
    private BasicInfoUI? _view;

    public BasicInfoUICtrl()
    {
        // Serves both level and level_progress, and is not held back during a reward fly.
        _onLevel = _ => _view?.RefreshLevel();
        _onCoin = _ => RefreshUnlessFlying(static v => v.RefreshCoin());
    }

    public BasicInfoUI? View => _view;

    public override void OpenUI(object? argument)
    {
        if (_view is not null)
        {
            return;
        }

        // Stored before Open runs, so a message raised while the panel opens already finds the
        // view, and a nested OpenUI returns at the guard above.
        _view = new BasicInfoSubUI(this);
        _view.Open(argument);
    }

    public override void CloseUI(object? argument)
    {
        if (_view is null)
        {
            return;
        }

        // The field is cleared before Close, so a CloseUI raised from within the closing returns
        // at once and late messages find no view. A view that is already closed is only let go.
        var view = _view;
        _view = null;
        if (!view.IsClosed)
        {
            view.Close();
        }
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenBasicInfoUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseBasicInfoUI, CloseUI);
        // The message's payload becomes the open argument; if the panel is already open, it is
        // ignored.
        CtrlDispatcher!.AddListener(CtrlMsg.ShowSceneBefore, OpenUI);
        CtrlDispatcher.AddListener(CtrlMsg.AnimationUIStopped, OnTargets);
        CtrlDispatcher.AddListener(CtrlMsg.InfoUpdated, OnTargets);
        PrefsChangeDispatcher<int>.Instance.AddListener(PreferencesKeys.level, _onLevel);
        PrefsChangeDispatcher<int>.Instance.AddListener(PreferencesKeys.level_progress, _onLevel);
        PrefsChangeDispatcher<double>.Instance.AddListener(PreferencesKeys.coin, _onCoin);
        ModelDispatcher!.AddListener(ModelMsg.CreditChanged, OnDiamond);
        ModelDispatcher.AddListener(ModelMsg.UsdChanged, OnCash);
        ModelDispatcher.AddListener(ModelMsg.GPCardCongratulationClosed, OnGooglePlay);
        ModelDispatcher.AddListener(ModelMsg.GPCardBalanceChanged, OnGooglePlay);
    }

    protected override void RemoveListener()
    {
        // Mirrors AddListener pair by pair; a subscription added there needs its removal here,
        // with the same key and handler, or the handler stays registered.
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenBasicInfoUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseBasicInfoUI, CloseUI);
        CtrlDispatcher!.RemoveListener(CtrlMsg.ShowSceneBefore, OpenUI);
        CtrlDispatcher.RemoveListener(CtrlMsg.AnimationUIStopped, OnTargets);
        CtrlDispatcher.RemoveListener(CtrlMsg.InfoUpdated, OnTargets);
        PrefsChangeDispatcher<int>.Instance.RemoveListener(PreferencesKeys.level, _onLevel);
        PrefsChangeDispatcher<int>.Instance.RemoveListener(PreferencesKeys.level_progress, _onLevel);
        PrefsChangeDispatcher<double>.Instance.RemoveListener(PreferencesKeys.coin, _onCoin);
        ModelDispatcher!.RemoveListener(ModelMsg.CreditChanged, OnDiamond);
        ModelDispatcher.RemoveListener(ModelMsg.UsdChanged, OnCash);
        ModelDispatcher.RemoveListener(ModelMsg.GPCardCongratulationClosed, OnGooglePlay);
        ModelDispatcher.RemoveListener(ModelMsg.GPCardBalanceChanged, OnGooglePlay);
    }

    /// <summary>
    /// A refresh that arrives during a fly is dropped, not queued. The view is handed to the
    /// callback, so the static lambdas need to capture nothing.
    /// </summary>
    private void RefreshUnlessFlying(Action<BasicInfoUI> refresh)
    {
        // the fly counts these texts itself; its end refreshes the targets
        if (_view is { } view && !UIIconHelper.rewardTransitionPlaying)
        {
            refresh(view);
        }
    }

    /// <summary>
    /// Skips the flying check, so AnimationUIStopped can bring the targets up to date after
    /// refreshes were dropped; InfoUpdated takes the same unchecked path.
    /// </summary>
    private void OnTargets(object? payload) => _view?.RefreshTargets();

    private void OnDiamond(object? payload) => RefreshUnlessFlying(static v => v.RefreshDiamond());

    private void OnCash(object? payload) => RefreshUnlessFlying(static v => v.RefreshCash());

    private void OnGooglePlay(object? payload) => RefreshUnlessFlying(static v => v.RefreshGooglePlay());
}
