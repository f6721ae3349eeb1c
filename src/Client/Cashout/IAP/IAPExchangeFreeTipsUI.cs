/*
 * Shows the length of the first free period and the VIP price in a dialog with one close button.
 * OnInit fetches the models, OnBind finds the controls, and OnOpen fills in the texts and points
 * guidance step 5 of group 2 at the close button. OnClose posts CloseGuidanceUI, so the guidance
 * does not outlive the button it points at.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Guidance;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Rendering;
using NM_inApp_purchase;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>Shown at the first opening of the main screen: how long the first free time lasts, and the VIP price.</summary>
public sealed class IAPExchangeFreeTipsUI : BaseUI
{
    public const string ViewName = "IAPExchangeFreeTipsUI";

    private IAPExchangeModel? _model;
    private GuidanceModel? _guidance;

    public IAPExchangeFreeTipsUI(BaseUICtrl uiCtrl)
        : base(uiCtrl) => Name = ViewName;

    /// <summary>
    /// Null when the root has another type; OnOpen then shows neither texts nor guidance.
    /// </summary>
    public com_freeTo_use? Component { get; private set; }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_inApp_purchase";
        info.ComponentName = "com_freeTo_use";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.MaskColor = new Color(0f, 0f, 0f, 0.85f);
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
    }

    protected override void OnInit()
    {
        _model = ModuleMgr?.GetModel(ModelNames.IAPExchangeModel) as IAPExchangeModel;
        _guidance = ModuleMgr?.GetModel(ModelNames.GuidanceModel) as GuidanceModel;
    }

    protected override void OnBind()
    {
        Component = RootComponent as com_freeTo_use;
        Component?.button1.onClick.Add(CloseByCtrl);
    }

    protected override void OnOpen(object? argument)
    {
        if (Component is null)
        {
            return;
        }

        // This is the full length of the first free period, not the time that is left of it.
        Component.text10.text = IAPText.Hms(IAPCardDataHelper.GetFirstFreeTime());
        // Without a model the price stays empty.
        Component.text13.text = _model?.GetVipPriceText() ?? string.Empty;
        LogUtil.Log("打开新手引导5!");
        _guidance?.OpenUI(2, 5, this, Component.button1, null, GuideHandDirection.UP);
    }

    protected override void OnClose() => IAPViews.Post(UICtrlMsg.CloseGuidanceUI);
}
