/*
 * Gives DayUICtrl the Amazon stage's condition message ids and view; the true makes each open that
 * creates a view logged.
 */
namespace FruitMerge.Client.Cashout.Day;

/// <summary>Opens and closes the Amazon three-day condition screen.</summary>
public sealed class ExchangeCondition_amazon_dayUICtrl : DayUICtrl<ExchangeCondition_amazon_dayUI>
{
    public ExchangeCondition_amazon_dayUICtrl()
        : base(DayStage.Amazon.OpenCondition, DayStage.Amazon.CloseCondition, true)
    {
    }

    protected override ExchangeCondition_amazon_dayUI CreateView() => new(this);
}
