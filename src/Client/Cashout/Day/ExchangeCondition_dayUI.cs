namespace FruitMerge.Client.Cashout.Day;

/// <summary>The PayPal three-day exchange's condition screen while its countdown runs.</summary>
public sealed class ExchangeCondition_dayUI : DayConditionScreen
{
    public ExchangeCondition_dayUI(ExchangeCondition_dayUICtrl uiCtrl)
        : base(uiCtrl, DayStage.PayPal, "ExchangeCondition_dayUI")
    {
    }
}
