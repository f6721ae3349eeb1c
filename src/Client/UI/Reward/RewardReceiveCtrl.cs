using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.UI.Reward;

/// <summary>The reward pop-up's ctrl: its UI ctrl and model do the work, so it only keeps itself reachable while it lives.</summary>
public sealed class RewardReceiveCtrl : BaseCtrl
{
    static RewardReceiveCtrl() => RunState.OnRunEnd(typeof(RewardReceiveCtrl), static () => Instance = null);

    public static RewardReceiveCtrl? Instance { get; set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
