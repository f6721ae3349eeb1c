namespace FruitMerge.Client.Cashout.Day;

/// <summary>Opens and closes the PayPal three-day confirm screen.</summary>
public sealed class ExchangeConfirm_dayUICtrl : DayUICtrl<ExchangeConfirm_dayUI>
{
    public ExchangeConfirm_dayUICtrl()
        : base(DayStage.PayPal.OpenConfirm, DayStage.PayPal.CloseConfirm, true)
    {
    }

    protected override ExchangeConfirm_dayUI CreateView() => new(this);
}
