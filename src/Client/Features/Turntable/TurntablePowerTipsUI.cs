/*
 * Shows the rewarded-video offer that TurntableModel.TryPaySpin asks for when an energy-mode spin
 * finds no energy. OnInit looks up the TurntableModel, OnBind wires the two buttons and OnOpen
 * writes the offer text. A video watched to its end runs the callback in Watch, which adds the
 * energy through that model, so the view holds no balance itself.
 */
using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Turntable;

/// <summary>Offers spin energy for a rewarded video when a spin finds none left.</summary>
public sealed class TurntablePowerTipsUI : BaseUI
{
    public TurntablePowerTipsUI(TurntablePowerTipsUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = UINames.TurntablePowerTipsUI;
    }

    public TurntableModel? TurntableModel { get; private set; }

    public NM_spin.com_spinAd? TipsComponent { get; private set; }

    public static string OfferText() =>
        string.Format(CultureInfo.InvariantCulture, "{0} spin opportunities", CommonFuncVOStatic.powerAdValue);

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = TurntableModel.SpinPackage;
        info.ComponentName = "com_spinAd";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
    }

    protected override void OnInit() =>
        TurntableModel = ModuleMgr?.GetModel(ModelNames.TurntableModel) as TurntableModel;

    protected override void OnBind()
    {
        TipsComponent = RootComponent as NM_spin.com_spinAd;
        if (TipsComponent is null)
        {
            LogUtil.LogError("[TurntablePowerTipsUI]the root is not a NM_spin.com_spinAd");
            return;
        }

        // Clearing first leaves one handler per button if the view is bound again; otherwise one
        // tap could start two videos.
        TipsComponent.button4.onClick.Clear();
        TipsComponent.button4.onClick.Add(Watch);
        TipsComponent.button1.onClick.Clear();
        TipsComponent.button1.onClick.Add(CloseByCtrl);
    }

    protected override void OnOpen(object? argument)
    {
        if (TipsComponent is { isDisposed: false } c)
        {
            c.text3.text = OfferText();
        }
    }

    /// <summary>A video watched to its end buys the energy and closes the offer; anything less changes nothing.</summary>
    public void Watch() => RewardFlowUtil.WatchVideoSucceed(() =>
    {
        // AddPower cuts the sum at powerMaxValue and dispatches TurntablePowerChanged itself, so
        // nothing has to be announced here.
        TurntableModel?.AddPower(CommonFuncVOStatic.powerAdValue);
        // The offer may have been closed while the video ran; the energy is granted either way.
        if (!IsClosed)
        {
            CloseByCtrl();
        }
    });
}
