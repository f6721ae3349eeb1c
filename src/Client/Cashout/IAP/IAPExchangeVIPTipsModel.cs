using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>The VIPTips screen's model: the screen keeps no state of its own here.</summary>
public sealed class IAPExchangeVIPTipsModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
