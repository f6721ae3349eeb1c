/*
 * Checks that static state changed during one run is back at its default in the next, so that runs
 * sharing a process do not affect each other. The Statics table pairs an action that changes state
 * with one that asserts the defaults, and a theory runs the two in successive HeadlessHost
 * instances. A second theory forces type initializers and looks for each listed owner in
 * RunState.Owners, the registry of types that take part in the reset. The last test covers the
 * same ground with a fully launched game, started twice.
 */
using System.Runtime.CompilerServices;
using FruitMerge.Client.App;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Cashout.IAP;
using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Features.Achievement;
using FruitMerge.Client.Features.Tasks;
using FruitMerge.Client.Features.Turntable;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Connection;
using FruitMerge.Client.Net.Session;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Framework.Module;
using FruitMerge.Client.Tests.Platform;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Animation;
using FruitMerge.Client.Util.Device;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Gameplay.Field;
using FruitMerge.Client.Gameplay.Play;
using FruitMerge.Client.Util.Records;
using FruitMerge.Client.Util.Timing;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Cashout.Large;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.UI.Money;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Framework.Startup;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Tests.App;

// no clean-up here on purpose: the end of each run must do it
public sealed class RunEndResetTests
{
    /// <summary>
    /// One delegate object serves both halves of the Dispatchers row. HasListener has to be asked
    /// about the very listener that AddListener got; a lambda written out twice would give two
    /// different delegates, and the check would pass even with the first one still registered.
    /// </summary>
    private static readonly Action<object?> Listener = static _ => { };

    /// <summary>
    /// Kept in a field so that the ExchangeSeams check can compare by reference. That check asks
    /// for some other sender than this one, so it holds whatever method the default is.
    /// </summary>
    private static readonly Func<BaseC2SJsonProto, Task<BaseS2CJsonProto>> ScriptedRpc = static _ => Task.FromResult<BaseS2CJsonProto>(new S2C_redeem());
    private static readonly Func<BaseC2SJsonProto, bool> ScriptedPlain = static _ => true;
    /// <summary>
    /// Gives the lower bound whatever the range, so 3 and 9 give 3. The IAPExchangeSeams row puts
    /// it in place and later compares it by reference.
    /// </summary>
    private static readonly Func<int, int, int> ScriptedDraw = static (min, _) => min;

    /// <summary>
    /// Carries the table instance from the set action of ConfigTables to its check. The check means
    /// something only after the set action has run in the same process: with null in here, NotSame
    /// would pass for any instance.
    /// </summary>
    private static object? _lastTable;

    // each known static: set inside a run, then what the next run must see
    private static readonly Dictionary<string, (Action Set, Action SeesDefault)> Statics = new(StringComparer.Ordinal)
    {
        ["FeatureFlags"] = (
            static () => { FeatureFlags.Redeem = true; FeatureFlags.Activity = false; },
            static () => { Assert.False(FeatureFlags.Redeem); Assert.True(FeatureFlags.Activity); }),
        ["AppSetting"] = (
            static () =>
            {
                // Both values differ from the defaults the check expects, which are FruitMerge and
                // false. A row that set a default again would pass with no reset at all, so keep
                // the two apart when changing either side.
                AppSetting.Apply("""{"shortName":"Other","weakNetwork":true}""");
                // A hook left in place would be called by the next launch. The last test in this
                // class follows that through with PostRegistrationHook and a call counter; here it
                // is enough that the three delegates are null again.
                AppSetting.PreEnableHook = static () => { };
                AppSetting.PostRegistrationHook = static () => { };
                AppSetting.StartGameHook = static () => { };
            },
            static () =>
            {
                Assert.Equal("FruitMerge", AppSetting.ShortName);
                Assert.False(AppSetting.WeakNetwork);
                Assert.Null(AppSetting.PreEnableHook);
                Assert.Null(AppSetting.PostRegistrationHook);
                Assert.Null(AppSetting.StartGameHook);
            }),
        ["AppFacade"] = (
            static () => { AppFacade.CurrentUser = new LoginUserInfo("u1"); AppFacade.SetAppState(AppState.ConnectLogin, false); },
            static () => { Assert.Null(AppFacade.CurrentUser); Assert.Equal(AppState.Unstart, AppFacade.AppState); }),
        ["AppConst"] = (
            static () =>
            {
                // IsDebug and HasAssetPackage are true by default, so the row sets them to false.
                // A reset that simply cleared the fields to zero values would fail the check for
                // these two.
                AppConst.AppId = "com.other";
                AppConst.IsDebug = false;
                AppConst.HasAssetPackage = false;
                AppConst.LaunchTime = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Local);
                // This changes the collection in place instead of assigning a new one, so the
                // reset has to empty or replace the collection; putting plain values back would
                // leave SomeCtrl listed for the next run.
                AppConst.DisabledModules.Add("SomeCtrl");
            },
            static () =>
            {
                Assert.Equal(string.Empty, AppConst.AppId);
                Assert.True(AppConst.IsDebug);
                Assert.True(AppConst.HasAssetPackage);
                Assert.Equal(default, AppConst.LaunchTime);
                Assert.Empty(AppConst.DisabledModules);
            }),
        ["AppInfo"] = (
            static () => AppInfo.Apply("""{"AppName":"Other","IsRelease":true,"BundleVersionCode":7}"""),
            static () => { Assert.NotEqual("Other", AppInfo.AppName); Assert.False(AppInfo.IsRelease); Assert.Equal(0, AppInfo.BundleVersionCode); }),
        ["MainLauncher"] = (
            static () => MainLauncher.IsLauncherOn = false,
            static () => Assert.True(MainLauncher.IsLauncherOn)),
        ["Dispatchers"] = (
            static () => AppDispatcher.Instance.AddListener(AppMsg.OpenTipsUI, Listener),
            static () => Assert.False(AppDispatcher.Instance.HasListener(AppMsg.OpenTipsUI, Listener))),
        ["Platform"] = (
            static () =>
            {
                // One call hands over a platform kind, a channel and a core SDK. The check then
                // reads Channel, CoreSDK and PlatformOS, which are three separate owners in the
                // list further down, so the row fails if any one of them misses its reset.
                PlatformInit.Init([new WindowsPlatformKind(), new BaseChannel(), new BaseCoreSDK()]);
                ChannelFlagUtil.updateServerRoot = "https://updates.example/";
                NetworkStateUtil.isPaused = true;
                // Success is the default answer. A Failed left behind would be the answer for
                // later tests as well, and their logins would break far from the cause.
                DesktopChannelAnswers.Login = DesktopAnswer.Failed;
            },
            static () =>
            {
                Assert.Null(Channel.current);
                Assert.Equal(0, Channel.envKind);
                Assert.Null(CoreSDK.Current);
                Assert.Null(PlatformOS.platform);
                Assert.Null(ChannelFlagUtil.updateServerRoot);
                Assert.False(NetworkStateUtil.isPaused);
                Assert.Equal(DesktopAnswer.Success, DesktopChannelAnswers.Login);
            }),
        ["PublisherSdk"] = (
            static () =>
            {
                PlatformAccount.Current = new Platform.FakePlatformAccount();
                // The bridge is assigned before InitSDK and GiveItem are called, so both calls
                // find the editor stub in place. The check later reads IsInitSucceed and Given to
                // see that their effects are gone.
                OrvantaSDK.Bridge = new EditorSdkStub();
                OrvantaSDK.InitSDK();
                OrvantaSDK.GiveItem("iap_x");
                OrvantaSDK.InterstitialPlacement = "other";
                // The rewarded advert is opened and not closed, so the run ends in the middle of
                // it. The next run must find neither the showing flag nor the listener that waits
                // for the result.
                TesselEditorHelper.ShowReward("wheel", static (_, _) => { });
                DesktopChannelAnswers.UseAdvertOverlay();
            },
            static () =>
            {
                Assert.Null(PlatformAccount.Current);
                Assert.False(OrvantaSDK.IsInitSucceed);
                Assert.Empty(OrvantaSDK.Given);
                // By default the interstitial placement equals the rewarded one, so the two are
                // compared with each other and the check needs no literal of its own.
                Assert.Equal(OrvantaSDK.RewardedPlacement, OrvantaSDK.InterstitialPlacement);
                Assert.False(TesselEditorHelper.RewardShowing);
                Assert.Null(TesselCallbackManager.rewardedVideoListener);
                Assert.Equal(DesktopAnswer.Success, DesktopChannelAnswers.Video);
            }),
        ["CrashReportSDK"] = (
            static () => { CrashReportSDK.Plugin = new CrashReportAndVibrationTests.FakeCrashPlugin(); CrashReportSDK.SetUserInfo("en", "1.0", "user-1"); },
            static () => { Assert.Null(CrashReportSDK.Plugin); Assert.Equal(string.Empty, CrashReportSDK.userId); }),
        ["VibrationSwitch"] = (
            static () => VibrationSwitch.SetOpen(false),
            static () => Assert.True(VibrationSwitch.IsOpen())),
        ["LogUtil"] = (
            static () => LogUtil.EnableLog(false, static _ => "x"),
            static () => { Assert.True(LogUtil.IsEnableLog); Assert.Null(LogUtil.SerializeFunc); }),
        ["CipherKeys"] = (
            static () => CipherKeys.SetXorKey([1, 2, 3]),
            static () => Assert.False(CipherKeys.HasXorKey)),
        ["ProjectConst"] = (
            static () => { ProjectConst.ServerUrls = ["wss://other.example"]; ProjectConst.ApplicationId = "com.other"; ProjectConst.ChannelSwitch = true; },
            static () => { Assert.Empty(ProjectConst.ServerUrls); Assert.Equal(string.Empty, ProjectConst.ApplicationId); Assert.False(ProjectConst.ChannelSwitch); }),
        ["PlayerDataSeams"] = (
            static () => { PlayerDataSeams.CheckNetworkLost = static () => true; PlayerDataSeams.LoginData = static () => null; },
            static () => { Assert.Null(PlayerDataSeams.CheckNetworkLost); Assert.Null(PlayerDataSeams.LoginData); }),
        ["PreferencesUploadIntervals"] = (
            static () => PreferencesUploadIntervals.Set(weakNetworkPlay: false),
            static () => Assert.Equal((20f, 10f), (PreferencesUploadIntervals.Normal, PreferencesUploadIntervals.Urgent))),
        ["InfoHelper"] = (
            static () => { ModuleMgr.Instance.RegisterModel(ModelNames.InfoModel, new InfoModel()); InfoHelper.Instance.Init(); },
            static () => Assert.False(InfoHelper.Instance.IsInit)),
        ["InviteInfoHelper"] = (
            static () => InviteInfoHelper.Instance.InfoModel = new InfoModel(),
            static () => Assert.Null(InviteInfoHelper.Instance.InfoModel)),
        ["InfoCtrl"] = (
            static () => new InfoCtrl().Init(),
            static () => Assert.Null(InfoCtrl.Instance)),
        ["GameOverCtrl"] = (
            static () => new FruitMerge.Client.Gameplay.GameOver.GameOverCtrl().Init(),
            static () => Assert.Null(FruitMerge.Client.Gameplay.GameOver.GameOverCtrl.Instance)),
        ["PauseCtrl"] = (
            static () => new FruitMerge.Client.Gameplay.Pause.PauseCtrl().Init(),
            static () => Assert.Null(FruitMerge.Client.Gameplay.Pause.PauseCtrl.Instance)),
        ["StageTaskCtrl"] = (
            static () => new FruitMerge.Client.Gameplay.StageTask.StageTaskCtrl().Init(),
            static () => Assert.Null(FruitMerge.Client.Gameplay.StageTask.StageTaskCtrl.Instance)),
        ["NumSlotCtrl"] = (
            static () => new FruitMerge.Client.Gameplay.NumSlot.NumSlotCtrl().Init(),
            static () => Assert.Null(FruitMerge.Client.Gameplay.NumSlot.NumSlotCtrl.Instance)),
        ["CheckInDataMgr"] = (
            static () => { ModuleMgr.Instance.RegisterModel(ModelNames.CheckInModel, new FruitMerge.Client.Features.CheckIn.CheckInModel()); FruitMerge.Client.Features.CheckIn.CheckInDataMgr.Instance.Init(); },
            static () => Assert.Null(FruitMerge.Client.Features.CheckIn.CheckInDataMgr.Instance.Model)),
        ["StaticConstsA"] = (
            static () => StaticConstsA.NormalInterval = 9f,
            static () => Assert.Equal(2f, StaticConstsA.NormalInterval)),
        ["ProtoSender"] = (
            static () => ProtoSender.Current = new NullSender(),
            static () => Assert.Null(ProtoSender.Current)),
        ["DebugUtil"] = (
            static () => DebugUtil.CopyToClipboard("copied"),
            static () => Assert.Null(DebugUtil.ClipboardText)),
        ["CurrentSceneLoader"] = (
            static () => CurrentSceneLoader.Source = static () => null,
            static () => Assert.Null(CurrentSceneLoader.Source)),
        ["RuntimeUtil"] = (
            static () => RuntimeUtil.VibrateHandler = static () => { },
            static () => Assert.Null(RuntimeUtil.VibrateHandler)),
        ["TimeScaleUtil"] = (
            static () => TimeScaleUtil.UnscaleTimeScale = 2f,
            static () => Assert.Equal(1f, TimeScaleUtil.UnscaleTimeScale)),
        ["AnimatorUtil"] = (
            static () => { AnimatorUtil.Layer = 2; AnimatorUtil.ClipIndex = 1; AnimatorUtil.NormalizedTime = 0.5f; },
            static () => { Assert.Equal(0, AnimatorUtil.Layer); Assert.Equal(0, AnimatorUtil.ClipIndex); Assert.Equal(0f, AnimatorUtil.NormalizedTime); }),
        ["GCUtil"] = (
            static () => GCUtil.Disable(),
            static () => Assert.Equal(GCMode.Enabled, GCUtil.Mode)),
        ["RandomUtil"] = (
            static () => RandomUtil.Source = new ScriptedRandomSource(),
            static () => Assert.IsType<SystemRandomSource>(RandomUtil.Source)),
        ["SharedRandom"] = (
            static () => SharedRandom.Seed(5),
            static () => Assert.Null(SharedRandom.random)),
        ["IUIMgr"] = (
            static () => IUIMgr.Current = new TestUIMgr(),
            static () => Assert.Null(IUIMgr.Current)),
        ["SpriteHttpMgr"] = (
            static () => SpriteHttpMgr.Instance.DownloadSprite("http://127.0.0.1:1/a.png", null, true),
            static () => Assert.Equal(0, SpriteHttpMgr.Instance.PendingCount)),
        ["ConfigTables"] = (
            static () =>
            {
                // Remembers the object itself, because comparing contents could not tell a table
                // kept from the last run from one that was loaded again with the same rows.
                _lastTable = AppLocalVOModel.Instance;
                CommonVOStatic.MergeArticleProfit = 9;
                DataPathConst.CurrWssConfigFile = "Wabc.bytes";
                JsonConfigParser.RaiseNetState = static () => { };
                AppConst.ReadRollbackConfig = true;
                AppConst.FallbackLanguage = "zh";
                // The controller is not kept in a local. What the row looks for afterwards is the
                // static Instance, through which the next run could still meet this object.
                new LanguageCtrl().Init();
            },
            static () =>
            {
                Assert.NotSame(_lastTable, AppLocalVOModel.Instance);
                // The default is 1, not 0, so the value has to go from 9 back to 1.
                // FallbackLanguage below is alike: it returns to en and not to null.
                Assert.Equal(1, CommonVOStatic.MergeArticleProfit);
                Assert.Null(DataPathConst.CurrWssConfigFile);
                Assert.Null(JsonConfigParser.RaiseNetState);
                Assert.False(AppConst.ReadRollbackConfig);
                Assert.Equal("en", AppConst.FallbackLanguage);
                Assert.Null(LanguageCtrl.Instance);
            }),
        ["UIToolkit"] = (
            static () =>
            {
                // UIMgr enters its reset when its type initializer runs, and nothing else in this
                // row touches the type. UIConfig and UIObjectFactory are not in the owner list
                // below, whereas UIMgr is, so without this line the reset that covers them might
                // not be entered when the row runs alone.
                RuntimeHelpers.RunClassConstructor(typeof(UIMgr).TypeHandle);
                UIConfig.defaultFont = "baloo";
                // The check asks for the same url text, so the two literals must stay equal; with
                // a typo in one of them the check would pass without proving anything.
                UIObjectFactory.SetPackageItemExtension("ui://probe0001", static () => new GComponent());
            },
            static () =>
            {
                Assert.Equal(string.Empty, UIConfig.defaultFont);
                Assert.False(UIObjectFactory.HasPackageItemExtension("ui://probe0001"));
            }),
        ["Connection"] = (
            static () =>
            {
                // Returns null on purpose, so that the non-null connection asked for in the check
                // can come only from a different factory.
                WSConnection.Create = static (i, url) => null!;
                WSConnection.LocalServerFolder = "/elsewhere";
                ReconnectCtrl.StartLogin = static () => true;
                ReconnectCtrl.IsLoginDelayed = static () => true;
                // The row does not step the host after posting. PendingCount has to be 0 in the
                // next run, or that run would execute work queued by this one.
                SocketEventPump.Post(static () => { });
            },
            static () =>
            {
                // The factory is called instead of being compared by reference. Only the returned
                // object matters and no connection is awaited, so no server has to listen at that
                // port.
                Assert.NotNull(WSConnection.Create(0, "wss://127.0.0.1:1"));
                // Compared by inequality, so the check does not depend on which folder the default
                // names.
                Assert.NotEqual("/elsewhere", WSConnection.LocalServerFolder);
                // Calling the delegate proves two things at once: a default is there, since null
                // would throw, and it answers false where the replaced one answered true.
                Assert.False(ReconnectCtrl.IsLoginDelayed());
                Assert.Null(ReconnectCtrl.Instance);
                Assert.Null(HeartBeatCtrl.Instance);
                Assert.Equal(0, SocketEventPump.PendingCount);
            }),
        ["LoginSeams"] = (
            static () => { LoginSeams.Record = null; LoginSeams.IsNewInstall = static () => true; },
            static () => { Assert.IsType<PreferencesRecordAccess>(LoginSeams.Record); Assert.False(LoginSeams.IsNewInstall()); }),
        ["UserSessionCtrl"] = (
            static () => { UserSessionCtrl.sendToSdk = false; UserSessionCtrl.LogUserEvent("x"); },
            static () => { Assert.True(UserSessionCtrl.sendToSdk); Assert.Empty(UserSessionCtrl.Events); }),
        ["LoginObsoleteConfig"] = (
            static () => LoginObsoleteConfig.OnLoginReply(new S2C_reg_login { data = new S2C_reg_login_data { game_settings_url = "https://127.0.0.1:1/" + AppConst.ConfigBuildStamp + ".json" } }, null),
            static () => Assert.Equal(0, LoginObsoleteConfig.Attempts)),
        ["Gameplay"] = (
            static () =>
            {
                FruitLimit.IsGameOver = true;
                // This and onHeCheng are events, so code outside the class can only add and remove
                // handlers. A subscriber left over from a run cannot be cleared from here, which
                // leaves the job to the reset in the owning class.
                FruitLimit.onGameOver += static () => { };
                FruitEny.onHeCheng += static _ => { };
                FruitSpawner.fruitSpawner = new FruitSpawner();
                FieldHooks.AddAchievementCount = static (_, _) => { };
                FieldHooks.AddAchievementSubCount = static (_, _, _) => { };
            },
            static () =>
            {
                Assert.False(FruitLimit.IsGameOver);
                Assert.Null(FruitSpawner.fruitSpawner);
                Assert.Null(FieldHooks.AddAchievementCount);
                Assert.Null(FieldHooks.AddAchievementSubCount);
                // An event cannot be read from outside its class, but a field-like event is backed
                // by a private static field of the same name, so reflection gets at the delegate.
                // Null means that no handler is left. If the event is renamed, GetField returns
                // null and the row throws instead of passing quietly; the names in these two lines
                // must follow the events.
                Assert.Null(typeof(FruitLimit).GetField("onGameOver", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!.GetValue(null));
                Assert.Null(typeof(FruitEny).GetField("onHeCheng", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!.GetValue(null));
            }),
        ["ExchangeSeams"] = (
            static () => ExchangeSeams.SendRpc = ScriptedRpc,
            static () => Assert.NotSame(ScriptedRpc, ExchangeSeams.SendRpc)),
        ["IAPExchangeSeams"] = (
            static () => { IAPExchangeSeams.SendPlain = ScriptedPlain; IAPCardDataHelper.Draw = ScriptedDraw; IAPExchangeRedSpot.Init(); },
            static () =>
            {
                // SendPlain and Draw belong to two owners, IAPExchangeSeams and IAPCardDataHelper,
                // and the row fails if either still holds the scripted delegate. NotSame is used
                // because a default other than null is allowed here.
                Assert.NotSame(ScriptedPlain, IAPExchangeSeams.SendPlain);
                Assert.NotSame(ScriptedDraw, IAPCardDataHelper.Draw);
                Assert.False(IAPExchangeRedSpot.IsListening);
            }),
        ["ExchangeStatusCache"] = (
            static () => ExchangeStatusCache.Init(),
            static () => Assert.False(ExchangeStatusCache.IsWatching)),
        ["LobbyGates"] = (
            static () => { LobbyGates.FastExchangeOpen = static () => true; LobbyGates.CanShowIap = static (_, _) => true; },
            static () => { Assert.Null(LobbyGates.FastExchangeOpen); Assert.Null(LobbyGates.CanShowIap); }),
        ["TurntableSeams"] = (
            static () => { TurntableSeams.CollectedCount = static () => 3; TurntableSeams.IsGuideDone = static _ => false; },
            static () => { Assert.Null(TurntableSeams.CollectedCount); Assert.Null(TurntableSeams.IsGuideDone); }),
        ["LobbyGates.AchievementButton"] = (
            static () => LobbyGates.AchievementButton = static _ => { },
            static () => Assert.Null(LobbyGates.AchievementButton)),
        ["TaskAchievementCtrl"] = (
            static () => TaskAchievementCtrl.GrantDiamonds = static (_, _, _) => { },
            static () => Assert.Null(TaskAchievementCtrl.GrantDiamonds)),
        ["TaskAchievementHelper"] = (
            static () => TaskAchievementHelper.Instance.Init(),
            static () => Assert.False(TaskAchievementHelper.Instance.IsInit)),
        ["NM_AchievementUICtrl"] = (
            static () => new NM_AchievementUICtrl().Init(),
            static () => Assert.Null(NM_AchievementUICtrl.Instance)),
        ["RewardIconConsts"] = (
            static () => { RewardIconConsts.coinIcon = "other"; RewardIconConsts.countDuration = 3f; },
            static () => { Assert.Equal(RewardIconConsts.DefaultCoinIcon, RewardIconConsts.coinIcon); Assert.Equal(0.5f, RewardIconConsts.countDuration); }),
        ["UIIconHelper"] = (
            static () => { UIIconHelper.SetUpdateUIOpen(true); UIIconHelper.broadcastEnabled = false; },
            static () => { Assert.False(UIIconHelper.updateUIOpen); Assert.True(UIIconHelper.broadcastEnabled); }),
        ["RewardFlowUtil"] = (
            static () => RewardFlowUtil.VideoShower = static (_, answer) => answer(true),
            static () => Assert.Null(RewardFlowUtil.VideoShower)),
        ["IStartupPopupFacts"] = (
            static () => IStartupPopupFacts.Current = new StartupPopupFacts(),
            static () => Assert.Null(IStartupPopupFacts.Current)),
        ["GameUtil"] = (
            static () => { GameUtil.inviteIds.Add(1); GameUtil.seenCardIds.Add(2); GameUtil.claimedInviteTierIds.Add(3); },
            static () => { Assert.Empty(GameUtil.inviteIds); Assert.Empty(GameUtil.seenCardIds); Assert.Empty(GameUtil.claimedInviteTierIds); }),
        ["RewardScreens"] = (
            static () =>
            {
                // This Instance is assigned directly, whereas RewardReceiveUICtrl below goes
                // through its Init. The check wants null for both, so the reset has to work
                // whichever way the controller was published.
                PropReceiveCtrl.Instance = new PropReceiveCtrl();
                RewardGuidance.FinishGroup = static _ => { };
                RewardGuidance.ShowClaimStep = static (_, _) => { };
                new RewardReceiveUICtrl().Init();
            },
            static () => { Assert.Null(PropReceiveCtrl.Instance); Assert.Null(RewardGuidance.FinishGroup); Assert.Null(RewardGuidance.ShowClaimStep); Assert.Null(RewardReceiveUICtrl.Instance); }),
        ["LobbyCtrls"] = (
            static () => { MainCtrl.Instance = new MainCtrl(); MoneyCtrl.Instance = new MoneyCtrl(); },
            static () => { Assert.Null(MainCtrl.Instance); Assert.Null(MoneyCtrl.Instance); }),
        ["DrawAndCollectionCtrls"] = (
            static () => { new FruitMerge.Client.Features.Draw.DrawCtrl().Init(); FruitMerge.Client.Features.CollectionWare.CollectionWareCtrl.Instance = new(); FruitMerge.Client.UI.Reward.RewardReceiveCtrl.Instance = new(); },
            static () => { Assert.Null(FruitMerge.Client.Features.Draw.DrawCtrl.Instance); Assert.Null(FruitMerge.Client.Features.CollectionWare.CollectionWareCtrl.Instance); Assert.Null(FruitMerge.Client.UI.Reward.RewardReceiveCtrl.Instance); }),
        ["GetVerifyCodeUICtrl"] = (
            static () => FruitMerge.Client.Cashout.Redeem.GetVerifyCodeUICtrl.selectedCountry = new(),
            static () => Assert.Null(FruitMerge.Client.Cashout.Redeem.GetVerifyCodeUICtrl.selectedCountry)),
        ["TimeMgr"] = (
            static () => TimeMgr.Instance.SetServerTime(1_000),
            static () => Assert.Equal((0L, 0L), (TimeMgr.Instance.ServerOffset, TimeMgr.Instance.LastServerTime))),
        ["DebugTools"] = (
            static () =>
            {
                // The component sits on a new scene object that the row does not destroy, and the
                // same goes for the viewer below. The static references Debugger and Current
                // therefore have to be cleared by the end of the run.
                new FruitMerge.Engine.Core.SceneObject("console").AddComponent<FruitMerge.Client.Debug.Console.DebuggerConsoleMB>();
                FruitMerge.Client.Debug.Profiler.MemoryProbe.Source = static () => [];
                FruitMerge.Client.Debug.Profiler.EngineProfiler.Enabled = true;
                // The two switches have opposite defaults: EngineProfiler.Enabled is false and
                // SamplingEnabled is true. Each is flipped away from its own default so that the
                // check can see it return.
                FruitMerge.Client.Debug.Assist.ProfilerMarkerUtil.SamplingEnabled = false;
                new FruitMerge.Engine.Core.SceneObject("viewer").AddComponent<FruitMerge.Client.Debug.Assist.LogViewer>();
            },
            static () =>
            {
                Assert.Null(FruitMerge.Client.Debug.Console.DebuggerConsoleMB.Debugger);
                Assert.Null(FruitMerge.Client.Debug.Profiler.MemoryProbe.Source);
                Assert.False(FruitMerge.Client.Debug.Profiler.EngineProfiler.Enabled);
                Assert.True(FruitMerge.Client.Debug.Assist.ProfilerMarkerUtil.SamplingEnabled);
                Assert.Null(FruitMerge.Client.Debug.Assist.LogViewer.Current);
            }),
        ["PlayCtrl"] = (
            static () => { new PlayCtrl().Init(); _ = PlayField.Create(); Assert.NotNull(PlayField.Current); },
            static () => { Assert.Null(PlayCtrl.Instance); Assert.Null(PlayField.Current); }),
        ["GuidanceUI"] = (
            static () => GuideHandField().SetValue(null, new FruitMerge.Engine.Core.SceneObject("hand").AddComponent<FruitMerge.Engine.Animation.SkeletonAnimation>()),
            static () => Assert.Null(GuideHandField().GetValue(null))),
        ["DayExchange"] = (
            static () =>
            {
                // Three of the day controllers are started here. The remaining ones in this class
                // appear only in the owner list, where their entry into the reset is checked but
                // not its effect.
                new FruitMerge.Client.Cashout.Day.Exchange_dayCtrl().Init();
                new FruitMerge.Client.Cashout.Day.Exchange_amazon_dayCtrl().Init();
                new FruitMerge.Client.Cashout.Day.ExchangeConfirm_dayCtrl().Init();
                // Asserting inside the set action keeps the row honest: if Init stopped publishing
                // Instance, the null check in the next run would hold with no reset at all.
                Assert.NotNull(FruitMerge.Client.Cashout.Day.Exchange_dayCtrl.Instance);
                // The row does not assign this gate itself, so it relies on the controllers above
                // having filled it.
                Assert.NotNull(LobbyGates.DayExchangeClosed);
            },
            static () =>
            {
                Assert.Null(FruitMerge.Client.Cashout.Day.Exchange_dayCtrl.Instance);
                Assert.Null(FruitMerge.Client.Cashout.Day.Exchange_amazon_dayCtrl.Instance);
                Assert.Null(FruitMerge.Client.Cashout.Day.ExchangeConfirm_dayCtrl.Instance);
                // The delegate is stored in LobbyGates and not in a day controller, so clearing
                // the controllers is not enough. A kept delegate would link the next run's lobby
                // to a controller of the run before.
                Assert.Null(LobbyGates.DayExchangeClosed);
            }),
        ["LargeCards"] = (
            static () =>
            {
                new Exchange_largeCtrl().Init();
                new Exchange_amazon_largeCtrl().Init();
                new ExchangeMain_largeCtrl().Init();
                // Set after the Init calls, so that nothing they store there can replace it before
                // the run ends.
                LargeDayStage.AmazonStageOver = static () => true;
                // Confirms that there is something to reset, as in the DayExchange row.
                Assert.NotNull(Exchange_largeCtrl.Instance);
            },
            static () =>
            {
                Assert.Null(Exchange_largeCtrl.Instance);
                Assert.Null(Exchange_amazon_largeCtrl.Instance);
                Assert.Null(ExchangeMain_largeCtrl.Instance);
                Assert.Null(LargeDayStage.AmazonStageOver);
                // The row does not set this model by name. It has to be null even after the three
                // large controllers have been started, and ExchangeLargeRedDot is an owner with a
                // reset of its own.
                Assert.Null(ExchangeLargeRedDot.Model);
            }),
        ["ActivityModel"] = (
            static () => { new FruitMerge.Client.Features.Activity.ActivityModel().Init(); Assert.NotNull(FruitMerge.Client.Features.Activity.ActivityModel.Instance); },
            static () => Assert.Null(FruitMerge.Client.Features.Activity.ActivityModel.Instance)),
        ["SingletonComponent"] = (
            static () => _ = ProbeSingleton.Instance,
            static () => Assert.False(ProbeSingleton.IsQuitting)),
    };

    /// <summary>
    /// Hands xUnit the names and not the delegates, so that each case has a readable, stable name
    /// and the test looks its pair up again. A new table row becomes a test case with no further
    /// change. As a computed property it reads the table when asked, after the static fields have
    /// been set.
    /// </summary>
    public static TheoryData<string> Names => [.. Statics.Keys];

    /// <summary>
    /// The field is private to GuidanceUI, so the row writes and reads it by reflection. The name
    /// is plain text: if the field is renamed, GetField returns null and the row throws on
    /// SetValue, which tells the maintainer to change it here too.
    /// </summary>
    private static System.Reflection.FieldInfo GuideHandField() =>
        typeof(FruitMerge.Client.UI.Guidance.GuidanceUI).GetField("_guideHand", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!;

    /// <summary>
    /// Neither this method nor the set actions put anything back, so only the change of hosts can.
    /// For VibrationSwitch, for example, SetOpen(false) runs in the first host and IsOpen has to be
    /// true in the second.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void What_a_run_sets_the_next_run_does_not_see(string name)
    {
        var (set, seesDefault) = Statics[name];
        // Leaving this block is the step under test. The using form also ends the run when the set
        // action throws, for instance on one of the asserts inside it.
        using (new HeadlessHost())
        {
            set();
        }

        // The check runs inside a new host and not between the two, so it also sees anything that
        // opening a run might bring back. No game is launched in it, which is why the rows can
        // expect values from before any settings are applied.
        using (new HeadlessHost())
        {
            seesDefault();
        }
    }

    // an owner that stopped entering its reset would pass the table only while nothing set it
    [Theory]
    [InlineData(typeof(FeatureFlags))]
    [InlineData(typeof(AppSetting))]
    [InlineData(typeof(AppFacade))]
    [InlineData(typeof(AppConst))]
    [InlineData(typeof(AppInfo))]
    [InlineData(typeof(RootRegistry))]
    [InlineData(typeof(MainLauncher))]
    [InlineData(typeof(LCApplication))]
    [InlineData(typeof(DispatcherRegistry))]
    [InlineData(typeof(Channel))]
    [InlineData(typeof(CoreSDK))]
    [InlineData(typeof(PlatformOS))]
    [InlineData(typeof(DesktopChannelAnswers))]
    [InlineData(typeof(NetworkStateUtil))]
    [InlineData(typeof(ChannelFlagUtil))]
    [InlineData(typeof(ChannelMsg_CommonCtrl))]
    [InlineData(typeof(CrashReportSDK))]
    [InlineData(typeof(PlatformAccount))]
    [InlineData(typeof(OrvantaSDK))]
    [InlineData(typeof(OrvantaSDKCtrl))]
    [InlineData(typeof(InterstitialCtrl))]
    [InlineData(typeof(InterstitialState))]
    [InlineData(typeof(IAPCtrl))]
    [InlineData(typeof(FruitMerge.Client.Features.Activity.ActivityModel))]
    [InlineData(typeof(IAPProductHelper))]
    [InlineData(typeof(StatisticCtrl))]
    [InlineData(typeof(TesselAndroid))]
    [InlineData(typeof(AdBridgeAndroidEx))]
    [InlineData(typeof(TesselCallbackManager))]
    [InlineData(typeof(EditorSdkStub))]
    [InlineData(typeof(TesselEditorHelper))]
    [InlineData(typeof(VibrationSwitch))]
    [InlineData(typeof(LogUtil))]
    [InlineData(typeof(CipherKeys))]
    [InlineData(typeof(ProjectConst))]
    [InlineData(typeof(DebugUtil))]
    [InlineData(typeof(RuntimeUtil))]
    [InlineData(typeof(CurrentSceneLoader))]
    [InlineData(typeof(TimeScaleUtil))]
    [InlineData(typeof(AnimatorUtil))]
    [InlineData(typeof(GCUtil))]
    [InlineData(typeof(ScreenConst))]
    [InlineData(typeof(RandomUtil))]
    [InlineData(typeof(SharedRandom))]
    [InlineData(typeof(IUIMgr))]
    [InlineData(typeof(LobbyGates))]
    [InlineData(typeof(TurntableSeams))]
    [InlineData(typeof(RewardIconConsts))]
    [InlineData(typeof(UIIconHelper))]
    [InlineData(typeof(RewardFlowUtil))]
    [InlineData(typeof(IStartupPopupFacts))]
    [InlineData(typeof(MainCtrl))]
    [InlineData(typeof(MoneyCtrl))]
    [InlineData(typeof(PropReceiveCtrl))]
    [InlineData(typeof(RewardGuidance))]
    [InlineData(typeof(RewardReceiveUICtrl))]
    [InlineData(typeof(GameUtil))]
    [InlineData(typeof(SpriteHttpMgr))]
    [InlineData(typeof(PlayerDataSeams))]
    [InlineData(typeof(PreferencesUploadIntervals))]
    [InlineData(typeof(StaticConstsA))]
    [InlineData(typeof(InfoHelper))]
    [InlineData(typeof(InviteInfoHelper))]
    [InlineData(typeof(InfoCtrl))]
    [InlineData(typeof(FruitMerge.Client.Gameplay.GameOver.GameOverCtrl))]
    [InlineData(typeof(FruitMerge.Client.Gameplay.Pause.PauseCtrl))]
    [InlineData(typeof(FruitMerge.Client.Gameplay.StageTask.StageTaskCtrl))]
    [InlineData(typeof(FruitMerge.Client.Gameplay.NumSlot.NumSlotCtrl))]
    [InlineData(typeof(FruitMerge.Client.Features.CheckIn.CheckInDataMgr))]
    [InlineData(typeof(UIMgr))]
    [InlineData(typeof(WSConnection))]
    [InlineData(typeof(SocketEventPump))]
    [InlineData(typeof(ReconnectCtrl))]
    [InlineData(typeof(HeartBeatCtrl))]
    [InlineData(typeof(LoginSeams))]
    [InlineData(typeof(UserSessionCtrl))]
    [InlineData(typeof(LoginObsoleteConfig))]
    [InlineData(typeof(LoginLocalCache))]
    [InlineData(typeof(LoginCtrl))]
    [InlineData(typeof(WeakNetworkCtrl))]
    [InlineData(typeof(InstallCipher))]
    [InlineData(typeof(SocialLinks))]
    [InlineData(typeof(FruitMerge.Client.UI.Notices.UpdataUICtrl))]
    [InlineData(typeof(NetTimerCtrl))]
    [InlineData(typeof(TimeMgr))]
    [InlineData(typeof(FruitMerge.Client.Cashout.Redeem.GetVerifyCodeUICtrl))]
    [InlineData(typeof(FruitMerge.Client.Debug.Console.DebuggerConsoleMB))]
    [InlineData(typeof(FruitMerge.Client.Debug.Profiler.MemoryProbe))]
    [InlineData(typeof(FruitMerge.Client.Debug.Profiler.EngineProfiler))]
    [InlineData(typeof(FruitMerge.Client.Debug.Assist.ProfilerMarkerUtil))]
    [InlineData(typeof(FruitMerge.Client.Debug.Assist.ProfilerOfflineDostorer))]
    [InlineData(typeof(FruitMerge.Client.Debug.Assist.LogViewer))]
    [InlineData(typeof(FruitMerge.Client.Debug.Demo.TesselDemo))]
    [InlineData(typeof(SingletonComponent<ProbeSingleton>))]
    [InlineData(typeof(FruitLimit))]
    [InlineData(typeof(FruitEny))]
    [InlineData(typeof(FruitSpawner))]
    [InlineData(typeof(FieldHooks))]
    [InlineData(typeof(FruitMerge.Client.UI.Guidance.GuidanceUI))]
    [InlineData(typeof(ExchangeSeams))]
    [InlineData(typeof(IAPExchangeSeams))]
    [InlineData(typeof(IAPCardDataHelper))]
    [InlineData(typeof(IAPExchangeRedSpot))]
    [InlineData(typeof(ExchangeStatusCache))]
    [InlineData(typeof(Exchange_largeCtrl))]
    [InlineData(typeof(Exchange_amazon_largeCtrl))]
    [InlineData(typeof(ExchangeMain_largeCtrl))]
    [InlineData(typeof(ExchangeMain_amazon_largeCtrl))]
    [InlineData(typeof(ExchangeTimeTips_largeCtrl))]
    [InlineData(typeof(ExchangeTimeTips_amazon_largeCtrl))]
    [InlineData(typeof(ExchangeLargeRedDot))]
    [InlineData(typeof(ExchangeAmazonLargeRedDot))]
    [InlineData(typeof(LargeDayStage))]
    [InlineData(typeof(FruitMerge.Client.Cashout.Day.Exchange_dayCtrl))]
    [InlineData(typeof(FruitMerge.Client.Cashout.Day.Exchange_amazon_dayCtrl))]
    [InlineData(typeof(FruitMerge.Client.Cashout.Day.ExchangeCondition_dayCtrl))]
    [InlineData(typeof(FruitMerge.Client.Cashout.Day.ExchangeCondition_amazon_dayCtrl))]
    [InlineData(typeof(FruitMerge.Client.Cashout.Day.ExchangeDay_dayCtrl))]
    [InlineData(typeof(FruitMerge.Client.Cashout.Day.ExchangeDay_amazon_dayCtrl))]
    [InlineData(typeof(FruitMerge.Client.Cashout.Day.ExchangeConfirm_dayCtrl))]
    [InlineData(typeof(FruitMerge.Client.Cashout.Day.ExchangeConfirm_amazon_dayCtrl))]
    [InlineData(typeof(FruitMerge.Client.Cashout.Day.ExchangeAccount_dayCtrl))]
    [InlineData(typeof(FruitMerge.Client.Cashout.Day.ExchangeAccount_amazon_dayCtrl))]
    [InlineData(typeof(TaskAchievementCtrl))]
    [InlineData(typeof(TaskAchievementHelper))]
    [InlineData(typeof(NM_AchievementUICtrl))]
    [InlineData(typeof(FruitMerge.Client.Features.VIP.VIPCtrl))]
    [InlineData(typeof(FruitMerge.Client.Features.VIP.VIPUI))]
    public void Each_known_static_enters_its_reset_once_its_type_is_used(Type owner)
    {
        // The owners enter RunState from static initialization, which .NET runs on first use and
        // once per process. This call forces it now and does nothing if it has already happened,
        // so the outcome does not depend on earlier tests. For the same reason the entries must
        // survive the end of a run: a type could not enter a second time.
        RuntimeHelpers.RunClassConstructor(owner.TypeHandle);
        // Asks for membership only, so other types in Owners do no harm. A new type with a reset
        // needs its own InlineData row above to be covered.
        Assert.Contains(owner, RunState.Owners);
    }

    /// <summary>
    /// Follows one hook and the main launch state through two complete launches. The table rows set
    /// statics by hand; here the game fills them itself, so the test also shows that a second
    /// launch can start from what the first one left.
    /// </summary>
    [Fact]
    public void A_started_game_leaves_nothing_to_the_next_run_and_hooks_set_before_a_run_are_seen_by_it()
    {
        // The lambda captures this local, so calls from either launch add to the same count: 1
        // after the first launch and still 1 after the second.
        var registered = 0;
        // Assigned before any host exists. This pins where the reset belongs: were statics cleared
        // when a run opens, the hook would be lost and the count would stay 0. Tests rely on this
        // to prepare hooks ahead of a run.
        AppSetting.PostRegistrationHook = () => registered++;
        using (var run = new AppRun())
        {
            run.Start();
            // Start alone does not finish the launch; the frames stepped here carry it on to the
            // awaited line. The result is asserted because false means that the line did not
            // appear.
            Assert.True(run.StepUntilLogged("[MainScene]Start Up App Process"));
            Assert.Equal(1, registered);
            // The application, the root object and the launch time are confirmed as filled first.
            // Otherwise the null and default checks after the run could pass on a launch that had
            // not set them.
            Assert.NotNull(AppFacade.Application);
            Assert.NotNull(RootRegistry.Get(RootRegistry.LumenFrame));
            Assert.NotEqual(default, AppConst.LaunchTime);
        }

        // Read with the first run over and the second not yet open, so the end of a run must have
        // done the clearing by itself.
        Assert.Null(AppSetting.PostRegistrationHook);
        Assert.Null(AppFacade.Application);
        Assert.Equal(AppState.Unstart, AppFacade.AppState);
        Assert.Equal(default, AppConst.LaunchTime);
        Assert.Null(Channel.current);
        // The application has just ended, yet the flag must be false again. Left at true, it would
        // tell the next launch that the game was already quitting.
        Assert.False(LCApplication.IsAppQuit);

        // the next run launches afresh, and the hook of the last one is not called again
        using (var next = new AppRun())
        {
            next.Start();
            // Reaching the same line again shows that no flag or instance from the first launch
            // holds the second one back.
            Assert.True(next.StepUntilLogged("[MainScene]Start Up App Process"));
            // The second launch went through registration with the hook gone, so the count did not
            // move to 2.
            Assert.Equal(1, registered);
        }
    }

    /// <summary>
    /// Statics of a generic class exist once per type argument, so IsQuitting here belongs to this
    /// probe and is not shared with other singletons. That is why the owner list names
    /// SingletonComponent&lt;ProbeSingleton&gt; and why its table row reads Instance: that first
    /// use creates the singleton whose end must not leave IsQuitting set.
    /// </summary>
    public sealed class ProbeSingleton : SingletonComponent<ProbeSingleton>;

    /// <summary>
    /// Refuses each request by returning false. The ProtoSender row needs no more than an object to
    /// leave in ProtoSender.Current and does not send through it.
    /// </summary>
    private sealed class NullSender : IProtoSender
    {
        public bool Send(BaseC2SJsonProto request) => false;
    }
}
