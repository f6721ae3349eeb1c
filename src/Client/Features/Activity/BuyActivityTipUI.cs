/*
 * Shows a fixed notice about a bought pass, with one button that closes it through the ctrl. It
 * reads no data and ignores what it is opened with.
 */
using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Features.Activity;

/// <summary>The notice of a bought activity pass; its one button closes it.</summary>
public sealed class BuyActivityTipUI : BaseUI
{
    public BuyActivityTipUI(BuyActivityTipUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "BuyActivityTipUI";
    }

    public NM_checkIn.con_SuccessfulPurchase? NoticeComponent { get; private set; }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_checkIn";
        info.ComponentName = "con_SuccessfulPurchase";
        info.Layer = UILayer.Normal;
        info.ShowMask = true;
    }

    protected override void OnBind()
    {
        // If the root is of another type the cast gives null, and no close handler is attached.
        NoticeComponent = RootComponent as NM_checkIn.con_SuccessfulPurchase;
        NoticeComponent?.button1.onClick.Set(() => UICtrl?.CloseUI(null));
    }
}
