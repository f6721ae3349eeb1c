/*
 * Supplies the PayPal variant of IAPBindDialog: its tips, its reward and the controls of
 * com_paypalAccount, with Bind storing the accepted text and announcing it.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using NM_inApp_purchase;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>Binds the PayPal account once.</summary>
public sealed class IAPExchangeAccountUI : IAPBindDialog
{
    public const string ViewName = "IAPExchangeAccountUI";

    public IAPExchangeAccountUI(BaseUICtrl uiCtrl)
        : base(uiCtrl, ViewName)
    {
    }

    protected override string BlankTip => "ACCOUNT IS BLANK";

    protected override string WrongTip => "ACCOUNT NOT RIGHT";

    protected override string What => "Paypal Account";

    protected override string RewardKey => nameof(ExchangeCommonVOStatic.BindPaypal);

    protected override int Reward => ExchangeCommonVOStatic.BindPaypal;

    protected override void SetUIInfo(UIInfo info)
    {
        // The base goes first, so the component name set below is the one that stands.
        base.SetUIInfo(info);
        info.ComponentName = "com_paypalAccount";
    }

    protected override void OnBind()
    {
        if (RootComponent is com_paypalAccount c)
        {
            // Assigned before base.OnBind runs, so the base finds the controls already in place.
            CloseButton = c.button1;
            SubmitButton = c.button3;
            Line = c.richText4;
            Input = c.input6;
        }

        base.OnBind();
    }

    protected override void Bind(string text)
    {
        // Stored before the message goes out, so a listener that reads the account gets the new
        // one.
        PreferencesMgr.Instance.SetIapAccount(text);
        IAPViews.Post(UICtrlMsg.IAPExchangeAccountSet);
    }
}
