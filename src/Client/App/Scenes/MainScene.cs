/*
 * Carries the client from the finished scene switch to a running game. OnSwitchSceneComplete
 * starts the process, InitAssets enters row 0 of the step table, and EndStep moves from row to row
 * as messages arrive, until the last row sets a timer for StartGame. Work may finish inside the
 * call that starts it, so steps can nest, and _step tells a running step which row it is. The
 * asset loader is static and outlives a single exit from the scene; only Dispose drops it.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Client.Config;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Scenes;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Consts;

namespace FruitMerge.Client.App.Scenes;

/// <summary>
/// The main scene (0): walks the client's start-up each time it is entered. Each step sets its <see cref="AppState"/>
/// (shown by the loading view), starts the work and waits for the message that says the work is done:
/// VersionUpdate, AssetsInit, PermanentAssetsInit, ConnectLogin, PreferencesInit, ConfigInit, PreloadStart,
/// ShowScene. From AssetsInit on the steps are one table of state, work and awaited messages; a step ended by a
/// message first removes its own listeners, so it runs once per entry.
/// No step times out: a message that never comes leaves the start-up at that state.
/// </summary>
public sealed class MainScene : BaseScene
{
    public const float WeakNetworkDelay = 6f;

    /// <summary>Milliseconds: a longer loading time is not reported.</summary>
    public const double LoadingTimeLimit = 120000;

    /// <summary>
    /// Shared by all instances of this scene, made on first request and set to null in Dispose so
    /// that a later request builds a new one.
    /// </summary>
    private static AssetLoader? _loader;

    private readonly Dictionary<string, AssetKind> _preloadMap = [];
    private readonly StartUpStep[] _steps;
    /// <summary>
    /// One handler per row, kept so that Forget is given the same delegate that Listen was given; a
    /// lambda made anew at each call would not match.
    /// </summary>
    private readonly Action<object?>[] _onStepDone;
    private readonly Action _startGame;
    private readonly Action _hideSplash;
    private readonly Action _attemptOffline;

    // the step being entered; a step that finds its work already done ends itself
    private int _step;

    public MainScene()
    {
        // entering a step listens for its messages, sets its state, then starts its work; one of the messages ends
        // it: its listeners go and the next step is entered
        _steps =
        [
            new(AppState.AssetsInit, static () => ResMgr.Instance.InitAssets(), StartUpMsg.App(AppMsg.AssetsInited)),
            new(AppState.PermanentAssetsInit, static () => ResMgr.Instance.InitPermanentAssets(), StartUpMsg.App(AppMsg.PermanentAssetsInited)),
            new(AppState.ConnectLogin, ConnectLogin, StartUpMsg.Ctrl(CtrlMsg.LoginSuccess), StartUpMsg.Ctrl(CtrlMsg.WeakNetworkLogin)),
            new(AppState.PreferencesInit, static () => PreferencesMgr.Instance.InitPreferences(), StartUpMsg.Ctrl(CtrlMsg.PreferencesInited)),
            new(AppState.ConfigInit, LoadClientConfig, StartUpMsg.App(AppMsg.ClientConfigParsed)),
            new(AppState.PreloadStart, PreLoad, StartUpMsg.App(AppMsg.LoadingUIProgressComplete)),
            new(null, OnLoadingComplete),
        ];
        _onStepDone = new Action<object?>[_steps.Length];
        for (var i = 0; i < _steps.Length; i++)
        {
            // The handlers need their own copy, because closures share the loop variable: with i
            // itself, each of the seven handlers would call EndStep(7), past the end of the table.
            var step = i;
            _onStepDone[i] = _ => EndStep(step);
        }

        _startGame = StartGame;
        _hideSplash = static () => Channel.current?.HideSplashPage();
        _attemptOffline = OnWeakNetworkTimer;
    }

    public override int GetSceneId() => SceneNames.Main;

    /// <summary>
    /// PreLoad and OnExit both use this id, so the group released is the one that was loaded.
    /// </summary>
    public override int GetPreloadId() => 0;

    public override AssetLoader GetAssetLoader() => _loader ??= new AssetLoader();

    public override void Dispose()
    {
        _loader?.Dispose();
        _loader = null;
    }

    /// <summary>
    /// Only marks start-up as unfinished and shows the first state; the work waits for
    /// OnSwitchSceneComplete. The flag turns true again in ShowScene.
    /// </summary>
    protected override void OnEnter()
    {
        NetworkStateUtil.isStartUpFinished = false;
        SetState(AppState.VersionUpdate);
    }

    protected override void OnExit() => LoadPipelineMgr.Instance.ReleasePreLoad(GetPreloadId());

    protected override void OnSwitchSceneComplete(object? param)
    {
        CoreSDK.Current?.LogNormal(NewYearLossKey.Key, "lc_game_icon");
        var channel = ChannelMgr.Instance;
        // False also when there is no application component. New installs send their own events in
        // addition to the general ones, not instead of them.
        var isNew = ProjectApplication.Current?.IsNewInstall == true;
        channel.SendEvent("init_loading_page");
        channel.BeginTimedEvent("login_succeed");
        if (isNew)
        {
            channel.BeginTimedEvent("new_user_login_succeed");
        }

        // StartGame ends this timed event under the same name, so the measured span covers the
        // whole step table and the start delay. It begins before StartUpAppProcess because that
        // call may already run steps.
        channel.BeginTimedEvent("loading_time");
        if (isNew)
        {
            channel.BeginTimedEvent("new_user_loading_time");
        }

        StartUpAppProcess();
        TimerUtil.GetSimpleTimer().AddTimer(AppConst.SceneSwitchDelay, _hideSplash);
    }

    private static void SetState(AppState state) => AppFacade.SetAppState(state, AppConst.DelayLoadingProgress);

    private void StartUpAppProcess()
    {
        LogUtil.Log("[MainScene]Start Up App Process");
        AppDispatcher.Instance.Dispatch(AppMsg.StartUpAppProcess, null);
        if (Channel.current is { } channel)
        {
            CrashReportSDK.StartUp(channel, AppSetting.CrashReportAndroidId, AppSetting.CrashReportIosId);
        }

        // Packaged assets need no version update, so the table is entered at once; otherwise
        // InitAssets is handed over as the callback of the update process.
        if (AppConst.UsePackagedAssets)
        {
            InitAssets();
            return;
        }

        VersionUpdateMgr.Instance?.StartUpProcess(InitAssets);
    }

    private void InitAssets()
    {
        LogUtil.Log("[MainScene]Init Assets");
        EnterStep(0);
    }

    /// <summary>
    /// Listening comes before the work because the work may post its message before it returns, and
    /// a later listener would miss it. In that case EndStep and the next EnterStep run nested
    /// inside step.Action(), with _step already advanced, so code placed after that call would run
    /// out of order.
    /// </summary>
    private void EnterStep(int index)
    {
        _step = index;
        var step = _steps[index];
        foreach (var msg in step.Awaited)
        {
            msg.Listen(_onStepDone[index]);
        }

        if (step.State is { } state)
        {
            SetState(state);
        }

        step.Action();
    }

    /// <summary>
    /// Drops every message of the row, so at ConnectLogin whichever of LoginSuccess and
    /// WeakNetworkLogin comes first ends the step and the other no longer counts. The last row
    /// awaits nothing and does not end itself, so index + 1 stays inside the table.
    /// </summary>
    private void EndStep(int index)
    {
        foreach (var msg in _steps[index].Awaited)
        {
            msg.Forget(_onStepDone[index]);
        }

        EnterStep(index + 1);
    }

    private void ConnectLogin()
    {
        // Set before the login ctrl is called, so that login code can already ask for it; the
        // value is read at each call, not captured here.
        LoginSeams.IsNewInstall = static () => ProjectApplication.Current?.IsNewInstall == true;
        if (ModuleMgr.Instance.GetCtrl(CtrlNames.LoginCtrl) is IStartupLogin login)
        {
            login.OnAppVersionCheck();
            login.ConnectLogin();
        }
        else
        {
            LogUtil.LogWarning("[MainScene]no login ctrl answers the login step yet: waiting at ConnectLogin");
        }

        if (AppFacade.IsWeakNetworkEnabled())
        {
            TimerUtil.GetSimpleTimer().AddTimer(WeakNetworkDelay, _attemptOffline);
        }
    }

    /// <summary>
    /// Does nothing while the network is up or an app update is being checked. Otherwise it tries a
    /// local login, and if that is not possible asks for the reconnect view. The step itself stays
    /// open: it still ends only by one of its two login messages.
    /// </summary>
    private void OnWeakNetworkTimer()
    {
        var login = ModuleMgr.Instance.GetCtrl(CtrlNames.LoginCtrl) as IStartupLogin;
        if (NetworkStateUtil.IsOnline() || login?.IsCheckingAppUpdate == true)
        {
            return;
        }

        if (ModuleMgr.Instance.GetCtrl(CtrlNames.WeakNetworkCtrl) is IOfflineLogin offline && offline.CanPlayOffline())
        {
            LogUtil.Log("[MainScene]Can Offline Login");
            offline.StartLocalLogin();
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.LoginOpenReconnectUI, null);
    }

    private void LoadClientConfig()
    {
        // With a load already under way, no second one is started and the step ends without
        // waiting for ClientConfigParsed. _step is 4 here, so EndStep goes straight on to row 5,
        // the preload.
        if (AppConst.ParseClientConfigAtInit && ConfigMgr.Instance.IsClientConfigLoading)
        {
            EndStep(_step);
            return;
        }

        ConfigMgr.Instance.LoadClientConfig();
    }

    private void PreLoad() =>
        LoadPipelineMgr.Instance.PreLoad(GetPreloadId(), GetAssetLoader(), _preloadMap, null, OnPreloadComplete);

    /// <summary>
    /// Finished preloading does not end the step. It asks the loading view to fill up, and the
    /// LoadingUIProgressComplete message then leads to the last row; the ShowScene state is
    /// therefore set while the preload row is still current.
    /// </summary>
    private void OnPreloadComplete()
    {
        SetState(AppState.ShowScene);
        AppFacade.SetLoadingUIProgressComplete(AppConst.DelayLoadingProgress);
    }

    /// <summary>
    /// Work of the last row: listeners hear LoadingComplete right away, while the game itself
    /// starts only after StartGameDelay.
    /// </summary>
    private void OnLoadingComplete()
    {
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoadingComplete, null);
        TimerUtil.GetSimpleTimer().AddTimer(AppConst.StartGameDelay, _startGame);
    }

    private void StartGame()
    {
        InfoCtrl.Instance?.SendFirebaseToken();
        var channel = ChannelMgr.Instance;
        var isNew = ProjectApplication.Current?.IsNewInstall == true;
        channel.ReportSdkChannel();
        channel.EndTimedEvent("loading_time", LoadingTimeLimit, true);
        if (isNew)
        {
            channel.EndTimedEvent("new_user_loading_time", LoadingTimeLimit, true);
        }

        channel.SendEvent("init_main_page");
        if (isNew)
        {
            channel.SendEvent("new_user_init_main_page");
        }

        if (AudioMgr.Instance is { } audio)
        {
            audio.InitDefaultButtonClickSound("ui_ButtonDefault");
            audio.PlayBGM("bgm_MainScene", true);
        }

        // The start hook and the modules run before the scene is shown, and the loading view is
        // hidden last, so it stays open while they and the ShowScene listeners do their work.
        AppFacade.RunStartGame();
        ModuleMgr.Instance.AllModuleStartGame();
        ShowScene();
        HideLoadingUI(false);
    }

    private static void ShowScene()
    {
        LogUtil.Log("[MainScene]ShowScene");
        var ctrl = CtrlDispatcher.Instance;
        ctrl.Dispatch(CtrlMsg.ShowSceneBefore, null);
        // Set between the messages: listeners of ShowSceneBefore still see start-up as unfinished,
        // those of ShowScene and ShowSceneAfter see it finished.
        NetworkStateUtil.isStartUpFinished = true;
        ctrl.Dispatch(CtrlMsg.ShowScene, null);
        ctrl.Dispatch(CtrlMsg.ShowSceneAfter, null);
    }
}
