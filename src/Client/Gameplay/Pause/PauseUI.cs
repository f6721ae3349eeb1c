/*
 * Runs the pause screen as a thin view over state kept elsewhere. OnOpen reads the sound,
 * vibration, gifts and red dot states afresh, and two message listeners repeat the last two while
 * the screen listens. The switch clicks change the settings model and then redraw from the current
 * state; restart, home and exchange only send messages for others to act on. Each redraw checks
 * IsAlive first, because the view may be unbound or disposed.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.UI.Setting;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;
using G008_pause;

namespace FruitMerge.Client.Gameplay.Pause;

/// <summary>
/// The in-game pause: the sound and vibration switches (kept by the settings model), restart, home, close, and the
/// way to the cash-out area while the gifts switch is on.
/// </summary>
public sealed class PauseUI : BaseUI
{
    /// <summary>
    /// Page 0 means on, the reverse of the usual 0 for off, so go through these names when setting
    /// a page.
    /// </summary>
    public const int OnPage = 0;
    public const int OffPage = 1;

    private readonly Action<object?> _onGiftsSwitch;
    private readonly Action<object?> _onRedDot;
    private com_pause? _view;

    public PauseUI(PauseUICtrl ctrl)
    {
        Name = UINames.PauseUI;
        // The message payload is ignored; the handler reads the current switch state itself.
        _onGiftsSwitch = _ => ApplyGiftsSwitch();
        _onRedDot = _ => RefreshRedDot();
        Create(ctrl);
    }

    public SettingModel? SettingModel { get; private set; }

    public com_pause? View => _view;

    /// <summary>
    /// False before binding, after a failed bind, after OnViewDestroy and once the component is
    /// disposed. The uses of _view! in the refresh methods rely on this check.
    /// </summary>
    private bool IsAlive => _view is { isDisposed: false };

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "G008_pause";
        info.ComponentName = "com_pause";
        info.Layer = UILayer.Top;
        info.PlayOpenAnim = true;
        info.ShowMask = true;
        // Black with an alpha of 235/255, so the game behind is almost hidden.
        info.MaskColor = new Color(0f, 0f, 0f, 0.92156863f);
    }

    protected override void OnInit() => SettingModel = ModuleMgr?.GetModel(ModelNames.SettingModel) as SettingModel;

    protected override void OnBind()
    {
        _view = RootComponent as com_pause;
        if (_view is null)
        {
            LogUtil.LogError("[PauseUI]the root is not a G008_pause.com_pause");
            return;
        }

        _view.button5.onClick.Add(OnSoundClick);
        _view.button6.onClick.Add(OnVibrationClick);
        _view.button7.onClick.Add(CloseByCtrl);
        _view.btn_exchange.onClick.Add(OnExchangeClick);
        _view.button9.onClick.Add(OnRestartClick);
        _view.button10.onClick.Add(OnHomeClick);
    }

    protected override void OnOpen(object? argument)
    {
        RefreshSound();
        RefreshVibration();
        ApplyGiftsSwitch();
        RefreshRedDot();
    }

    protected override void OnViewDestroy() => _view = null;

    protected override void AddListener()
    {
        // The two messages travel on different dispatchers, and RemoveListener must pair each with
        // the same one.
        CtrlDispatcher?.AddListener(CtrlMsg.GiftsSwitchChanged, _onGiftsSwitch);
        UICtrlDispatcher?.AddListener(UICtrlMsg.LargeRedDotChanged, _onRedDot);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher?.RemoveListener(CtrlMsg.GiftsSwitchChanged, _onGiftsSwitch);
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.LargeRedDotChanged, _onRedDot);
    }

    public void OnSoundClick()
    {
        SettingModel?.SetSoundOn();
        // Has to follow the model call: the page is set from what AudioMgr now reports, not from
        // the click.
        RefreshSound();
    }

    public void OnVibrationClick()
    {
        SettingModel?.SetVibrationOn();
        RefreshVibration();
    }

    public void OnRestartClick()
    {
        // A listening PlayFieldHost replaces the play field on this message, so the new game is
        // requested before the screen closes and the interstitial is asked for.
        UICtrlDispatcher?.Dispatch(UICtrlMsg.PlayAgain, null);
        CloseByCtrl();
        InterstitialCtrl.Instance?.ShowInterstitial(null);
    }

    public void OnHomeClick()
    {
        UICtrlDispatcher?.Dispatch(UICtrlMsg.BackToMainUI, null);
        // This is the message on which PlayFieldHost destroys its field; the main screen is
        // requested before it, in the same order as on the game-over screen.
        UICtrlDispatcher?.Dispatch(UICtrlMsg.ReturnHome, null);
        CloseByCtrl();
    }

    public void OnExchangeClick()
    {
        // Checked again at the click, apart from the button's visibility, which changes only when
        // ApplyGiftsSwitch runs.
        if (!InfoHelper.Instance.IsGiftsSwitchOn())
        {
            return;
        }

        // while the day-card stage runs, its ctrl picks the day screen; after it, the large exchange opens
        UICtrlDispatcher?.Dispatch(LobbyGates.IsExchangeDayClosed() ? UICtrlMsg.OpenExchangeMain_largeUI : UICtrlMsg.TryPayPalDayExchange, null);
    }

    public void RefreshRedDot()
    {
        if (IsAlive && _view!.btn_exchange.c1 is { } red)
        {
            // One lit source is enough: the dot goes out only when all three report nothing.
            var dot = LobbyGates.IsPayPalLargeRedDot() || LobbyGates.IsAmazonLargeRedDot() || LobbyGates.HasIAPRedSpot();
            red.selectedIndex = dot ? 1 : 0;
        }
    }

    private void ApplyGiftsSwitch()
    {
        if (IsAlive)
        {
            _view!.btn_exchange.visible = InfoHelper.Instance.IsGiftsSwitchOn();
        }
    }

    private void RefreshSound()
    {
        if (IsAlive)
        {
            // Without an AudioMgr the switch shows off.
            ShowSwitch(_view!.button5, AudioMgr.Instance?.IsOpenEffect ?? false);
        }
    }

    private void RefreshVibration()
    {
        if (IsAlive)
        {
            ShowSwitch(_view!.button6, VibrationSwitch.IsOpen());
        }
    }

    private static void ShowSwitch(GButton button, bool on)
    {
        // The on/off page belongs to the button's first controller; a button without one is left
        // as it is.
        if (button.GetControllerAt(0) is { } page)
        {
            page.selectedIndex = on ? OnPage : OffPage;
        }
    }
}
