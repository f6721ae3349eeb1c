namespace FruitMerge.Client.Cashout.Day;

/// <summary>The PayPal three-day exchange's day screen while its countdown runs.</summary>
public sealed class ExchangeDay_dayUI : DayCountScreen
{
    public ExchangeDay_dayUI(ExchangeDay_dayUICtrl uiCtrl)
        : base(uiCtrl, DayStage.PayPal, "ExchangeDay_dayUI")
    {
    }
}
