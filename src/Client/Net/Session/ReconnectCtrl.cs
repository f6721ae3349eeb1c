/*
 * Keeps one login attempt at a time scheduled while the socket is down. Close and error messages
 * go straight to AutoReconnectLogin, which checks that an attempt makes sense and sets a one-shot
 * timer; OnBackoffElapsed then runs StartLogin, and schedules the next, longer wait if no
 * connection was started. A device network that returns, an app resume and the safety loop call
 * ResetBackoff first, so they begin again at the shortest wait. The flag, the attempt count and
 * the wait belong together and are reset together.
 */
using System.Globalization;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Scenes;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net.Session;

/// <summary>
/// Logs in again by itself when the connection drops: attempts wait 1, 2, 4 … up to <see cref="MaxBackoff"/> seconds,
/// and once the main scene shows a safety loop every <see cref="LoopPeriod"/> seconds starts over when the socket is
/// neither up nor on its way.
/// </summary>
public sealed class ReconnectCtrl : BaseCtrl
{
    public const float MaxBackoff = 60f;

    public const float LoopPeriod = 10f;

    public const string ConnectErrorEvent = "networkavailable_connect_error";

    /// <summary>
    /// Set when an attempt is scheduled and left set after the timer fires. ResetBackoff clears it,
    /// as does the branch of OnBackoffElapsed that schedules the next attempt; until then further
    /// calls of AutoReconnectLogin schedule nothing.
    /// </summary>
    private bool _isAutoReconnecting;
    private int _attemptCount;
    private float _backoffSeconds = 1f;
    private TimerTask? _loopTask;

    /// <summary>
    /// The hooks are static and replaceable, so they are put back when a run ends; otherwise a
    /// StartLogin or IsLoginDelayed set during one run would still be in force in the next.
    /// </summary>
    static ReconnectCtrl() => RunState.OnRunEnd(typeof(ReconnectCtrl), static () =>
    {
        Instance = null;
        StartLogin = DefaultStartLogin;
        IsLoginDelayed = static () => false;
    });

    public static ReconnectCtrl? Instance { get; private set; }

    /// <summary>Runs the login flow's connect; true when it started a connection.</summary>
    public static Func<bool> StartLogin { get; set; } = DefaultStartLogin;

    /// <summary>Whether the server asked the login to wait (no attempt then); the login flow says.</summary>
    public static Func<bool> IsLoginDelayed { get; set; } = static () => false;

    public bool IsAutoReconnecting => _isAutoReconnecting;

    public int AttemptCount => _attemptCount;

    /// <summary>The wait before the next attempt.</summary>
    public float BackoffSeconds => _backoffSeconds;

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        StopLoop();
        // Asks for the timer only while its manager exists, so that disposal does not call for one
        // that is already gone.
        if (TimerUtilHasSimpleTimer())
        {
            TimerUtil.GetSimpleTimer().RemoveTimer(OnBackoffElapsed);
        }

        // Only the current holder clears Instance; if a newer controller has taken it over in
        // OnInit, disposing of the older one leaves it alone.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void AddListener()
    {
        ChannelDispatcher.Instance?.AddPriorityListener(ChannelRawMsg.OnNetworkConnected, OnNetworkConnected);
        MainThreadDispatcher.Instance?.AddPriorityListener(MainThreadMsg.AppResume, OnAppResumed);
        AppDispatcher.Instance.AddListener(WSNetMgr.NetClosedMsg, OnNetClosed);
        AppDispatcher.Instance.AddListener(WSNetMgr.NetErrorMsg, OnNetError);
        CtrlDispatcher?.AddListener(CtrlMsg.ShowSceneAfter, OnAfterShowScene);
    }

    protected override void RemoveListener()
    {
        if (ChannelDispatcher.HasInstance)
        {
            ChannelDispatcher.Instance?.RemovePriorityListener(ChannelRawMsg.OnNetworkConnected, OnNetworkConnected);
        }

        if (MainThreadDispatcher.HasInstance)
        {
            MainThreadDispatcher.Instance?.RemovePriorityListener(MainThreadMsg.AppResume, OnAppResumed);
        }

        AppDispatcher.Instance.RemoveListener(WSNetMgr.NetClosedMsg, OnNetClosed);
        AppDispatcher.Instance.RemoveListener(WSNetMgr.NetErrorMsg, OnNetError);
        CtrlDispatcher?.RemoveListener(CtrlMsg.ShowSceneAfter, OnAfterShowScene);
    }

    /// <summary>Back to the first, shortest wait; the login flow calls it before every online login.</summary>
    public void ResetBackoff()
    {
        _isAutoReconnecting = false;
        _attemptCount = 0;
        _backoffSeconds = 1f;
    }

    public void AutoReconnectLogin()
    {
        var mgr = WSNetMgr.Instance;
        var available = ChannelFlagUtil.IsNetworkAvailable();
        var delayed = IsLoginDelayed();
        LogUtil.Log(string.Format(CultureInfo.InvariantCulture, "[LoginCtrl]AutoReConnectLogin IsAppPause:{0} IsConnected:{1} IsNetAvailable:{2} isDelayLogin:{3} isAutoReConnecting:{4}",
            NetworkStateUtil.isPaused, mgr.IsConnected, available, delayed, _isAutoReconnecting));
        // Comes before the guard, so the login counts as not succeeded even when the call goes on
        // to schedule nothing.
        NetworkStateUtil.SetLoginSucceeded(false);
        // Paused, already connected, no device network, told to wait, or an attempt already
        // pending: each alone is enough to schedule nothing.
        if (NetworkStateUtil.isPaused || mgr.IsConnected || !available || delayed || _isAutoReconnecting)
        {
            return;
        }

        _isAutoReconnecting = true;
        _attemptCount++;
        // The first attempt keeps the initial wait and later ones double it up to the cap, so the
        // waits run 1, 2, 4, 8, 16, 32 and then 60, where doubling would give 64.
        if (_attemptCount > 1)
        {
            _backoffSeconds = MathF.Min(_backoffSeconds * 2f, MaxBackoff);
        }

        TimerUtil.GetSimpleTimer().AddTimer(_backoffSeconds, OnBackoffElapsed);
    }

    private void OnBackoffElapsed()
    {
        var mgr = WSNetMgr.Instance;
        // The state is checked again because the socket may have come up, or the server may have
        // asked for a delay, while the timer ran.
        if (mgr.IsConnected || IsLoginDelayed())
        {
            return;
        }

        // a started connect ends in a login (which resets the wait) or in a close or error message
        if (StartLogin())
        {
            return;
        }

        // Reached when StartLogin began nothing. The flag has to be cleared first or
        // AutoReconnectLogin would stop at its own guard; the attempt count is kept, so the next
        // wait is longer. Without a device network the flag stays set, and the handlers that call
        // ResetBackoff first start things again.
        if (!mgr.IsConnected && ChannelFlagUtil.IsNetworkAvailable())
        {
            _isAutoReconnecting = false;
            AutoReconnectLogin();
        }
    }

    private void OnNetworkConnected(object? _)
    {
        // A network that appears before any connect was asked for must not start a login by
        // itself.
        if (WSNetMgr.Instance.IsConnectAsked)
        {
            ResetBackoff();
            AutoReconnectLogin();
        }
    }

    private void OnAppResumed(object? _)
    {
        var mgr = WSNetMgr.Instance;
        // The AppState comparison relies on the order of the enum values: a resume in a state
        // below ConnectLogin leaves the first login to the start-up flow.
        if (mgr.IsConnectAsked && AppFacade.AppState >= AppState.ConnectLogin && !mgr.IsConnected && ChannelFlagUtil.IsNetworkAvailable())
        {
            ResetBackoff();
            AutoReconnectLogin();
        }
    }

    private void OnNetClosed(object? _) => AutoReconnectLogin();

    private void OnNetError(object? _)
    {
        Channel.current?.OnEventParam(ConnectErrorEvent, Channel.current.GetNetwork());
        AutoReconnectLogin();
    }

    private void OnAfterShowScene(object? _)
    {
        // The message can come again with a later scene; without this stop a second loop would run
        // beside the first, and _loopTask would no longer refer to the older one.
        StopLoop();
        _loopTask = TimerUtil.GetTimer().AddLoopTimer(LoopPeriod, OnLoop);
    }

    private void OnLoop(TimerTask _)
    {
        var mgr = WSNetMgr.Instance;
        // A connect still under way is left to finish. Since ResetBackoff runs first, the attempt
        // scheduled here waits 1 second, however far the wait had grown.
        if (!mgr.IsConnected && !mgr.IsConnecting && ChannelFlagUtil.IsNetworkAvailable())
        {
            ResetBackoff();
            AutoReconnectLogin();
        }
    }

    private void StopLoop()
    {
        _loopTask?.Dispose();
        _loopTask = null;
    }

    private static bool TimerUtilHasSimpleTimer() => TimerMgr.HasInstance;

    private static bool DefaultStartLogin()
    {
        if (ModuleMgr.Instance.GetCtrl(CtrlNames.LoginCtrl) is not IStartupLogin login)
        {
            return false;
        }

        login.ConnectLogin();
        // Success is read from the socket right after the call: connecting or connected counts as
        // started, and anything else sends OnBackoffElapsed on to the next wait.
        return WSNetMgr.Instance.IsConnecting || WSNetMgr.Instance.IsConnected;
    }
}
