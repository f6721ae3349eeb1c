/*
 * Decides when the retry view is on screen; the view itself only draws the state and passes on
 * button presses. Many messages lead to the same two methods: OpenUI, which does nothing if a view
 * is already open, and CloseUI, which does nothing if none is. A connect start also sets a
 * one-shot timer that opens the view if the socket has not opened in time. The loading view is
 * handled alongside: a retry opens it, and going offline or closing the retry view closes it.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Net.Session;

/// <summary>
/// Opens the retry view while the client is offline and closes it on a login: on a closed or failed connection,
/// a lost device network, a connect still not open after <see cref="ConnectWait"/> seconds, or the login flow's
/// wait and retry messages.
/// </summary>
public sealed class ReconnectUICtrl : BaseUICtrl
{
    public const float ConnectWait = 10f;

    /// <summary>
    /// Can still refer to a view that has since been closed. View filters on IsClosed, so test that
    /// property and not this field to learn whether a view is open.
    /// </summary>
    private ReconnectUI? _view;
    private bool _allowOpen = true;

    /// <summary>The open view, or none.</summary>
    public ReconnectUI? View => _view is { IsClosed: false } view ? view : null;

    /// <summary>Starts the login again (the retry button); the login flow's connect unless set.</summary>
    public Action Retry { get; set; } = () => ReconnectCtrl.StartLogin();

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
        // The pending timer is removed before the view is closed, as its callback would otherwise
        // open a new view for a disposed controller.
        StopConnectWait();
        CloseUI(null);
    }

    protected override void AddListener()
    {
        UICtrlDispatcher?.AddListener(UICtrlMsg.LoginOpenReconnectUI, OpenUI);
        UICtrlDispatcher?.AddListener(UICtrlMsg.OpenReconnectUI, OpenUI);
        UICtrlDispatcher?.AddListener(UICtrlMsg.CloseReconnectUI, CloseUI);
        CtrlDispatcher?.AddListener(CtrlMsg.WeakNetworkLogin, CloseUI);
        CtrlDispatcher?.AddListener(CtrlMsg.LoginSuccess, CloseUI);
        CtrlDispatcher?.AddListener(CtrlMsg.ReloginSuccess, CloseUI);
        CtrlDispatcher?.AddListener(CtrlMsg.LoginMustDelay, OnLoginMustDelay);
        CtrlDispatcher?.AddListener(CtrlMsg.LoginRetry, OnLoginRetried);
        ChannelDispatcher.Instance?.AddListener(ChannelRawMsg.OnNetworkDisconnected, OpenUI);
        var app = AppDispatcher.Instance;
        app.AddListener(AppMsg.NetConnectStart, OnConnectStart);
        app.AddListener(WSNetMgr.NetOpenMsg, OnNetOpen);
        app.AddListener(AppMsg.ConnectLoginStarted, OnOffline);
        app.AddListener(WSNetMgr.NetClosedMsg, OnOffline);
        app.AddListener(WSNetMgr.NetErrorMsg, OnOffline);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.LoginOpenReconnectUI, OpenUI);
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.OpenReconnectUI, OpenUI);
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.CloseReconnectUI, CloseUI);
        CtrlDispatcher?.RemoveListener(CtrlMsg.WeakNetworkLogin, CloseUI);
        CtrlDispatcher?.RemoveListener(CtrlMsg.LoginSuccess, CloseUI);
        CtrlDispatcher?.RemoveListener(CtrlMsg.ReloginSuccess, CloseUI);
        CtrlDispatcher?.RemoveListener(CtrlMsg.LoginMustDelay, OnLoginMustDelay);
        CtrlDispatcher?.RemoveListener(CtrlMsg.LoginRetry, OnLoginRetried);
        if (ChannelDispatcher.HasInstance)
        {
            ChannelDispatcher.Instance?.RemoveListener(ChannelRawMsg.OnNetworkDisconnected, OpenUI);
        }

        var app = AppDispatcher.Instance;
        app.RemoveListener(AppMsg.NetConnectStart, OnConnectStart);
        app.RemoveListener(WSNetMgr.NetOpenMsg, OnNetOpen);
        app.RemoveListener(AppMsg.ConnectLoginStarted, OnOffline);
        app.RemoveListener(WSNetMgr.NetClosedMsg, OnOffline);
        app.RemoveListener(WSNetMgr.NetErrorMsg, OnOffline);
    }

    /// <summary>Opens the view unless reconnect views are held back, the update view shows, or it is open already.</summary>
    public override void OpenUI(object? argument)
    {
        // Any one of these makes the call a no-op, so callers cannot assume a view exists
        // afterwards and must reach it through View with a null check.
        if (!NetworkStateUtil.allowReconnectView || !_allowOpen || View is not null || IsUpdateViewOpen())
        {
            return;
        }

        // The button goes through OnRetry here, so the Retry action is read at the moment of the
        // press and may be replaced while the view is open.
        _view = new ReconnectUI(this) { Retry = OnRetry };
        _view.Open(argument);
    }

    public override void CloseUI(object? argument)
    {
        if (View is not { } view)
        {
            return;
        }

        // Cleared before Close, so a CloseUI call made while the view is closing finds no view and
        // returns.
        _view = null;
        view.Close();
        UICtrlDispatcher?.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
    }

    private void OnRetry()
    {
        // The loading view opened after this is taken down by OnOffline if the connection fails,
        // or by CloseUI once a login succeeds.
        Retry();
        UICtrlDispatcher?.Dispatch(UICtrlMsg.OpenGameLoadingUI, null);
    }

    private void OnLoginMustDelay(object? seconds)
    {
        // Opening comes first because ShowCountdown needs a view to act on, and the view's OnOpen
        // hides the count-down label.
        OpenUI(null);
        // A payload of 5 counts down from 5. One that is not an int becomes 0, which still shows
        // the label, with the text for 0 seconds; only null, as in OnLoginRetried, hides it.
        View?.ShowCountdown(seconds is int s ? s : 0);
    }

    private void OnLoginRetried(object? _)
    {
        OpenUI(null);
        View?.ShowCountdown(null);
    }

    private void OnConnectStart(object? _)
    {
        // Drops the wait of an earlier connect, so the ten seconds are counted from the latest
        // start.
        StopConnectWait();
        TimerUtil.GetSimpleTimer().AddTimer(ConnectWait, OnConnectWaitElapsed);
    }

    private void OnConnectWaitElapsed()
    {
        // The timer is normally removed by OnNetOpen, so it fires when no open was seen in time; a
        // login that has succeeded by then needs no view.
        if (WSNetMgr.Instance.GetState() == ConnectionState.LoginSuccess)
        {
            return;
        }

        _allowOpen = true;
        OpenUI(null);
    }

    private void OnNetOpen(object? _) => StopConnectWait();

    private void OnOffline(object? _)
    {
        // Sent whether or not OpenUI then opens anything, so a retry that failed with the view
        // still open does not leave the loading view up.
        UICtrlDispatcher?.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
        OpenUI(null);
    }

    private void StopConnectWait()
    {
        // Called on every connect start and open as well as on disposal; the check keeps disposal
        // from asking for a timer manager that no longer exists.
        if (TimerMgr.HasInstance)
        {
            TimerUtil.GetSimpleTimer().RemoveTimer(OnConnectWaitElapsed);
        }
    }

    private static bool IsUpdateViewOpen() => UIMgr.HasInstance && UIMgr.Instance!.IsExistUI("UpdataUI");
}
