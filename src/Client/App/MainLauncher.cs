using System.Reflection;
using System.Runtime.ExceptionServices;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.App;

/// <summary>
/// The launch of the client, called by the engine once the first scene is loaded. It acts only in the scene "0_Main":
/// records the launch time, makes the kept root "[LumenFrame]" and "[Launcher]" below it, and has
/// <see cref="EngineLauncher"/> call <c>ProjectApp.Main.AppMain.Main</c> by name.
/// </summary>
public static class MainLauncher
{
    public const string FirstSceneName = "0_Main";

    public const string EntryTypeName = "ProjectApp.Main.AppMain";

    public const string EntryMethodName = "Main";

    // a launch belongs to one engine run: a new runtime (the next test) launches afresh
    private static EngineRuntime? _launchedRuntime;

    /// <summary>The launcher switch; while off, the engine's calls do nothing.</summary>
    public static bool IsLauncherOn { get; set; } = true;

    static MainLauncher() => RunState.OnRunEnd(typeof(MainLauncher), static () =>
    {
        _launchedRuntime = null;
        IsLauncherOn = true;
    });

    /// <summary>Whether this engine run has launched the client.</summary>
    public static bool IsLaunched => _launchedRuntime is not null && EngineRuntime.HasCurrent && ReferenceEquals(_launchedRuntime, EngineRuntime.Current);

    [StartupEntry(StartupPoint.AfterFirstScene)]
    public static void SceneMain()
    {
        if (!CanRun())
        {
            return;
        }

        LogUtil.Log("[MainLauncher]SceneMain");
        Main();
    }

    [StartupEntry(StartupPoint.AfterFirstScene)]
    public static void SceneLoadAfter()
    {
        if (CanRun())
        {
            LogUtil.Log("[MainLauncher]SceneLoadAfter");
        }
    }

    private static bool CanRun() =>
        IsLauncherOn && EngineRuntime.HasCurrent && EngineRuntime.Current.Scenes.ActiveScene.Name == FirstSceneName;

    private static void Main()
    {
        if (IsLaunched)
        {
            return;
        }

        LogUtil.Log("<color=green>[MainLauncher]Main</color>");
        CheckEngineVersion();

        _launchedRuntime = EngineRuntime.Current;
        AppConst.LaunchTime = TimeMgr.Instance.GetNow();
        PlatformInit.Prepare();

        RootRegistry.Clear();
        var frame = new SceneObject(RootRegistry.LumenFrame);
        RootRegistry.Record(RootRegistry.LumenFrame, frame);
        frame.AddComponent<LumenFrame>();
        SceneObject.DontDestroyOnLoad(frame);

        var launcherObject = new SceneObject(RootRegistry.Launcher);
        launcherObject.Transform.SetParent(frame.Transform, false);
        RootRegistry.Record(RootRegistry.Launcher, launcherObject);
        launcherObject.AddComponent<EngineLauncher>().Init(StartApp);
    }

    private static void CheckEngineVersion()
    {
        var engine = typeof(EngineRuntime).Assembly.GetName().Version?.ToString() ?? string.Empty;
        if (!engine.StartsWith(AppSetting.EngineVersion, StringComparison.Ordinal))
        {
            LogUtil.LogWarning($"[MainLauncher]the engine is {engine}, the build was made for {AppSetting.EngineVersion}");
        }
    }

    // the entry point is found by its fixed name only
    private static void StartApp()
    {
        var entry = typeof(MainLauncher).Assembly.GetType(EntryTypeName, throwOnError: false)
            ?.GetMethod(EntryMethodName, BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
        if (entry is null)
        {
            LogUtil.LogError($"[MainLauncher]no entry point {EntryTypeName}.{EntryMethodName}: the application does not start");
            return;
        }

        try
        {
            entry.Invoke(null, null);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
        }
    }
}
