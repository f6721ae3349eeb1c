/*
 * Ties the country list's open and close messages to the inherited OpenUI and CloseUI and creates
 * its view on demand; the view reads the current country from GetVerifyCodeUICtrl.selectedCountry,
 * so opening needs no argument.
 */
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>The country list of the phone verification; a picked country goes back to the phone number screen.</summary>
public sealed class CountryListDialogUICtrl : SingleViewUICtrl<CountryListDialogUI>
{
    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenCountryListDialogUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseCountryListDialogUI;

    protected override CountryListDialogUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenCountryListDialogUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseCountryListDialogUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        // Must mirror AddListener pair for pair; a message left registered would still reach this
        // controller after the listeners are removed.
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenCountryListDialogUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseCountryListDialogUI, CloseUI);
    }
}
