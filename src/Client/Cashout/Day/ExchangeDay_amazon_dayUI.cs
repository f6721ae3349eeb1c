namespace FruitMerge.Client.Cashout.Day;

/// <summary>The Amazon three-day exchange's day screen while its countdown runs.</summary>
public sealed class ExchangeDay_amazon_dayUI : DayCountScreen
{
    public ExchangeDay_amazon_dayUI(ExchangeDay_amazon_dayUICtrl uiCtrl)
        : base(uiCtrl, DayStage.Amazon, "ExchangeDay_amazon_dayUI")
    {
    }
}
