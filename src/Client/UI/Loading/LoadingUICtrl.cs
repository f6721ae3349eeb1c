/*
 * Runs on messages: AddListener ties the UI, ctrl and app dispatchers to handlers that open, feed
 * and close a single LoadingUIEx held in _view, which is null while the page is closed. A one-shot
 * login timer runs beside the page and does not depend on it: ObsoleteConfigApplied starts it, and
 * LoginSuccess, ReloginSuccess or disposal removes it. Timer expiry and both parse errors end in
 * OpenReconnect, which only dispatches a message and leaves the loading page as it is.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.UI.Loading;

/// <summary>
/// Opens the loading page on scene entry, feeds it the start-up progress and closes it; turns a failed parse or a
/// login that does not come within 5 seconds of the game settings' download into the reconnect view.
/// </summary>
public sealed class LoadingUICtrl : BaseUICtrl
{
    public const float LoginWatchdogSeconds = 5f;

    /// <summary>
    /// Held in a field so that AddTimer and RemoveTimer get the same delegate; the timer is found
    /// again by this callback, as no other handle to it is kept.
    /// </summary>
    private readonly Action _watchdogExpired;
    private LoadingUIEx? _view;

    public LoadingUICtrl() => _watchdogExpired = OnLoginWatchdogExpired;

    public LoadingUIEx? View => _view;

    public override void OpenUI(object? argument)
    {
        // Two dispatchers can ask for the page, so a second request while it is open is dropped,
        // along with its argument.
        if (_view is not null)
        {
            return;
        }

        _view = new LoadingUIEx(this);
        _view.Open(argument);
    }

    public override void CloseUI(object? argument)
    {
        if (_view is null)
        {
            return;
        }

        var view = _view;
        // Cleared before Close runs, so a close request raised from inside Close finds null and
        // returns, and OpenUI could already build a new view.
        _view = null;
        view.Close();
    }

    public void SetLoadingValue(object? argument)
    {
        // Only a boxed int passes: 40 moves the bar, while 40f or null is logged and dropped. A
        // valid value that comes while no page is open is ignored without a log.
        if (argument is not int value)
        {
            LogUtil.LogError("[LoadingUICtrl]progress is not a number: " + (argument?.GetType().Name ?? "null"));
            return;
        }

        _view?.SetProgress(value);
    }

    public void StartLoginWatchdog(object? argument) => TimerUtil.GetSimpleTimer().AddTimer(LoginWatchdogSeconds, _watchdogExpired);

    public void StopLoginWatchdog(object? argument) => TimerUtil.GetSimpleTimer().RemoveTimer(_watchdogExpired);

    protected override void OnInit()
    {
    }

    /// <summary>
    /// Without this, a timer still running would call back into a disposed ctrl and open the
    /// reconnect view.
    /// </summary>
    protected override void OnDispose() => StopLoginWatchdog(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenLoadingUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseLoadingUI, CloseUI);
        CtrlDispatcher!.AddListener(CtrlMsg.LoginSuccess, StopLoginWatchdog);
        CtrlDispatcher.AddListener(CtrlMsg.ReloginSuccess, StopLoginWatchdog);
        AppDispatcher.Instance.AddListener(AppMsg.OpenLoadingUI, OpenUI);
        AppDispatcher.Instance.AddListener(AppMsg.LoadingUIProgress, SetLoadingValue);
        AppDispatcher.Instance.AddListener(AppMsg.CloseLoadingUI, CloseUI);
        AppDispatcher.Instance.AddListener(AppMsg.PreferencesParseError, OnServerDataParseError);
        AppDispatcher.Instance.AddListener(AppMsg.ConfigParseError, OnConfigParseError);
        AppDispatcher.Instance.AddListener(AppMsg.ObsoleteConfigApplied, StartLoginWatchdog);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenLoadingUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseLoadingUI, CloseUI);
        CtrlDispatcher!.RemoveListener(CtrlMsg.LoginSuccess, StopLoginWatchdog);
        CtrlDispatcher.RemoveListener(CtrlMsg.ReloginSuccess, StopLoginWatchdog);
        AppDispatcher.Instance.RemoveListener(AppMsg.OpenLoadingUI, OpenUI);
        AppDispatcher.Instance.RemoveListener(AppMsg.LoadingUIProgress, SetLoadingValue);
        AppDispatcher.Instance.RemoveListener(AppMsg.CloseLoadingUI, CloseUI);
        AppDispatcher.Instance.RemoveListener(AppMsg.PreferencesParseError, OnServerDataParseError);
        AppDispatcher.Instance.RemoveListener(AppMsg.ConfigParseError, OnConfigParseError);
        AppDispatcher.Instance.RemoveListener(AppMsg.ObsoleteConfigApplied, StartLoginWatchdog);
    }

    private void OnLoginWatchdogExpired() => OpenReconnect();

    private void OnServerDataParseError(object? argument) => OpenReconnect();

    private void OnConfigParseError(object? argument) => OpenReconnect();

    private void OpenReconnect() => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenReconnectUI, null);
}
