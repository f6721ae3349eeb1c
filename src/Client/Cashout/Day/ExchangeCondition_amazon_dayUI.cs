namespace FruitMerge.Client.Cashout.Day;

/// <summary>The Amazon three-day exchange's condition screen while its countdown runs.</summary>
public sealed class ExchangeCondition_amazon_dayUI : DayConditionScreen
{
    public ExchangeCondition_amazon_dayUI(ExchangeCondition_amazon_dayUICtrl uiCtrl)
        : base(uiCtrl, DayStage.Amazon, "ExchangeCondition_amazon_dayUI")
    {
    }
}
