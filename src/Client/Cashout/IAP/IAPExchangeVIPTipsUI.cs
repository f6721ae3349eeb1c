/*
 * Shows the VIP price and starts the purchase from its button. The tap only calls BuyVip; the
 * screen stays up until the VIP change message arrives and the saved flag confirms it, or the
 * player presses the close button.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using NM_inApp_purchase;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>Offers the VIP purchase to a player outside free time; closes once the purchase is delivered.</summary>
public sealed class IAPExchangeVIPTipsUI : BaseUI
{
    public const string ViewName = "IAPExchangeVIPTipsUI";

    public IAPExchangeVIPTipsUI(BaseUICtrl uiCtrl)
        : base(uiCtrl) => Name = ViewName;

    public com_becomeVip? Component { get; private set; }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_inApp_purchase";
        info.ComponentName = "com_becomeVip";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
    }

    protected override void OnBind()
    {
        Component = RootComponent as com_becomeVip;
        if (Component is null)
        {
            return;
        }

        Component.button5.onClick.Add(CloseByCtrl);
        // The ctrl is looked up at the tap, not at binding, and a missing one makes the tap do
        // nothing.
        Component.btn_vip.onClick.Add(static () => IAPExchangeCtrl.Instance?.BuyVip());
    }

    protected override void OnOpen(object? argument)
    {
        if (Component is not null)
        {
            // Read again at each opening; the label is empty when there is no model or no price.
            Component.btn_vip.text2.text = IAPExchangeModel.Current?.GetVipPriceText() ?? string.Empty;
        }
    }

    protected override void AddListener() => UICtrlDispatcher!.AddListener(UICtrlMsg.IAPExchangeVIPChanged, OnVipBought);

    protected override void RemoveListener() => UICtrlDispatcher!.RemoveListener(UICtrlMsg.IAPExchangeVIPChanged, OnVipBought);

    private void OnVipBought(object? argument)
    {
        // The message alone is not proof of VIP standing, so the saved flag decides whether to
        // close.
        if (PreferencesMgr.Instance.GetIsIAPExchangeVIP())
        {
            CloseByCtrl();
        }
    }
}
