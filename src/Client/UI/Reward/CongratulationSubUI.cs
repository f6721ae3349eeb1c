using FruitMerge.Client.Util;

namespace FruitMerge.Client.UI.Reward;

/// <summary>The congratulation view over its package: the button, the line, the icon and the show animation.</summary>
public sealed class CongratulationSubUI : CommonCongratulationUI
{
    public CongratulationSubUI(CommonCongratulationUICtrl uiCtrl)
        : base(uiCtrl)
    {
    }

    protected override void OnBind()
    {
        base.OnBind();
        if (CongratulationComponent is not { } component)
        {
            LogUtil.LogError("[CongratulationSubUI]the root is not a CS605_congratulation.com_congratulation");
            return;
        }

        GetButton = component.btn_get;
        AmountText = component.text4;
        Icon = component.loader5;
        ShowTransition = component.t0;
    }
}
