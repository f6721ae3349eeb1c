using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.UI.Reward;

/// <summary>Answers whether a reward receive pop-up is on screen, so other pop-ups wait for it.</summary>
public sealed class RewardReceiveModel : BaseModel
{
    public static bool IsReceiveUIShowing() =>
        UIMgr.HasInstance && UIMgr.Instance is { } mgr
        && (mgr.IsExistUI(RewardReceiveUI.ViewName) || mgr.IsExistUI(RewardBigReceiveUI.ViewName));

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
