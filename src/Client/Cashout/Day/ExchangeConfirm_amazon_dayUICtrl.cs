namespace FruitMerge.Client.Cashout.Day;

/// <summary>Opens and closes the Amazon three-day confirm screen.</summary>
public sealed class ExchangeConfirm_amazon_dayUICtrl : DayUICtrl<ExchangeConfirm_amazon_dayUI>
{
    public ExchangeConfirm_amazon_dayUICtrl()
        : base(DayStage.Amazon.OpenConfirm, DayStage.Amazon.CloseConfirm, true)
    {
    }

    protected override ExchangeConfirm_amazon_dayUI CreateView() => new(this);
}
