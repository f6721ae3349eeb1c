/*
 * Binds the shared confirm screen to the Amazon stage under its own view name, adding no
 * behaviour.
 */
namespace FruitMerge.Client.Cashout.Day;

/// <summary>The Amazon three-day exchange's confirm screen.</summary>
public sealed class ExchangeConfirm_amazon_dayUI : DayConfirmScreen
{
    public ExchangeConfirm_amazon_dayUI(ExchangeConfirm_amazon_dayUICtrl uiCtrl)
        : base(uiCtrl, DayStage.Amazon, "ExchangeConfirm_amazon_dayUI")
    {
    }
}
