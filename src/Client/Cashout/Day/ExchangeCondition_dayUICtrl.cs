namespace FruitMerge.Client.Cashout.Day;

/// <summary>Opens and closes the PayPal three-day condition screen.</summary>
public sealed class ExchangeCondition_dayUICtrl : DayUICtrl<ExchangeCondition_dayUI>
{
    public ExchangeCondition_dayUICtrl()
        : base(DayStage.PayPal.OpenCondition, DayStage.PayPal.CloseCondition, true)
    {
    }

    protected override ExchangeCondition_dayUI CreateView() => new(this);
}
