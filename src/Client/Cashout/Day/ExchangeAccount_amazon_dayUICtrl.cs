namespace FruitMerge.Client.Cashout.Day;

/// <summary>Opens and closes the Amazon three-day account screen.</summary>
public sealed class ExchangeAccount_amazon_dayUICtrl : DayUICtrl<ExchangeAccount_amazon_dayUI>
{
    public ExchangeAccount_amazon_dayUICtrl()
        : base(DayStage.Amazon.OpenAccount, DayStage.Amazon.CloseAccount, false)
    {
    }

    protected override ExchangeAccount_amazon_dayUI CreateView() => new(this);
}
