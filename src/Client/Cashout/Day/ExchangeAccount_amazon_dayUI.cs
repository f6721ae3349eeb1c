/*
 * Binds the shared account screen to the Amazon stage under its own view name, adding no
 * behaviour.
 */
namespace FruitMerge.Client.Cashout.Day;

/// <summary>The Amazon three-day exchange's account screen.</summary>
public sealed class ExchangeAccount_amazon_dayUI : DayAccountScreen
{
    public ExchangeAccount_amazon_dayUI(ExchangeAccount_amazon_dayUICtrl uiCtrl)
        : base(uiCtrl, DayStage.Amazon, "ExchangeAccount_amazon_dayUI")
    {
    }
}
