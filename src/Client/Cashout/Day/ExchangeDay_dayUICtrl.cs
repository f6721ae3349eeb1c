namespace FruitMerge.Client.Cashout.Day;

/// <summary>Opens and closes the PayPal three-day day screen.</summary>
public sealed class ExchangeDay_dayUICtrl : DayUICtrl<ExchangeDay_dayUI>
{
    public ExchangeDay_dayUICtrl()
        : base(DayStage.PayPal.OpenDay, DayStage.PayPal.CloseDay, true)
    {
    }

    protected override ExchangeDay_dayUI CreateView() => new(this);
}
