namespace FruitMerge.Client.Cashout.Day;

/// <summary>The PayPal three-day exchange's confirm screen.</summary>
public sealed class ExchangeConfirm_dayUI : DayConfirmScreen
{
    public ExchangeConfirm_dayUI(ExchangeConfirm_dayUICtrl uiCtrl)
        : base(uiCtrl, DayStage.PayPal, "ExchangeConfirm_dayUI")
    {
    }
}
