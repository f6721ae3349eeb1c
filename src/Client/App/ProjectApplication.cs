using System.Collections;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Consts;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Routines;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Client.App;

/// <summary>
/// This game's application: the new-install flag, the display modes, and the whole start-up in <see cref="Enable"/>
/// (platform, constants, engine settings, managers, registrations, <see cref="GlobalMgr"/>, then the main scene).
/// </summary>
public sealed class ProjectApplication : LCApplication
{
    public const string NewInstallKey = "isNewInstall";

    public const int TweenCapacity = 1024;

    public const int SequenceCapacity = 1024;

    private bool _isHDMode = true;

    public static ProjectApplication? Current { get; private set; }

    /// <summary>The application component, made on first use under "[LumenFrame]"; none once the application quits.</summary>
    public static ProjectApplication? Instance
    {
        get
        {
            if (Current is not null && !Current.IsDestroyed)
            {
                return Current;
            }

            if (IsAppQuit)
            {
                return null;
            }

            var obj = new SceneObject(RootRegistry.Application);
            if (RootRegistry.Get(RootRegistry.LumenFrame) is { } frame)
            {
                obj.Transform.SetParent(frame.Transform, false);
            }
            else
            {
                SceneObject.DontDestroyOnLoad(obj);
            }

            RootRegistry.Record(RootRegistry.Application, obj);
            Current = obj.AddComponent<ProjectApplication>();
            return Current;
        }
    }

    /// <summary>True for the whole first run of an install, a restart included.</summary>
    public bool IsNewInstall { get; private set; }

    /// <summary>Full render resolution (true) or 90 % of it; stored as "Application_isHDMode".</summary>
    public bool IsHDMode
    {
        get => _isHDMode;
        set
        {
            PrefsUtil.WriteBool(PrefsKeyConst.Application_isHDMode, value);
            ApplyHDMode(value);
        }
    }

    /// <summary>The stored high-frame-rate switch; either value runs at 60 frames a second.</summary>
    public bool IsHFRMode { get; private set; } = true;

    public override void Init()
    {
        base.Init();
        if (!PrefsUtil.HasKey(NewInstallKey))
        {
            IsNewInstall = true;
            EngineRuntime.Current.Settings.SetInt(NewInstallKey, 1);
        }
        else
        {
            IsNewInstall = false;
        }
    }

    public override void Enable()
    {
        AppFacade.RunPreEnable();
        base.Enable();
        PlatformInit.Init();
        Tweening.Engine.SetCapacity(TweenCapacity, SequenceCapacity);

        AppConst.Init();
        AssetPathConst.Init();
        UIColors.Init();
        if (AppConst.ApplyEngineSettings)
        {
            ApplyEngineSettings();
        }

        ManagerRegistry.FillStartUpList();
        PlatformAccountBridge.Install();
        UIShaderList.RegisterGlobalManagers();
        ManagerRegistry.RegisterAll();
        UIShaderList.InitAppResources();
        AppFacade.RunPostRegistration();
        GlobalMgr.Instance.StartUp();
        UIShaderList.InitExtra();

        CopyVersions();
        ChannelFlagUtil.Reset();
        if (AppConst.ApplyEngineSettings)
        {
            ApplyDisplayModes();
        }

        LogUtil.Log("[Application]StartUpGameMain");
        if (IsRestart)
        {
            GameMgr.Instance.EnterMain();
        }
        else
        {
            GameMgr.Instance.InitialMain();
        }
    }

    public void SetHFRMode(bool value)
    {
        PrefsUtil.WriteBool(PrefsKeyConst.Application_isHFRMode, value);
        ApplyHFRMode(value);
    }

    /// <summary>
    /// Sets the rendering resolution over two frames. The desktop keeps its window as it is: the size becomes the
    /// render scale against the screen, and the full-screen request is not followed.
    /// </summary>
    public void SetResolution(int width, int height, bool fullScreen) => StartRoutine(ResolutionRoutine(width));

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Current, this))
        {
            Current = null;
        }
    }

    // release flag, channel type and version parts from the version info
    private static void CopyVersions()
    {
        var info = VersionInfo.Instance;
        AppConst.IsRelease = info.IsRelease;
        AppConst.ChannelType = info.ChannelType;
        AppConst.AppVersionParts = info.AppVersionParts;
    }

    private static void ApplyEngineSettings()
    {
        EngineLog.Enabled = AppConst.IsEngineLogEnabled;
        EngineLog.FilterLevel = AppConst.EngineLogFilterLevel;
        var runtime = EngineRuntime.Current;
        runtime.RunInBackground = true;
        runtime.VSyncCount = 1;
        runtime.TargetFrameRate = AppConst.TargetFrameRate;
        AppConst.UpdateFrameInterval();
    }

    private void ApplyDisplayModes()
    {
        ApplyHDMode(PrefsUtil.ReadBool(PrefsKeyConst.Application_isHDMode, true));
        ApplyHFRMode(PrefsUtil.ReadBool(PrefsKeyConst.Application_isHFRMode, true));
    }

    private void ApplyHDMode(bool hd)
    {
        _isHDMode = hd;
        var screen = ScreenConst.ScreenResolution;
        var render = hd ? screen : screen * AppConst.ReducedRenderScale;
        ScreenConst.RenderResolution = render;
        SetResolution((int)MathF.Round(render.X), (int)MathF.Round(render.Y), fullScreen: true);
    }

    private void ApplyHFRMode(bool value)
    {
        // both values run at the same rate
        IsHFRMode = value;
        var runtime = EngineRuntime.Current;
        runtime.TargetFrameRate = AppConst.TargetFrameRate;
        runtime.VSyncCount = 1;
        AppConst.UpdateFrameInterval();
    }

    private static IEnumerator ResolutionRoutine(int width)
    {
        yield return WaitForEndOfFrame.Instance;
        var screen = ScreenConst.ScreenResolution;
        var scale = screen.X > 0 ? width / screen.X : 1f;
        EngineRuntime.Current.Backend.Graphics.RenderScale = Math.Clamp(scale, 0.1f, 1f);
        yield return WaitForEndOfFrame.Instance;
    }
}
