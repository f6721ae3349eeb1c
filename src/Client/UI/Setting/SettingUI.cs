/*
 * Shows the settings component as a masked dialog on the top layer and wires its buttons. OnBind
 * attaches the clicks once the root is known to have the right type; OnOpen then fills in the
 * switches and the version. A switch click changes the state through SettingModel and afterwards
 * reads it back from AudioMgr or VibrationSwitch, so the button shows what is in effect and not
 * what was asked for.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Native;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Setting;

/// <summary>The settings dialog: sound and vibration switches, the version and the two legal links.</summary>
public sealed class SettingUI : BaseUI
{
    /// <summary>
    /// Page numbers run opposite to the stored values: on is page 0 but is saved as 1.
    /// </summary>
    public const int OnPage = 0;
    public const int OffPage = 1;

    public SettingUI(SettingUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "SettingUI";
        this.uiCtrl = uiCtrl;
    }

    public SettingUICtrl uiCtrl { get; }

    public SettingModel? SettingModel { get; private set; }

    public G010_setting.com_setting? SettingComponent { get; private set; }

    /// <summary>Only absolute http(s) addresses open, in the browser, without a shell.</summary>
    public static bool OpenLink(string? url)
    {
        if (ExternalUrl.Open(url))
        {
            return true;
        }

        // A refused address is logged and reported as false; nothing is thrown.
        LogUtil.LogError("[SettingUI]not an http(s) address, not opened: " + (url ?? "null"));
        return false;
    }

    public void RefreshView()
    {
        RefreshSoundButton();
        RefreshVibrationButton();
        // The component is null until OnBind succeeds. With no current channel the version text is
        // empty.
        if (SettingComponent is not null)
        {
            SettingComponent.text6.text = Channel.current?.GetVer() ?? string.Empty;
        }
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "G010_setting";
        info.ComponentName = "com_setting";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        // The alpha is 235/255, and UIMgr uses it as the mask's only transparency.
        info.MaskColor = new Color(0f, 0f, 0f, 0.92156863f);
    }

    /// <summary>
    /// If the model is missing or of another type this is null, and a switch click then only
    /// redraws the button.
    /// </summary>
    protected override void OnInit() => SettingModel = ModuleMgr?.GetModel(ModelNames.SettingModel) as SettingModel;

    protected override void OnBind()
    {
        SettingComponent = RootComponent as G010_setting.com_setting;
        // A wrong root leaves the buttons unwired, and the refresh methods skip their work.
        if (SettingComponent is null)
        {
            LogUtil.LogError("[SettingUI]the root is not a G010_setting.com_setting");
            return;
        }

        OnlyClick(SettingComponent.button8, CloseByCtrl);
        OnlyClick(SettingComponent.button11, () =>
        {
            SettingModel?.SetSoundOn();
            RefreshSoundButton();
        });
        OnlyClick(SettingComponent.button12, () =>
        {
            SettingModel?.SetVibrationOn();
            RefreshVibrationButton();
        });
        OnlyClick(SettingComponent.button5, () => OpenLink(AppCommonVOStatic.ServiceAgreement));
        OnlyClick(SettingComponent.button4, () => OpenLink(AppCommonVOStatic.PrivacyPolicyLink));
    }

    protected override void OnOpen(object? argument) => RefreshView();

    private static void OnlyClick(GObject button, EventCallback0 action)
    {
        // Clearing first drops handlers already on the button, so one click runs the action once.
        button.onClick.Clear();
        button.onClick.Add(action);
    }

    private static void ShowSwitch(GButton button, bool on)
    {
        // A button without a controller keeps its look.
        if (button.GetControllerAt(0) is { } page)
        {
            page.selectedIndex = on ? OnPage : OffPage;
        }
    }

    private void RefreshSoundButton()
    {
        if (SettingComponent is not null)
        {
            // With no audio manager the button shows off.
            ShowSwitch(SettingComponent.button11, AudioMgr.Instance?.IsOpenEffect ?? false);
        }
    }

    private void RefreshVibrationButton()
    {
        if (SettingComponent is not null)
        {
            ShowSwitch(SettingComponent.button12, VibrationSwitch.IsOpen());
        }
    }
}
