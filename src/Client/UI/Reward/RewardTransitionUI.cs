/*
 * Runs one fly from open to close. Opening collects the icon loaders, then fills the timeline's
 * labels with targets, sounds and hooks, raises the target above its usual layer and only then
 * plays. The start label hands the paused count to RewardTransitionUICtrl, which owns it from
 * there, so the count can outlast this view. The end label closes the view through the same ctrl,
 * and OnClose runs the callback, puts the raised target back and reports to the ctrl.
 */
using System.Globalization;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Numbers;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI;
using Manager = FruitMerge.Client.UI.UIMgr;

namespace FruitMerge.Client.UI.Reward;

/// <summary>
/// Flies seven reward icons to a balance and counts its text from the old to the new value; at the end label the
/// view closes itself and its close runs the poster's callback, which applies the reward.
/// </summary>
public sealed class RewardTransitionUI : BaseUI
{
    public const string ViewName = "RewardTransitionUI";
    public const string StartMoveLabel = "startMove";
    public const string EndMoveLabel = "endMove";
    public const string EndLabel = "EndAni";
    public const string LoaderName = "gld_reward";
    public const int IconCount = 7;

    private readonly RewardTransitionUICtrl _ctrl;
    private readonly List<GLoader> _loaders = new(IconCount);
    private readonly List<GObject> _raised = [];
    /// <summary>
    /// Layer to give back to _raisedView; it has meaning only while that field is set.
    /// </summary>
    private int _targetViewLayer = -1;
    private BaseUI? _raisedView;
    /// <summary>
    /// Set only between SetTextAni and the start label; while it is set, this view has to kill the
    /// count itself.
    /// </summary>
    private Tweener? _pendingCount;

    public RewardTransitionUI(RewardTransitionUICtrl uiCtrl)
        : base(uiCtrl)
    {
        _ctrl = uiCtrl;
        Name = ViewName;
    }

    public RewardFlyArgs? Args { get; private set; }

    public C506_rewardAni.com_rewardAni? Component { get; private set; }

    public IReadOnlyList<GLoader> Loaders => _loaders;

    /// <summary>The fly's timeline, none when the root is not the expected component.</summary>
    public Transition? Fly => Component?.t0;

    /// <summary>
    /// Null means "leave the text as it is". Without a custom format, 3 shows as "3" for diamonds
    /// and "3.00" for cash.
    /// </summary>
    public static string? ValueText(RewardFlyArgs args, double value) => args.rewardType switch
    {
        RewardFlyArgs.Coins => RewardIconConsts.coinFormat?.Invoke(value) ?? BigNumberFormatter.Format(value, 2),
        RewardFlyArgs.Diamonds => RewardIconConsts.diamondFormat?.Invoke(value) ?? value.ToString("f0", CultureInfo.InvariantCulture),
        RewardFlyArgs.Cash => RewardIconConsts.cashFormat?.Invoke(value) ?? value.ToString("f2", CultureInfo.InvariantCulture),
        RewardFlyArgs.ByContext => args.context?.formatter?.Invoke(value),
        _ => null,
    };

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "C506_rewardAni";
        info.ComponentName = "com_rewardAni";
        info.Layer = UILayer.Animation;
        info.NeedUpdate = true;
        info.ShowMask = UIIconHelper.rewardTransitionMask;
    }

    protected override void OnBind()
    {
        Component = RootComponent as C506_rewardAni.com_rewardAni;
        if (Component is null)
        {
            LogUtil.LogError("[RewardTransitionUI]the root is not a C506_rewardAni.com_rewardAni");
        }
    }

    protected override void OnOpenBefore(object? argument)
    {
        InitView();
        InitTransition();
    }

    protected override void OnOpen(object? argument)
    {
        // Stored before the check, so a view with the wrong root still runs its callback when the
        // ctrl closes it. It is not cleared on close, because a count that is still running
        // formats its values through it.
        Args = argument as RewardFlyArgs;
        if (Args is null || Component is null)
        {
            return;
        }

        // Labels and hooks have to be in place before Play, or the timeline could pass a label
        // that does nothing yet.
        SetPosition();
        SetIcons();
        SetTextAni();
        RaiseTarget();
        Component.t0.Play();
    }

    protected override void OnClose()
    {
        var args = Args;

        // closed before its count began (a bulk close): the paused count would wait for ever
        _pendingCount?.Kill();
        _pendingCount = null;
        try
        {
            args?.callback?.Invoke();
        }
        finally
        {
            // the raised objects go back and the ctrl lets go even when applying the reward failed
            ResetTarget();
            _ctrl.OnViewClosed(this);
        }
    }

    private void InitView()
    {
        _loaders.Clear();
        if (RootComponent is not { } root)
        {
            return;
        }

        for (var n = 1; n <= IconCount; n++)
        {
            // Children are named gld_reward1 to gld_reward7; a missing one is skipped, so the list
            // can be shorter than IconCount.
            if (root.GetChild(LoaderName + n.ToString(CultureInfo.InvariantCulture)) is GLoader loader)
            {
                _loaders.Add(loader);
            }
        }
    }

    private void InitTransition()
    {
        if (Fly is not { } fly)
        {
            return;
        }

        // The count ignores the time scale as well, so icons and number stay in step when the game
        // is slowed or paused.
        fly.ignoreEngineTimeScale = true;
        fly.SetHook(EndLabel, CloseSelf);
    }

    private void SetPosition()
    {
        var fly = Fly!;
        var target = Args!.GetTargetPosition();
        // Resolved once here: a shared sound changed during the fly does not affect it.
        var sound = Args.arriveSound ?? RewardIconConsts.arriveSound;
        for (var n = 1; n <= IconCount; n++)
        {
            // Each icon has its own end label, endMove1 to endMove7, but they share one target
            // point; the sound plays once per label.
            var label = EndMoveLabel + n.ToString(CultureInfo.InvariantCulture);
            fly.SetValue(label, target.X, target.Y);
            fly.SetHook(label, () => AudioMgr.Instance?.PlayDynamicEffect(sound, 0f, false, true));
        }
    }

    private void SetIcons()
    {
        var url = Args!.GetIconURL();
        foreach (var loader in _loaders)
        {
            loader.url = url;
        }
    }

    private void SetTextAni()
    {
        var args = Args!;
        if (args.GetTextField() is not { } text)
        {
            return;
        }

        // The old value shows at once. Counting 100 to 150, the text reads 100 until the start
        // label, then climbs to 150 over countDuration.
        SetValueText(text, args.lastValue);

        // the tween lives on the text it counts: it dies with that text's view, and a later fly on it replaces it
        var tween = Tweening.To(args.lastValue, args.newValue, RewardIconConsts.countDuration, v => SetValueText(text, v))
            .SetIgnoreTimeScale()
            .SetTarget(text)
            .Pause();
        _pendingCount = tween;
        Fly!.SetHook(StartMoveLabel, () =>
        {
            // Cleared before the handover, so that OnClose does not kill a count the ctrl now
            // runs.
            _pendingCount = null;
            _ctrl.PlayCount(text, tween);
        });
    }

    private void SetValueText(GTextField text, double value)
    {
        // The text belongs to another view and may be disposed while the count still ticks.
        if (!text.isDisposed && ValueText(Args!, value) is { } shown)
        {
            text.text = shown;
        }
    }

    private void RaiseTarget()
    {
        var mgr = Manager.HasInstance ? Manager.Instance : null;
        if (mgr is null)
        {
            return;
        }

        // Either the single object or the whole named view is raised, not both.
        if (Args!.targetObject is { } target)
        {
            _raised.Add(target);
            mgr.SetGObjectUILayer(UILayer.System, target);
        }
        else if (!string.IsNullOrEmpty(RewardIconConsts.targetViewName) && mgr.GetDynamicUI(RewardIconConsts.targetViewName) is { } view)
        {
            _raisedView = view;
            // Read before the move, since it is the layer ResetTarget returns the view to; a view
            // without UIInfo counts as Normal.
            _targetViewLayer = (int)(view.UIInfo?.Layer ?? UILayer.Normal);
            mgr.SetUILayerAddTop(view, UILayer.Animation);
        }
    }

    private void ResetTarget()
    {
        var mgr = Manager.HasInstance ? Manager.Instance : null;
        if (_raised.Count > 0)
        {
            // Passes a copy, so clearing the list next cannot touch what the manager received.
            mgr?.ResetGObjectUILayer([.. _raised]);
            _raised.Clear();
        }

        if (_raisedView is { } view)
        {
            _raisedView = null;
            // A view that closed during the fly is left alone instead of being put back into a
            // layer.
            if (view is { IsOpen: true, IsClosed: false })
            {
                mgr?.SetUILayerAddBottom(view, (UILayer)_targetViewLayer);
            }
        }
    }

    private void CloseSelf() => _ctrl.CloseUI(this);
}
