using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>The Email screen's model: the screen keeps no state of its own here.</summary>
public sealed class IAPExchangeEmailModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
