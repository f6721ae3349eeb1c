using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>The model registered for its screen; the screen keeps no state of its own.</summary>
public sealed class ExchangeTimeTips_amazon_largeModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
