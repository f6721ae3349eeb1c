namespace FruitMerge.Client.Cashout.Day;

/// <summary>The PayPal three-day exchange's account screen.</summary>
public sealed class ExchangeAccount_dayUI : DayAccountScreen
{
    public ExchangeAccount_dayUI(ExchangeAccount_dayUICtrl uiCtrl)
        : base(uiCtrl, DayStage.PayPal, "ExchangeAccount_dayUI")
    {
    }
}
