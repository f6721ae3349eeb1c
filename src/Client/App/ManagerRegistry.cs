using FruitMerge.Client.App.Scenes;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Debug;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Net;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.App;

/// <summary>The client's start-up registrations: the managers in their fixed order, then scenes, tables, messages, modules and UI packages.</summary>
public static class ManagerRegistry
{
    /// <summary>Creates the managers and adds them to <see cref="GlobalMgr"/>'s list; their order is the order of <c>Init</c> and <c>StartUp</c>.</summary>
    public static void FillStartUpList()
    {
        var global = GlobalMgr.Instance;
        global.Add(ModuleMgr.Instance);
        global.Add(AssistDebugMgr.Instance);
        global.Add(AssetBundleMgr.Instance);
        global.Add(ConfigMgr.Instance);
        global.Add(ConsoleMgr.Instance);
        global.Add(TimeMgr.Instance);
        global.Add(DispatcherMgr.Instance);
        global.Add(GameMgr.Instance);
        global.Add(ShaderMgr.Instance);
        global.Add(LoadPipelineMgr.Instance);
        global.Add(ResMgr.Instance);
        global.Add(SceneMgr.Instance);
        global.Add(VersionInfo.Instance);
        global.Add(WSNetMgr.Instance);
        global.Add(WSNetProxyMgr.Instance);
        global.Add(RoutineMgr.Instance);
        global.Add(HttpMgr.Instance);
        global.Add(SceneSwitchMgr.Instance);
        global.Add(ScreenshotMgr.Instance);
        global.Add(TestMgr.Instance);
        global.Add(TickMgr.Instance);
        global.Add(TimerMgr.Instance);
        global.Add(VersionUpdateMgr.Instance);
        global.Add(WorldSpaceMgr.Instance);
        global.Add(ChannelMgr.Instance);
        global.Add(GameDataMgr.Instance);
        global.Add(PreferencesMgr.Instance);
        global.Add(GMMgr.Instance);
        global.Add(TestMgr_Logic.Instance);
    }

    /// <summary>Everything the managers find registered when they start, in this order.</summary>
    public static void RegisterAll()
    {
        RegisterScenes();
        RegisterConfigTables();
        RegisterProtocols();
        RegisterModules();
        RegisterUIPackages();
    }

    // the three logical scenes
    private static void RegisterScenes() => SceneRegistry.RegisterScenes();

    // every configuration table with ConfigMgr under its table name
    private static void RegisterConfigTables() => ConfigRegistry.RegisterTables();

    // every request and reply name with its message class
    private static void RegisterProtocols() => ProtoRegistry.RegisterProtocols();

    // models, views, ctrls, then UI ctrls
    private static void RegisterModules()
    {
        ModuleRegistry.RegisterModels();
        ModuleRegistry.RegisterUIs();
        ModuleRegistry.RegisterCtrls();
        ModuleRegistry.RegisterUICtrls();
    }

    // bind every UI package, then load the two common ones
    private static void RegisterUIPackages()
    {
        UIPackageBinder.BindAll();
        UIPackageBinder.LoadCommonPackages();
    }
}
