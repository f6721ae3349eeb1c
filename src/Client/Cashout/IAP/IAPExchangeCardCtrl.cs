using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>The Card screen's ctrl: nothing of its own beyond being found.</summary>
public sealed class IAPExchangeCardCtrl : BaseCtrl
{
    public static IAPExchangeCardCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
