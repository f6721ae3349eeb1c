using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Reward;

/// <summary>
/// Opens a new fly (<see cref="RewardTransitionUI"/>) for every <see cref="UICtrlMsg.OpenRewardTransitionUI"/> with a
/// <see cref="RewardFlyArgs"/>, so several can run at once; keeps one count tween per text so two flies to the same
/// balance do not count it twice; copies published fly targets into <see cref="RewardIconConsts"/>.
/// </summary>
public sealed class RewardTransitionUICtrl : BaseUICtrl
{
    private const string Tag = "[RewardTransitionUICtrl]";

    private readonly List<RewardTransitionUI> _views = [];
    private readonly Dictionary<GTextField, Tweener> _counts = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<RewardTransitionUI> Views => _views;

    /// <summary>The running count tween of a text, or none.</summary>
    public Tweener? CountOf(GTextField text) => _counts.TryGetValue(text, out var t) && t.IsActive ? t : null;

    public override void OpenUI(object? argument)
    {
        // a fly without its arguments would never reach its end label, leaving its mask over the screen for good
        if (argument is not RewardFlyArgs args)
        {
            LogUtil.LogError(Tag + "a fly needs RewardFlyArgs, not " + (argument?.GetType().Name ?? "null") + "; nothing opens");
            return;
        }

        var view = new RewardTransitionUI(this);
        view.Open(args);
        if (!view.IsOpen || view.Fly is null)
        {
            // the package is missing or wrong: nothing flies, but the reward is not lost
            LogUtil.LogError(Tag + "the fly could not open; its reward is applied without it");
            if (view.IsOpen)
            {
                view.Close();
            }
            else
            {
                args.callback?.Invoke();
            }

            return;
        }

        _views.Add(view);
        UIIconHelper.SetRewardTransitionPlaying(true);
    }

    public override void CloseUI(object? argument)
    {
        if (argument is not RewardTransitionUI view)
        {
            return;
        }

        view.Close();
    }

    /// <summary>A fly has closed, by its end label or by a bulk close: the last one ends the playing state.</summary>
    internal void OnViewClosed(RewardTransitionUI view)
    {
        if (_views.Remove(view) && _views.Count == 0)
        {
            UIIconHelper.SetRewardTransitionPlaying(false);
        }
    }

    /// <summary>Starts a fly's count on its text, killing (not completing) another count still running there.</summary>
    public void PlayCount(GTextField text, Tweener tween)
    {
        if (_counts.Remove(text, out var running) && running != tween && running.IsActive)
        {
            running.Kill();
        }

        if (text.isDisposed || !tween.IsActive)
        {
            return;
        }

        _counts[text] = tween;
        tween.OnComplete(() =>
        {
            if (_counts.TryGetValue(text, out var current) && current == tween)
            {
                _counts.Remove(text);
            }
        });
        tween.Play();
    }

    /// <summary>Copies fly targets a basic-info view published; empty icon names keep the icons, absent formats clear them.</summary>
    public void SetRewardTargets(object? argument)
    {
        if (argument is not RewardTargetsArgs args)
        {
            LogUtil.LogError(Tag + "SetRewardTargets needs RewardTargetsArgs, not " + (argument?.GetType().Name ?? "null"));
            return;
        }

        RewardIconConsts.coinTarget = args.coinTarget;
        RewardIconConsts.coinText = args.coinText;
        RewardIconConsts.diamondTarget = args.diamondTarget;
        RewardIconConsts.diamondText = args.diamondText;
        RewardIconConsts.cashTarget = args.cashTarget;
        RewardIconConsts.cashText = args.cashText;
        RewardIconConsts.targetViewName = args.targetViewName ?? string.Empty;
        if (!string.IsNullOrEmpty(args.cashIcon))
        {
            RewardIconConsts.cashIcon = args.cashIcon;
        }

        if (!string.IsNullOrEmpty(args.coinIcon))
        {
            RewardIconConsts.coinIcon = args.coinIcon;
        }

        if (!string.IsNullOrEmpty(args.diamondIcon))
        {
            RewardIconConsts.diamondIcon = args.diamondIcon;
        }

        RewardIconConsts.cashFormat = args.cashFormat;
        RewardIconConsts.diamondFormat = args.diamondFormat;
        RewardIconConsts.coinFormat = args.coinFormat;
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
        foreach (var tween in _counts.Values)
        {
            tween.Kill();
        }

        _counts.Clear();
        _views.Clear();
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenRewardTransitionUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseRewardTransitionUI, CloseUI);
        CtrlDispatcher!.AddListener(CtrlMsg.RewardTransitionRequest, SetRewardTargets);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenRewardTransitionUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseRewardTransitionUI, CloseUI);
        CtrlDispatcher!.RemoveListener(CtrlMsg.RewardTransitionRequest, SetRewardTargets);
    }
}
