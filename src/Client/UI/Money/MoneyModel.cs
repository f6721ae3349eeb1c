using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.UI.Money;

/// <summary>The money bar's model: the bar reads the balances from the account helper.</summary>
public sealed class MoneyModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
