/*
 * Runs the client's launch headlessly through AppRun, from the launcher to the login wait or on to
 * ShowScene, then covers restarts, stored settings, feature flags and focus notices. A test
 * prepares its login answer, settings, flags and hooks, calls Start, and steps frames until a
 * state or log line appears. Results are read from the recorded log, the dispatchers, the scene
 * roots and the static state of the app. Preparation has to come before Start wherever the launch
 * itself reads it.
 */
using FruitMerge.Client.App;
using FruitMerge.Client.App.Scenes;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Consts;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Client.Tests.App;

public sealed class StartUpTests
{
    /// <summary>
    /// Length of one frame in seconds at 60 frames a second, the unit in which the delays below are
    /// counted.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void Without_a_server_the_start_up_logs_its_way_and_waits_in_the_login_at_ConnectLogin()
    {
        using var run = new AppRun();
        run.Start();
        run.StepThenUntil(120, () => AppFacade.GetAppState() == AppState.ConnectLogin);

        string[] expected =
        [
            "[MainLauncher]SceneMain", "<color=green>[MainLauncher]Main</color>", "[EngineEventSystem]Init",
            "[AppMain]Main Time: ", "[Application]Init FruitMerge", "[Application]Enable FruitMerge",
            "[GlobalMgr]StartUp End", "[Application]StartUpGameMain", "[MainScene]Start Up App Process",
            "[LoginCtrl]ConnectLogin",
        ];
        var messages = run.Log.Lines.Select(l => l.Message).ToList();
        // Starting at -1 lets the first search begin at index 0. Later searches begin after the
        // previous hit, so a line that came too early is not found, and FindIndex then returns -1,
        // which fails the check below. Other log lines may stand between the expected ones.
        var at = -1;
        foreach (var line in expected)
        {
            var next = messages.FindIndex(at + 1, m => m.StartsWith(line, StringComparison.Ordinal));
            Assert.True(next > at, $"\"{line}\" missing or out of order");
            at = next;
        }

        Assert.Equal(AppState.ConnectLogin, AppFacade.GetAppState());
        Assert.Equal(0, run.Count("[MainScene]ShowScene"));
        Assert.DoesNotContain(run.Log.Lines, l => l.Kind is LogKind.Error or LogKind.Exception);

        // the roots of the launch, each where it belongs
        var frame = SceneObject.Find(RootRegistry.LumenFrame)!;
        Assert.Same(frame.Scene, run.Host.Runtime.Scenes.KeptScene);
        foreach (var name in new[] { RootRegistry.Launcher, RootRegistry.EngineEventSystem, RootRegistry.Application, RootRegistry.EngineSingleton })
        {
            Assert.Same(frame.Transform, SceneObject.Find(name)!.Transform.Parent);
        }

        // The count is exact, so adding or removing a manager means changing it here too.
        Assert.Equal(32, GlobalMgr.Instance.Managers.Count);
        Assert.Equal(1, run.Count("[MainLauncher]SceneMain"));
    }

    [Fact]
    public void With_a_login_answer_the_main_scene_walks_every_state_with_timed_progress_posts()
    {
        using var run = new AppRun();
        AppRun.AnswerLogin();
        var texts = new List<(string Text, float At)>();
        var progress = new List<(int Value, float At)>();
        var completes = new List<float>();
        var app = AppDispatcher.Instance;
        // The listeners are added before Start, since the text and progress of the first state are
        // posted during the launch. Game time is stored with each post so that the delays can be
        // worked out afterwards.
        app.AddListener(AppMsg.LoadingUIText, p => texts.Add(((string)p!, Time.GameTime)));
        app.AddListener(AppMsg.LoadingUIProgress, p => progress.Add(((int)p!, Time.GameTime)));
        app.AddListener(AppMsg.LoadingUIProgressComplete, _ => completes.Add(Time.GameTime));

        run.Start();
        Assert.True(run.StepUntilLogged("[MainScene]ShowScene"));

        // These are the numeric values of the AppState members in the order they are passed. The
        // text post carries the member's name and the progress post its number, so one array
        // checks both.
        int[] states = [0, 20, 25, 30, 60, 70, 80, 100];
        Assert.Equal(states.Select(s => ((AppState)s).ToString()), texts.Select(t => t.Text));
        Assert.Equal(states, progress.Select(p => p.Value));
        Assert.Equal(AppState.ShowScene, AppFacade.GetAppState());

        // each timed post adds one step to the delay since the last reset, counted from its own call
        for (var i = 0; i < states.Length; i++)
        {
            // For state 25, at index 2, the progress is due 3 frames or 0.05 seconds after its
            // text; for state 100, at index 7, it is due 8 frames after.
            AssertArrives(texts[i].At + ((i + 1) * Frame), progress[i].At);
        }

        var complete = Assert.Single(completes);
        // Counted from the last text this is 8 frames, half a second and 2 more frames, about
        // 0.667 seconds. The delay is back at 0 afterwards, so a later launch does not inherit it.
        AssertArrives(texts[^1].At + (states.Length * Frame) + 0.5f + (2 * Frame), complete);
        Assert.Equal(0f, AppFacade.LoadingDelay);

        // the game starts half a second after the loading view is full
        var shown = Time.GameTime;
        // Stepping stops on the frame that logged ShowScene, so the gap may exceed half a second
        // by up to one frame.
        Assert.InRange(shown - complete, 0.5f - 0.001f, 0.5f + Frame + 0.001f);
        Assert.True(FruitMerge.Client.Platform.NetworkStateUtil.isStartUpFinished);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Either_login_message_ends_the_login_step_and_no_step_runs_again_when_its_messages_repeat(bool offline)
    {
        using var run = new AppRun();
        // The login gets no answer of its own here, which leaves the test to send the one message
        // that ends the step.
        AppRun.AnswerLogin(answer: false);
        run.Start();
        run.StepThenUntil(120, () => AppFacade.GetAppState() == AppState.ConnectLogin);
        Assert.Equal(AppState.ConnectLogin, AppFacade.GetAppState());

        var ctrl = CtrlDispatcher.Instance;
        var app = AppDispatcher.Instance;
        ctrl.Dispatch(offline ? CtrlMsg.WeakNetworkLogin : CtrlMsg.LoginSuccess, null);
        Assert.True(run.StepUntilLogged("[MainScene]ShowScene"));

        // These listeners are added after ShowScene, so whatever they record comes from the
        // repeated messages below and not from the launch.
        var texts = new List<string>();
        var loadingCompletes = 0;
        app.AddListener(AppMsg.LoadingUIText, p => texts.Add((string)p!));
        ctrl.AddListener(CtrlMsg.LoadingComplete, _ => loadingCompletes++);
        foreach (var id in new[] { AppMsg.AssetsInited, AppMsg.PermanentAssetsInited, AppMsg.ClientConfigParsed, AppMsg.LoadingUIProgressComplete })
        {
            app.Dispatch(id, null);
        }

        // Both login messages are sent, whichever one ended the step: the one already used and the
        // one that never came must each leave the state alone.
        foreach (var id in new[] { CtrlMsg.LoginSuccess, CtrlMsg.WeakNetworkLogin, CtrlMsg.PreferencesInited })
        {
            ctrl.Dispatch(id, null);
        }

        // 120 frames are two seconds, well beyond the half-second waits of the launch, so a step
        // that ran again with a delay would still show up.
        run.Host.Step(120);
        Assert.Empty(texts);
        Assert.Equal(0, loadingCompletes);
        Assert.Equal(1, run.Count("[MainScene]ShowScene"));
        Assert.Equal(AppState.ShowScene, AppFacade.GetAppState());
    }

    [Fact]
    public void A_restart_keeps_the_kept_roots_and_builds_everything_else_again()
    {
        using var run = new AppRun();
        AppRun.AnswerLogin();
        run.Start();
        Assert.True(run.StepUntilLogged("[MainScene]ShowScene"));

        // References from the first run are held so that identity can be compared after the
        // restart: the launcher, event system and application must be the same objects, the
        // singleton root, modules and scene manager new ones.
        var launcher = SceneObject.Find(RootRegistry.Launcher);
        var eventSystem = SceneObject.Find(RootRegistry.EngineEventSystem);
        var application = SceneObject.Find(RootRegistry.Application);
        var oldRoot = SceneObject.Find(RootRegistry.EngineSingleton)!;
        var oldModules = ModuleMgr.Instance;
        var oldScenes = SceneMgr.Instance;
        // Two objects that do not belong to the kept roots, one outside the frame and one beneath
        // it. Being a child of the kept frame does not save the second from the restart.
        var stray = new SceneObject("Stray");
        var underFrame = new SceneObject("[UI]");
        underFrame.Transform.SetParent(SceneObject.Find(RootRegistry.LumenFrame)!.Transform, false);
        var heldShows = 0;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.ShowScene, _ => heldShows++);
        var tweened = 0f;
        var completed = false;
        // The tween lasts 10 seconds, so it is still under way when the restart comes. Finishing
        // it instead of killing it would set the value to 1 and call OnComplete.
        Tweening.To(() => tweened, v => tweened = v, 1f, 10f).OnComplete(() => completed = true);
        run.Host.Step();

        GameMgr.Instance.Restart();
        // The log still holds the first run's line, so the wait has to be for the second one.
        Assert.True(run.StepUntilLogged("[MainScene]ShowScene", times: 2));

        Assert.Equal(1, run.Count("[Application]Restart"));
        Assert.Equal(1, run.Count("[GameMgr]EnterMain"));
        Assert.Equal(1, run.Count("[GameMgr]InitialMain"));
        Assert.True(run.App.IsRestart);
        Assert.Equal(1, run.App.RestartCount);
        // The application object survives, and with it the flag of this launch, although the
        // stored key was already written at the first start.
        Assert.True(run.App.IsNewInstall);

        Assert.Same(launcher, SceneObject.Find(RootRegistry.Launcher));
        Assert.Same(eventSystem, SceneObject.Find(RootRegistry.EngineEventSystem));
        Assert.Same(application, SceneObject.Find(RootRegistry.Application));
        Assert.True(oldRoot.IsDestroyed);
        Assert.NotSame(oldRoot, SceneObject.Find(RootRegistry.EngineSingleton));
        Assert.True(stray.IsDestroyed);
        Assert.True(underFrame.IsDestroyed);
        Assert.NotSame(oldModules, ModuleMgr.Instance);
        Assert.NotSame(oldScenes, SceneMgr.Instance);

        // killed without completing; the listener of the old run is gone with its dispatcher tables
        Assert.False(completed);
        Assert.True(tweened < 1f);
        Assert.Equal(0, heldShows);
        Assert.Equal(AppState.ShowScene, AppFacade.GetAppState());
        Assert.DoesNotContain(run.Log.Lines, l => l.Kind is LogKind.Error or LogKind.Exception);
    }

    [Fact]
    public void Two_restarts_in_one_frame_build_the_framework_once()
    {
        using var run = new AppRun();
        AppRun.AnswerLogin();
        run.Start();
        Assert.True(run.StepUntilLogged("[MainScene]ShowScene"));

        GameMgr.Instance.Restart();
        GameMgr.Instance.Restart();
        Assert.True(run.StepUntilLogged("[MainScene]ShowScene", times: 2));
        // Extra frames give a second rebuild time to appear in the log before the counts are
        // taken.
        run.Host.Step(30);

        Assert.Equal(2, run.App.RestartCount);
        // One of the two lines is from the launch and one from the restart, while RestartCount
        // still counts both calls.
        Assert.Equal(2, run.Count("[GlobalMgr]StartUp End"));
        Assert.Equal(2, run.Count("[MainScene]ShowScene"));
    }

    [Fact]
    public void A_restart_while_the_game_is_paused_runs_time_again_and_reaches_the_main_scene()
    {
        using var run = new AppRun();
        AppRun.AnswerLogin();
        run.Start();
        Assert.True(run.StepUntilLogged("[MainScene]ShowScene"));
        GameMgr.Instance.Pause();

        GameMgr.Instance.Restart();

        Assert.True(run.StepUntilLogged("[MainScene]ShowScene", times: 2));
        // The time scale and both pause flags have to be reset together; one left behind would
        // make the new run look paused to whoever reads it.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(GameMgr.Instance.IsPause);
        Assert.False(FruitMerge.Client.Platform.NetworkStateUtil.isPaused);
    }

    [Fact]
    public void The_new_install_flag_is_true_on_the_first_launch_only()
    {
        // Both runs share this folder, which carries the stored key from one to the other. The
        // first run is closed before the second opens, and the second is disposed on leaving the
        // try block, before the folder is deleted.
        var folder = AppRun.NewDataFolder();
        try
        {
            using (var first = new AppRun(folder))
            {
                first.Start();
                Assert.True(first.App.IsNewInstall);
                Assert.Equal(1, first.Settings.GetInt(ProjectApplication.NewInstallKey));
            }

            using var second = new AppRun(folder);
            second.Start();
            Assert.False(second.App.IsNewInstall);
            Assert.Equal(1, second.Settings.GetInt(ProjectApplication.NewInstallKey));
        }
        finally
        {
            AppRun.DeleteFolder(folder);
        }
    }

    [Theory]
    [InlineData(null, 1f)]
    [InlineData(1, 1f)]
    [InlineData(2, 0.9f)]
    public void The_HD_mode_sets_the_render_size_and_the_frame_rate_stays_60(int? stored, float scale)
    {
        using var run = new AppRun(backend: new HeadlessBackend(1080, 1920));
        // A null leaves the key unset, which tests the default: HD on, the same as a stored 1. A
        // stored 2 turns it off.
        if (stored is { } value)
        {
            run.Settings.SetInt(PrefsKeyConst.Application_isHDMode, value);
        }

        // A stored high frame rate setting must not move the target from 60, whatever the HD mode.
        run.Settings.SetInt(PrefsKeyConst.Application_isHFRMode, 2);
        run.Start();
        run.Host.Step(3);

        Assert.Equal(scale == 1f, run.App.IsHDMode);
        // With HD off the render size is 972 by 1728, while ResolutionText below goes on giving
        // the full screen size.
        Assert.Equal(1080 * scale, ScreenConst.RenderResolution.X, 0.01f);
        Assert.Equal(1920 * scale, ScreenConst.RenderResolution.Y, 0.01f);
        Assert.Equal(scale, run.Host.Graphics.RenderScale, 0.001f);
        Assert.Equal(60, run.Host.Runtime.TargetFrameRate);
        Assert.Equal(1, run.Host.Runtime.VSyncCount);
        Assert.Equal(1f / 60f, AppConst.FrameInterval, 0.000001f);
        Assert.Equal("1080x1920", ScreenConst.ResolutionText);
    }

    [Fact]
    public void Switching_HD_off_stores_it_and_scales_the_render()
    {
        using var run = new AppRun();
        run.Start();
        run.App.IsHDMode = false;
        run.Host.Step(2);

        // Off is stored as 2 and not as 0, matching the value the theory above puts in.
        Assert.Equal(2, run.Settings.GetInt(PrefsKeyConst.Application_isHDMode));
        Assert.Equal(0.9f, run.Host.Graphics.RenderScale, 0.001f);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_feature_switched_off_gets_no_listeners(bool on, int shows)
    {
        using var run = new AppRun();
        AppRun.AnswerLogin();
        FeatureFlags.Redeem = on;
        var feature = new SwitchedFeatureCtrl();
        // The hook registers the ctrl whether the flag is on or off, so a count of 0 shows that
        // its listeners were withheld and not that it was missing. Flag and hook are both set
        // before Start because registration happens during the launch.
        AppSetting.PostRegistrationHook += () => ModuleMgr.Instance.RegisterCtrl("SwitchedFeatureCtrl", feature);

        run.Start();
        Assert.True(run.StepUntilLogged("[MainScene]ShowScene"));

        Assert.Equal(shows, feature.Shows);
    }

    [Fact]
    public void Focus_and_pause_notices_become_application_messages()
    {
        using var run = new AppRun();
        run.Start();
        run.Host.Step();
        long seenAtLoss = 0;
        var got = new List<string>();
        // The time is read inside the listener, so it has to be stored before the message is
        // dispatched; reading it after the notice would not prove that order.
        AppDispatcher.Instance.AddListener(AppMsg.AppFocusLost, p => seenAtLoss = run.App.LastFocusFlaseTime);
        AppDispatcher.Instance.AddListener(AppMsg.AppPause, p => got.Add("pause " + p));
        MainThreadDispatcher.Instance!.AddListener(MainThreadMsg.AppFocus, p => got.Add("focus " + p));
        MainThreadDispatcher.Instance!.AddListener(MainThreadMsg.AppResume, p => got.Add("resume " + p));

        run.Host.Runtime.NotifyFocus(false);
        run.Host.Runtime.NotifyPause(true);
        run.Host.Runtime.NotifyPause(false);
        run.Host.Runtime.NotifyFocus(true);
        // The pause message is dispatched within NotifyPause, whereas resume and focus go through
        // the main thread dispatcher and wait for a step. They then arrive in the order they were
        // notified.
        Assert.Equal(["pause True"], got);
        run.Host.Step();

        // the loss time is there for the loss's listeners; focus and resume arrive in the next frame step
        Assert.NotEqual(0, seenAtLoss);
        Assert.Equal(["pause True", "resume False", "focus True"], got);
        Assert.True(run.App.IsAppFocus);
        Assert.False(run.App.IsAppPause);
    }

    /// <summary>
    /// Passes when a post arrives on time or up to one frame late, since it can only fire on a
    /// frame step. The 0.001 on both sides absorbs float rounding: a due time of 0.05 accepts about
    /// 0.049 to 0.068.
    /// </summary>
    private static void AssertArrives(float due, float at) =>
        Assert.InRange(at, due - 0.001f, due + Frame + 0.001f);
}
