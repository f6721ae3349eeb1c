/*
 * Shows a success banner above the other layers and plays its sound on each opening. OnBind takes
 * the typed component from the root, and OnOpen then writes the card's value into it.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Module;
using NM_inApp_purchase;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>A short banner with a sound for a card whose exchange succeeded; a tap on the mask closes it.</summary>
public sealed class IAPExchangeSuccessTipsUI : BaseUI
{
    public const string ViewName = IAPExchangeCtrl.SuccessTipsViewName;
    public const string Sound = "iap_success_tips";

    public IAPExchangeSuccessTipsUI(BaseUICtrl uiCtrl)
        : base(uiCtrl) => Name = ViewName;

    public com_successBar? Component { get; private set; }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_inApp_purchase";
        info.ComponentName = "com_successBar";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.ClickMaskToClose = true;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
    }

    /// <summary>
    /// Null if the root is of another type, which is why OnOpen checks before writing.
    /// </summary>
    protected override void OnBind() => Component = RootComponent as com_successBar;

    protected override void OnOpen(object? argument)
    {
        AudioMgr.Instance?.PlayOnceEffect(Sound);
        // The opener must pass the card's table row; with any other argument the sound still plays
        // and the text stays untouched.
        if (argument is FastCardVO row && Component is not null)
        {
            Component.text2.text = IAPText.Dollars(row.CardDenomination);
        }
    }
}
