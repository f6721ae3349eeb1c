using System.Collections;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.Native;
using FruitMerge.Engine.Routines;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Client.Framework;

/// <summary>
/// The application object on "[Application]": starts the framework, restarts it in place, quits, and turns the
/// engine's focus, pause and quit notices and the Android Home and Back keys into application messages.
/// <para>Order of calls: <see cref="Init"/> once, <see cref="Enable"/> at launch and again at the end of each
/// <see cref="Restart"/>.</para>
/// Restart: every tween is killed and every object destroyed but the frame root and the kept roots
/// (<see cref="RootRegistry.KeptOnRestart"/>); at the end of the frame the modules and managers are disposed and
/// "[EngineSingleton]" destroyed; at the end of the next one <see cref="Enable"/> runs again.
/// </summary>
public abstract class LCApplication : Component
{
    public const int HomeKeyCode = (int)Key.Home;
    public const int EscapeKeyCode = (int)Key.Escape;

    // quitting belongs to one engine run: the next run (a new process, the next test) starts afresh
    private static EngineRuntime? _quitRuntime;

    private bool _isRestarting;

    static LCApplication() => RunState.OnRunEnd(typeof(LCApplication), static () => _quitRuntime = null);

    /// <summary>Set when the engine announces that the application quits.</summary>
    public static bool IsAppQuit =>
        _quitRuntime is not null && EngineRuntime.HasCurrent && ReferenceEquals(_quitRuntime, EngineRuntime.Current);

    public bool IsRestart { get; private set; }

    public int RestartCount { get; private set; }

    public bool IsAppFocus { get; private set; }

    public bool IsAppPause { get; private set; }

    /// <summary>Server-corrected Unix seconds when focus was last lost.</summary>
    public long LastFocusFlaseTime { get; private set; }

    public virtual void Init()
    {
        LogUtil.Log("[Application]Init " + AppSetting.ShortName);
        IsAppFocus = true;
        OnFrameworkInit();
    }

    public virtual void Enable()
    {
        LogUtil.Log("[Application]Enable " + AppSetting.ShortName);
        RootRegistry.Record(RootRegistry.Application, SceneObject);
        var root = new SceneObject(RootRegistry.EngineSingleton);
        if (RootRegistry.Get(RootRegistry.LumenFrame) is { } frame)
        {
            root.Transform.SetParent(frame.Transform, false);
        }
        else
        {
            SceneObject.DontDestroyOnLoad(root);
        }

        RootRegistry.Record(RootRegistry.EngineSingleton, root);
    }

    public virtual void Restart()
    {
        LogUtil.Log("[Application]Restart");
        IsRestart = true;
        RestartCount++;

        // a second call before the running restart ends would build the framework twice
        if (_isRestarting)
        {
            return;
        }

        _isRestarting = true;
        StartRoutine(RestartRoutine());
    }

    public virtual void Quit() => EngineRuntime.Current.RequestQuit();

    public virtual void OnClickAppHome()
    {
        AppDispatcher.Instance.Dispatch(AppMsg.AppHome, null);
        LogUtil.Log("[Application]OnClickAppHome");
    }

    public virtual void OnClickAppEscape()
    {
        AppDispatcher.Instance.Dispatch(AppMsg.AppEscape, null);
        LogUtil.Log("[Application]OnClickAppEscape");
    }

    /// <summary>The framework's own start-up hook; empty.</summary>
    protected virtual void OnFrameworkInit()
    {
    }

    protected override void OnApplicationFocus(bool focused)
    {
        LogUtil.Log("[Application]OnApplicationFocus: " + (focused ? "True" : "False"));
        IsAppFocus = focused;
        if (focused)
        {
            MainThreadDispatcher.Instance?.Dispatch(MainThreadMsg.AppFocus, true);
            return;
        }

        // listeners of the loss read the time
        LastFocusFlaseTime = TimeMgr.Instance.GetServerSeconds();
        AppDispatcher.Instance.Dispatch(AppMsg.AppFocusLost, false);
    }

    protected override void OnApplicationPause(bool paused)
    {
        LogUtil.Log("[Application]OnApplicationPause: " + (paused ? "True" : "False"));
        IsAppPause = paused;
        if (paused)
        {
            AppDispatcher.Instance.Dispatch(AppMsg.AppPause, true);
            return;
        }

        MainThreadDispatcher.Instance?.Dispatch(MainThreadMsg.AppResume, false);
    }

    protected override void OnApplicationQuit()
    {
        LogUtil.Log("[Application]OnApplicationQuit");
        _quitRuntime = EngineRuntime.Current;
        AppDispatcher.Instance.Dispatch(AppMsg.AppQuit, null);
        DisposeModulesAndManagers();
    }

    protected override void Update()
    {
        if (!NativeBridge.IsOn(NativeBridge.Android))
        {
            return;
        }

        var input = EngineRuntime.Current.Input;
        if (input.IsKeyPressed(Key.Home))
        {
            OnClickAppHome();
        }

        if (input.IsKeyPressed(Key.Escape))
        {
            OnClickAppEscape();
        }
    }

    private static void DisposeModulesAndManagers()
    {
        ModuleMgr.Instance.DisposeAllModules();
        GlobalMgr.Instance.DisposeAll();
        GlobalMgr.Instance.Dispose();

        // the restart killed the timers that would have run the delay down, so the next start-up begins at none
        AppFacade.ResetLoadingDelay();
    }

    private IEnumerator RestartRoutine()
    {
        Tweening.KillAll(complete: false);
        DestroyAllButKept();
        yield return WaitForEndOfFrame.Instance;

        DisposeModulesAndManagers();
        EngineObject.Destroy(RootRegistry.Get(RootRegistry.EngineSingleton) ?? SceneObject.Find(RootRegistry.EngineSingleton));
        yield return WaitForEndOfFrame.Instance;

        _isRestarting = false;
        Enable();
    }

    private static void DestroyAllButKept()
    {
        var scenes = EngineRuntime.Current.Scenes;
        var roots = new List<SceneObject>();
        foreach (var scene in scenes.LoadedScenes)
        {
            scene.GetRootObjects(roots);
        }

        scenes.KeptScene.GetRootObjects(roots);
        foreach (var root in roots)
        {
            DestroyUnlessKept(root.Transform, isTop: true);
        }
    }

    // an object stays when it or an object above it bears a kept name; the frame root stays, its other children go
    private static void DestroyUnlessKept(Transform node, bool isTop)
    {
        var name = node.SceneObject.Name;
        if (IsKeptName(name))
        {
            return;
        }

        if ((isTop && name == RootRegistry.LumenFrame) || HoldsKept(node))
        {
            for (var i = node.ChildCount - 1; i >= 0; i--)
            {
                DestroyUnlessKept(node.GetChild(i), isTop: false);
            }

            return;
        }

        EngineObject.Destroy(node.SceneObject);
    }

    private static bool HoldsKept(Transform node)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (IsKeptName(child.SceneObject.Name) || HoldsKept(child))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsKeptName(string name)
    {
        foreach (var kept in RootRegistry.KeptOnRestart)
        {
            if (kept == name)
            {
                return true;
            }
        }

        return false;
    }
}
