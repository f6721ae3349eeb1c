using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>The SuccessTips screen's model: the screen keeps no state of its own here.</summary>
public sealed class IAPExchangeSuccessTipsModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
