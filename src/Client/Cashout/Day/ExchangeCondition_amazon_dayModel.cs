using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Cashout.Day;

/// <summary>Registered for its screen's family; it keeps nothing of its own.</summary>
public sealed class ExchangeCondition_amazon_dayModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
