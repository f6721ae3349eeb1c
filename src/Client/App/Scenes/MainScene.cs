using FruitMerge.Client.Assets;
using FruitMerge.Client.Config;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Scenes;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Consts;

namespace FruitMerge.Client.App.Scenes;

/// <summary>
/// The main scene (0): walks the client's start-up each time it is entered. Each step sets its <see cref="AppState"/>
/// (shown by the loading view), starts the work and waits for the message that says the work is done:
/// VersionUpdate, AssetsInit, PermanentAssetsInit, ConnectLogin, PreferencesInit, ConfigInit, PreloadStart,
/// ShowScene. A step entered through a message first removes its own listener, so it runs once per entry.
/// No step times out: a message that never comes leaves the start-up at that state.
/// </summary>
public sealed class MainScene : BaseScene
{
    public const float WeakNetworkDelay = 6f;

    /// <summary>Milliseconds: a longer loading time is not reported.</summary>
    public const double LoadingTimeLimit = 120000;

    private static AssetLoader? _loader;

    private readonly Dictionary<string, AssetKind> _preloadMap = [];
    private readonly Action<object?> _onAssetsInited;
    private readonly Action<object?> _onPermanentAssetsInited;
    private readonly Action<object?> _onLoginDone;
    private readonly Action<object?> _onPreferencesInited;
    private readonly Action<object?> _onClientConfigParsed;
    private readonly Action<object?> _onLoadingComplete;
    private readonly Action _startGame;
    private readonly Action _hideSplash;
    private readonly Action _attemptOffline;

    public MainScene()
    {
        _onAssetsInited = OnAssetsInited;
        _onPermanentAssetsInited = OnPermanentAssetsInited;
        _onLoginDone = OnLoginDone;
        _onPreferencesInited = OnPreferencesInited;
        _onClientConfigParsed = OnClientConfigParsed;
        _onLoadingComplete = OnLoadingComplete;
        _startGame = StartGame;
        _hideSplash = static () => Channel.current?.HideSplashPage();
        _attemptOffline = OnWeakNetworkTimer;
    }

    public override int GetSceneId() => SceneNames.Main;

    public override int GetPreloadId() => 0;

    public override AssetLoader GetAssetLoader() => _loader ??= new AssetLoader();

    public override void Dispose()
    {
        _loader?.Dispose();
        _loader = null;
    }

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
        var isNew = ProjectApplication.Current?.IsNewInstall == true;
        channel.SendEvent("init_loading_page");
        channel.BeginTimedEvent("login_succeed");
        if (isNew)
        {
            channel.BeginTimedEvent("new_user_login_succeed");
        }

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

        if (AppConst.UsePackagedAssets)
        {
            InitAssets();
            return;
        }

        VersionUpdateMgr.Instance?.StartUpProcess(InitAssets);
    }

    private void InitAssets()
    {
        AppDispatcher.Instance.AddListener(AppMsg.AssetsInited, _onAssetsInited);
        LogUtil.Log("[MainScene]Init Assets");
        SetState(AppState.AssetsInit);
        ResMgr.Instance.InitAssets();
    }

    private void OnAssetsInited(object? _)
    {
        AppDispatcher.Instance.RemoveListener(AppMsg.AssetsInited, _onAssetsInited);
        AppDispatcher.Instance.AddListener(AppMsg.PermanentAssetsInited, _onPermanentAssetsInited);
        SetState(AppState.PermanentAssetsInit);
        ResMgr.Instance.InitPermanentAssets();
    }

    private void OnPermanentAssetsInited(object? _)
    {
        AppDispatcher.Instance.RemoveListener(AppMsg.PermanentAssetsInited, _onPermanentAssetsInited);
        CtrlDispatcher.Instance.AddListener(CtrlMsg.LoginSuccess, _onLoginDone);
        CtrlDispatcher.Instance.AddListener(CtrlMsg.WeakNetworkLogin, _onLoginDone);
        SetState(AppState.ConnectLogin);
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

    private void OnLoginDone(object? _)
    {
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.LoginSuccess, _onLoginDone);
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.WeakNetworkLogin, _onLoginDone);
        CtrlDispatcher.Instance.AddListener(CtrlMsg.PreferencesInited, _onPreferencesInited);
        SetState(AppState.PreferencesInit);
        PreferencesMgr.Instance.InitPreferences();
    }

    private void OnPreferencesInited(object? _)
    {
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.PreferencesInited, _onPreferencesInited);
        AppDispatcher.Instance.AddListener(AppMsg.ClientConfigParsed, _onClientConfigParsed);
        SetState(AppState.ConfigInit);
        if (AppConst.ParseClientConfigAtInit && ConfigMgr.Instance.IsClientConfigLoading)
        {
            OnClientConfigParsed(null);
            return;
        }

        ConfigMgr.Instance.LoadClientConfig();
    }

    private void OnClientConfigParsed(object? _)
    {
        AppDispatcher.Instance.RemoveListener(AppMsg.ClientConfigParsed, _onClientConfigParsed);
        AppDispatcher.Instance.AddListener(AppMsg.LoadingUIProgressComplete, _onLoadingComplete);
        SetState(AppState.PreloadStart);
        LoadPipelineMgr.Instance.PreLoad(GetPreloadId(), GetAssetLoader(), _preloadMap, null, OnPreloadComplete);
    }

    private void OnPreloadComplete()
    {
        SetState(AppState.ShowScene);
        AppFacade.SetLoadingUIProgressComplete(AppConst.DelayLoadingProgress);
    }

    private void OnLoadingComplete(object? _)
    {
        AppDispatcher.Instance.RemoveListener(AppMsg.LoadingUIProgressComplete, _onLoadingComplete);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoadingComplete, null);
        TimerUtil.GetSimpleTimer().AddTimer(AppConst.StartGameDelay, _startGame);
    }

    private void StartGame()
    {
        var channel = ChannelMgr.Instance;
        var isNew = ProjectApplication.Current?.IsNewInstall == true;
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
        NetworkStateUtil.isStartUpFinished = true;
        ctrl.Dispatch(CtrlMsg.ShowScene, null);
        ctrl.Dispatch(CtrlMsg.ShowSceneAfter, null);
    }
}
