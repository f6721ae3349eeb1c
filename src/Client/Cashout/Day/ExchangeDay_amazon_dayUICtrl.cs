namespace FruitMerge.Client.Cashout.Day;

/// <summary>Opens and closes the Amazon three-day day screen.</summary>
public sealed class ExchangeDay_amazon_dayUICtrl : DayUICtrl<ExchangeDay_amazon_dayUI>
{
    public ExchangeDay_amazon_dayUICtrl()
        : base(DayStage.Amazon.OpenDay, DayStage.Amazon.CloseDay, true)
    {
    }

    protected override ExchangeDay_amazon_dayUI CreateView() => new(this);
}
