namespace FruitMerge.Client.Cashout.Day;

/// <summary>Opens and closes the PayPal three-day account screen.</summary>
public sealed class ExchangeAccount_dayUICtrl : DayUICtrl<ExchangeAccount_dayUI>
{
    public ExchangeAccount_dayUICtrl()
        : base(DayStage.PayPal.OpenAccount, DayStage.PayPal.CloseAccount, false)
    {
    }

    protected override ExchangeAccount_dayUI CreateView() => new(this);
}
