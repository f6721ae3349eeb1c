using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>The RewardRecord screen's ctrl: nothing of its own beyond being found.</summary>
public sealed class IAPExchangeRewardRecordCtrl : BaseCtrl
{
    public static IAPExchangeRewardRecordCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
