/*
 * Supplies the e-mail variant of IAPBindDialog: its tips, reward and controls, and a Bind that
 * stores the address and announces it. OnBind fills in the controls and only then calls the base.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using NM_inApp_purchase;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>Binds the e-mail address once.</summary>
public sealed class IAPExchangeEmailUI : IAPBindDialog
{
    public const string ViewName = "IAPExchangeEmailUI";

    public IAPExchangeEmailUI(BaseUICtrl uiCtrl)
        : base(uiCtrl, ViewName)
    {
    }

    protected override string BlankTip => "EMAIL IS BLANK";

    protected override string WrongTip => "EMAIL NOT RIGHT";

    protected override string What => "mailbox";

    /// <summary>
    /// Built from the same field that Reward reads, so the key and the amount have to change
    /// together.
    /// </summary>
    protected override string RewardKey => nameof(ExchangeCommonVOStatic.BindEmall);

    protected override int Reward => ExchangeCommonVOStatic.BindEmall;

    protected override void SetUIInfo(UIInfo info)
    {
        // The base runs first, so that its settings cannot overwrite the component name chosen
        // here.
        base.SetUIInfo(info);
        info.ComponentName = "com_verifyMailbox";
    }

    protected override void OnBind()
    {
        if (RootComponent is com_verifyMailbox c)
        {
            CloseButton = c.button1;
            SubmitButton = c.button3;
            Line = c.richText4;
            Input = c.input6;
        }

        base.OnBind();
    }

    protected override void Bind(string text)
    {
        // Stored before the message goes out, because the main screen's RefreshEmail reads the
        // address back from the preferences.
        PreferencesMgr.Instance.SetIapEmail(text);
        IAPViews.Post(UICtrlMsg.IAPExchangeEmailSet);
    }
}
