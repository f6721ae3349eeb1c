using FruitMerge.Client.Util;

namespace FruitMerge.Client.UI.BasicInfo;

/// <summary>The basic-info panel over its package: the diamonds, the redeem button and the cash with its currency.</summary>
public sealed class BasicInfoSubUI : BasicInfoUI
{
    public BasicInfoSubUI(BasicInfoUICtrl uiCtrl)
        : base(uiCtrl)
    {
    }

    protected override void OnBind()
    {
        base.OnBind();
        if (BasicInfoComponent?.com_propertyInfo is not { } info)
        {
            LogUtil.LogError("[BasicInfoSubUI]the root is not a CS609_basicInfo.com_basicInfo");
            return;
        }

        GiftsController = info.c0;
        DiamondIcon = info.image7;
        DiamondButton = info.button8;
        DiamondText = info.text9;
        RedeemButton = info.button10;
        CurrencyText = info.text13;
        CashButton = info.button14;
        CashText = info.text15;
    }
}
