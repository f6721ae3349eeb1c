/*
 * Drives one login from connection to completion. ConnectLogin opens the connection, SendLogin
 * sends the request once it is open, and OnLoginReply sorts the answer into delay, error, update
 * notice or success. A success goes through ApplyLogin, which spreads the reply to the caches, the
 * model and the channel and ends in FinishLogin, directly in weak-network mode or else after a
 * settings step. LoginLocal joins the same path at OnLoginReply with a cached reply.
 * DelayLoginPending, UpdatePending, IsRelogin and LoginCount carry the state between these calls.
 */
using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Framework.Scenes;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Net.Session;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net.Login;

/// <summary>
/// Logs the player in over the one connection: at start-up, after every lost connection and, in weak-network play,
/// from the caches. Every login after the first is a relogin.
/// </summary>
public sealed class LoginCtrl : BaseCtrl, IStartupLogin
{
    public const string MustDelayError = "RELOGIN MUST DELAY";
    public const string MustUpdateError = "MUST UPDATE";
    public const string ServerErrorTip = "Login server error!";

    private const string Tag = "[LoginCtrl]";
    private const double UnboundLimit = 4294967295;
    private const double LoginEventLimit = 120000;

    private readonly List<string> _extraFields = [];
    /// <summary>
    /// One delegate serves both AddTimer and RemoveTimer, so OnDispose removes exactly the callback
    /// that a delay registered.
    /// </summary>
    private readonly Action _onDelayOver;
    private LoginModel? _loginModel;

    static LoginCtrl() => RunState.OnRunEnd(typeof(LoginCtrl), static () => Instance = null);

    public LoginCtrl() => _onDelayOver = OnDelayOver;

    public static LoginCtrl? Instance { get; private set; }

    /// <summary>
    /// True from a must-delay reply until OnDelayOver; meanwhile ConnectLogin refuses and
    /// ReconnectCtrl.IsLoginDelayed answers true.
    /// </summary>
    public bool DelayLoginPending { get; private set; }

    /// <summary>
    /// Counts accepted replies, cached ones included. It rises before an update notice is shown, so
    /// a successful login still waiting on the notice is already counted.
    /// </summary>
    public int LoginCount { get; private set; }

    /// <summary>
    /// Worked out from LoginCount when a request goes to the server; a local login leaves it as the
    /// last server request set it.
    /// </summary>
    public bool IsRelogin { get; private set; }

    /// <summary>
    /// Set by CheckApkUpdate when a notice goes up and cleared by ApplyLogin. A must update does
    /// not apply its reply, so the flag stays true until some later reply is applied.
    /// </summary>
    public bool UpdatePending { get; private set; }

    public bool IsCheckingAppUpdate => UpdatePending;

    public LoginModel? Model => _loginModel;

    protected override void OnInit()
    {
        Instance = this;
        _loginModel = ModuleMgr?.GetModel(ModelNames.LoginModel) as LoginModel;
        PlayerDataSeams.LoginData = () => _loginModel?.data;
        PlayerDataSeams.IsOnline = NetworkStateUtil.IsOnline;
        PlayerDataSeams.GameDataCache = new LoginGameDataCache();
        ReconnectCtrl.IsLoginDelayed = static () => Instance?.DelayLoginPending == true;
    }

    protected override void OnDispose()
    {
        TimerUtil.GetSimpleTimer().RemoveTimer(_onDelayOver);
        _loginModel = null;
        PlayerDataSeams.LoginData = null;
        PlayerDataSeams.IsOnline = null;
        PlayerDataSeams.GameDataCache = null;
        // A newer controller may already have taken Instance in its OnInit; only the current
        // holder clears it.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void AddServerListener() => WSNetDispatcher?.AddPriorityListener(ProtoNames.S2C_reg_login, OnReply);

    protected override void RemoveServerListener() => WSNetDispatcher?.RemovePriorityListener(ProtoNames.S2C_reg_login, OnReply);

    public void OnAppVersionCheck() => LoginLocalCache.CheckAppVersionChange();

    void IStartupLogin.ConnectLogin() => ConnectLogin();

    /// <summary>Asks for a connection whose opening sends the login; true when a connect was started.</summary>
    public bool ConnectLogin()
    {
        if (DelayLoginPending)
        {
            LogUtil.Log(Tag + "ConnectLogin Fail: Need DelayLogin");
            return false;
        }

        LogUtil.Log(Tag + "ConnectLogin");
        // The flag drops before the connect, so the login does not count as succeeded until
        // OnLoginReply accepts a new reply.
        NetworkStateUtil.SetLoginSucceeded(false);
        var started = LoginSeams.Connect(() => SendLogin(false));
        // With the network up or a connection already there, only the timing of the connect starts
        // here, and SendLogin ends it. ConnectLoginStarted goes out just when no connect started,
        // the network is down, nothing is connected and weak-network play is off.
        if (started || ChannelFlagUtil.IsNetworkAvailable() || LoginSeams.IsConnected())
        {
            ChannelMgr.Instance.BeginTimedEvent("networkavailable_connect_delay");
            return started;
        }

        if (!ProjectConst.WeakNetworkPlay)
        {
            AppDispatcher.Instance.Dispatch(AppMsg.ConnectLoginStarted, null);
        }

        return false;
    }

    public void LoginLocal() => SendLogin(true);

    public void SendLogin(bool local)
    {
        LoginSeams.SendEventValue("ws_best_url", LoginSeams.CurrentUrl());
        ChannelMgr.Instance.EndTimedEvent("networkavailable_connect_delay", UnboundLimit, true);
        // The mode follows each login: ApplyLogin and FinishLogin read it later to choose their
        // branch, so it has to be set before a reply is handled.
        WeakNetworkCtrl.Instance?.SetWeakNetworkMode(local);
        // The request is filled for a local login too, although it is not sent then: FillConfHash
        // loads the cached configuration, which ApplyOperationConfig puts into a cached reply that
        // lacks one.
        var request = new C2S_reg_login { data = new C2S_reg_login_data() };
        LoginDataFiller.Fill(request.data, _extraFields);
        LoginLocalCache.FillConfHash(request.data);
        if (local)
        {
            if (WeakNetworkCtrl.Instance?.LoadCachedLogin() is { } cached)
            {
                OnLoginReply(cached);
            }
            else
            {
                LogUtil.LogError(Tag + "the local login has no readable cached reply");
            }

            return;
        }

        LoginSeams.ResetBackoff();
        // The first request finds LoginCount at 0 and is no relogin; after one accepted login,
        // even a local one, the count is 1 and the next request is.
        IsRelogin = LoginCount > 0;
        request.data.relogin = IsRelogin;
        LoginSeams.SetState("Logining");
        LoginSeams.ImmediateSend(request);
    }

    private void OnReply(BaseS2CJsonProto reply)
    {
        if (reply is S2C_reg_login login)
        {
            OnLoginReply(login);
        }
        else
        {
            LogUtil.LogError(Tag + "the login reply is not S2C_reg_login");
        }
    }

    public void OnLoginReply(S2C_reg_login reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (!string.IsNullOrEmpty(reply.err))
        {
            if (reply.err == MustDelayError)
            {
                var mustDelay = reply.data?.must_delay ?? 0;
                LogUtil.Log(Tag + "Login Must Delay: " + mustDelay.ToString(CultureInfo.InvariantCulture));
                DelayLoginPending = true;
                LoginSeams.SetState("LoginFailed_MustDelay");
                // Rounds up to whole seconds so that the wait is not cut short: 2.3 becomes 3, and
                // 0.2 becomes 1 rather than an immediate retry. A missing or zero delay gives 0
                // and retries at once.
                var seconds = (int)MathF.Ceiling((float)mustDelay);
                CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginMustDelay, seconds);
                if (seconds <= 0)
                {
                    OnDelayOver();
                }
                else
                {
                    TimerUtil.GetSimpleTimer().AddTimer(seconds, _onDelayOver);
                }

                return;
            }

            if (reply.err != MustUpdateError)
            {
                LogUtil.LogError(Tag + "Login Resp Error: " + reply.err);
                AppFacade.SendAppMsg(ServerErrorTip);
                return;
            }

            // With the check on, a must-update answer goes only to CheckApkUpdate and is not
            // counted as a login. With it off, the answer falls through and is handled as a
            // success if it has a body.
            if (AppConst.LoginReplyCheck)
            {
                CheckApkUpdate(reply);
                return;
            }
        }

        if (reply.data is null)
        {
            LogUtil.LogError(Tag + "Login Resp Error: the reply has no body");
            AppFacade.SendAppMsg(ServerErrorTip);
            return;
        }

        LogUtil.Log(Tag + "LoginSucceed");
        NetworkStateUtil.SetLoginSucceeded(true);
        LoginSeams.SetState("LoginSuccess");
        var wasRelogin = IsRelogin;
        LoginCount++;
        if (!wasRelogin)
        {
            ChannelMgr.Instance.EndTimedEvent("login_succeed", LoginEventLimit, true);
            if (LoginSeams.IsNewInstall())
            {
                ChannelMgr.Instance.EndTimedEvent("new_user_login_succeed", LoginEventLimit, true);
            }
        }

        // ApplyLogin runs here unless a notice went up; an optional notice applies the reply
        // through its callback, a must notice does not.
        if (!AppConst.LoginReplyCheck || !CheckApkUpdate(reply))
        {
            ApplyLogin(reply);
        }
    }

    /// <summary>Shows the update notice the reply asks for; true when the login waits for it.</summary>
    public bool CheckApkUpdate(S2C_reg_login reply)
    {
        var update = reply.data?.update;
        if (update is null)
        {
            return false;
        }

        if (update.must)
        {
            LogUtil.Log(Tag + "Must Need Update Apk");
            UpdatePending = true;
            LoginRequest.ShowMustUpdate(update);
            return true;
        }

        // no optional notice once the game has been shown, nor on a relogin
        if (NetworkStateUtil.isStartUpFinished || IsRelogin)
        {
            return false;
        }

        LogUtil.Log(Tag + "Need Update Apk");
        UpdatePending = true;
        LoginRequest.ShowOptionalUpdate(update, () => ApplyLogin(reply));
        return true;
    }

    public void ApplyLogin(S2C_reg_login reply)
    {
        UpdatePending = false;
        var data = reply.data!;
        AppFacade.CurrentUser = new LoginUserInfo(data.uid ?? string.Empty);
        var weak = WeakNetworkCtrl.Instance;
        weak?.SaveLoginCache(reply);
        weak?.MergePreferences(reply);
        LoginLocalCache.SetLocalUid(data.uid);
        // Has to run before the channel calls below: a reply without a configuration gets the
        // cached one in data.conf, from which the ad settings are read.
        LoginLocalCache.ApplyOperationConfig(reply);
        _loginModel?.Apply(data, (int)TimeMgr.Instance.GetUnixSeconds());
        // the account's basic block is merged field by field by the info update, which tells its changes
        if (data.personal is not null && ModuleMgr?.GetModel(ModelNames.InfoModel) is InfoModel info)
        {
            info.SetPersonal(data.personal);
        }

        InfoCtrl.Instance?.UpdateInfoFromLogin(reply);

        var channel = Channel.current;
        if (channel is not null)
        {
            channel.SendUid(data.uid ?? string.Empty);
            channel.OnProfileSignIn(data.invite_code ?? string.Empty);
            if (data.conf?.client?.ad_limit is { } adLimit)
            {
                channel.SetAdLimitConfig(adLimit.ToJsonString());
            }

            if (data.conf?.client is { interstitial_time_interval: not 0 } client)
            {
                channel.SetInterstitialInterval(client.interstitial_time_interval);
            }

            if (data.conf?.ads is { } ads)
            {
                channel.SetAdConfig(ads.ToJsonString());
            }
        }

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginReplyReceived, null);
        // A weak-network login skips the settings step and finishes directly. Otherwise the
        // connection kind picks the step, which gets FinishLogin as its completion, so the login
        // success events wait until the step calls it.
        if (weak?.IsWeakNetworkMode == true)
        {
            FinishLogin();
        }
        else if (WSNetMgr.Instance.IsWss)
        {
            LoginWssConfig.OnLoginReply(reply, FinishLogin);
        }
        else
        {
            LoginObsoleteConfig.OnLoginReply(reply, FinishLogin);
        }
    }

    public void FinishLogin()
    {
        var weak = WeakNetworkCtrl.Instance;
        if (weak?.CheckCanPlayOffline() == true)
        {
            LogUtil.Log(Tag + "Can Offline Mode");
        }

        if (weak?.IsWeakNetworkMode == true)
        {
            LogUtil.Log(Tag + "WeakNetworkLogin");
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.WeakNetworkLogin, null);
        }
        else
        {
            LogUtil.Log(Tag + "InvitedCode: " + _loginModel?.data?.invite_code);
            LoginSeams.OnSendAdwords();
            CoreSDK.Current?.OnLoginSuccess(AppFacade.CurrentUser?.Uid ?? string.Empty, LoginSeams.CurrentUrl());
            if (IsRelogin)
            {
                CtrlDispatcher.Instance.Dispatch(CtrlMsg.ReloginSuccess, LoginCount);
            }
            else
            {
                CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginSuccess, null);
            }
        }

        LoginSeams.SendFBEvent("fb_mobile_activate_app");
    }

    private void OnDelayOver()
    {
        // Cleared first, because ConnectLogin returns false while it is set. LoginRetry follows
        // whether or not a connect was started.
        DelayLoginPending = false;
        ConnectLogin();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginRetry, null);
    }
}
