using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>Stand-in registered under its name; its feature has not been built yet, so it does nothing.</summary>
public sealed class ExchangeTimeTips_largeUICtrl : BaseUICtrl
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    public override void OpenUI(object? argument)
    {
    }

    public override void CloseUI(object? argument)
    {
    }
}
