/*
 * Checks the order in which GlobalMgr takes its managers through Init, StartUp, DisposeBefore and
 * Dispose, and where component singletons are placed in the scene. The probe managers call their
 * base step and then Note, which writes to a static journal that the tests compare as a list.
 * GlobalMgr, AppDispatcher and the probes are reached through static Instance properties and
 * outlive a test, so the constructor and Dispose reset the shared state around each one. Tests
 * that need the manager group under a root create the EngineSingleton object before they touch a
 * component manager.
 */
using FruitMerge.Client.App;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.Framework.Manager;

public sealed class GlobalMgrTests : IDisposable
{
    /// <summary>
    /// Static because the singletons create the probes themselves and no list can be passed in.
    /// xUnit runs the tests of one class one after another, and the constructor empties the list
    /// before each.
    /// </summary>
    private static readonly List<string> Journal = [];
    private readonly HeadlessHost _host = new();

    public GlobalMgrTests()
    {
        Journal.Clear();
        GlobalMgr.Instance.Dispose();
    }

    public void Dispose()
    {
        // DisposeAll works from the list of added managers, so it comes before GlobalMgr itself is
        // disposed. The host goes last because component managers own scene objects.
        GlobalMgr.Instance.DisposeAll();
        GlobalMgr.Instance.Dispose();
        AppDispatcher.Instance.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void StartUp_inits_all_then_starts_all_in_list_order_then_posts_and_logs_its_end()
    {
        // The root has to exist before ProbeComponentMgr.Instance is first read, since that read
        // creates the manager and places its group under the root.
        var root = new SceneObject(ManagerGroupNames.EngineSingleton);
        AppDispatcher.Instance.AddListener(AppMsg.GlobalMgrStartUpEnd, _ => Journal.Add("posted"));
        var global = GlobalMgr.Instance;
        global.Add(ProbeB.Instance);
        global.Add(ProbeComponentMgr.Instance);
        global.Add(ProbeA.Instance);
        // A repeated Add is ignored: ProbeB appears once below, at the place of its first Add.
        global.Add(ProbeB.Instance);
        // Each log line goes into the same journal as the probe steps, so the expected list also
        // fixes where StartUp logs. Recording begins after the Adds, which keeps it to StartUp's
        // own output.
        using var log = new RecordedLog(line => Journal.Add(line));

        global.StartUp();

        // Init finishes for the whole list before the first StartUp, so a manager's StartUp may
        // rely on the others being initialised. The end message is posted after the modules start
        // and before the closing log line.
        Assert.Equal(
            [
                "[GlobalMgr]StartUp Start",
                "Init ProbeB", "Init ProbeComponentMgr", "Init ProbeA",
                "StartUp ProbeB", "StartUp ProbeComponentMgr", "StartUp ProbeA",
                "[ModuleMgr]StartUpAllModule",
                "posted",
                "[GlobalMgr]StartUp End",
            ],
            Journal);
        Assert.Same(root.Transform.Find(ManagerGroupNames.MonoManager + "/" + nameof(ProbeComponentMgr)), ProbeComponentMgr.Instance!.Transform);
        Assert.True(ProbeA.Instance.IsStartUp && ProbeComponentMgr.Instance.IsInit);
    }

    [Fact]
    public void DisposeAll_runs_DisposeBefore_on_all_then_Dispose_and_takes_the_component_managers_down()
    {
        _ = new SceneObject(ManagerGroupNames.EngineSingleton);
        // Both instances are held in locals because the flags of the disposed objects are checked
        // later, when reading ProbeA.Instance gives a new object.
        var a = ProbeA.Instance;
        var c = ProbeComponentMgr.Instance!;
        GlobalMgr.Instance.Add(a);
        GlobalMgr.Instance.Add(c);
        GlobalMgr.Instance.StartUp();
        Journal.Clear();

        GlobalMgr.Instance.DisposeAll();
        // Gives the component manager's deferred destruction a frame to finish before IsDestroyed
        // and the missing group are checked.
        _host.Step();

        // DisposeBefore runs on the whole list before the first Dispose, both in the order of Add,
        // so in DisposeBefore a manager can still use the others.
        Assert.Equal(["DisposeBefore ProbeA", "DisposeBefore ProbeComponentMgr", "Dispose ProbeA", "Dispose ProbeComponentMgr"], Journal);
        Assert.True(a.IsDispose && !a.IsInit && !a.IsStartUp);
        Assert.True(c.IsDispose && !c.IsInit && !c.IsStartUp);
        Assert.NotSame(a, ProbeA.Instance);
        Assert.True(c.IsDestroyed);
        Assert.Null(SceneObject.Find(ManagerGroupNames.MonoManager));
        Assert.Empty(GlobalMgr.Instance.Managers);
    }

    [Fact]
    public void A_manager_that_throws_stops_the_start_up_there()
    {
        var posted = false;
        AppDispatcher.Instance.AddListener(AppMsg.GlobalMgrStartUpEnd, _ => posted = true);
        GlobalMgr.Instance.Add(ProbeA.Instance);
        GlobalMgr.Instance.Add(ProbeThrows.Instance);
        GlobalMgr.Instance.Add(ProbeB.Instance);

        Assert.Throws<InvalidOperationException>(GlobalMgr.Instance.StartUp);

        // The exception leaves StartUp during the Init pass. ProbeA therefore has no StartUp
        // entry, ProbeB is not reached and the end message is not posted.
        Assert.Equal(["Init ProbeA"], Journal);
        Assert.False(posted);
        Assert.False(ProbeB.Instance.IsInit);
    }

    [Fact]
    public void The_start_up_list_holds_every_manager_once_in_its_order()
    {
        _ = new SceneObject(ManagerGroupNames.EngineSingleton);

        ManagerRegistry.FillStartUpList();
        // Filling twice must not lengthen the list: each name below still appears once and in the
        // same place.
        ManagerRegistry.FillStartUpList();
        GlobalMgr.Instance.Add(FruitMerge.Client.UI.CameraMgr.Instance);
        GlobalMgr.Instance.Add(FruitMerge.Client.Assets.AudioMgr.Instance);
        GlobalMgr.Instance.Add(FruitMerge.Client.UI.UIMgr.Instance);

        // Managers are compared by type name and position, so renaming, adding or moving one means
        // changing this list too.
        Assert.Equal(
            [
                "ModuleMgr", "AssistDebugMgr", "AssetBundleMgr", "ConfigMgr", "ConsoleMgr", "TimeMgr", "DispatcherMgr",
                "GameMgr", "ShaderMgr", "LoadPipelineMgr", "ResMgr", "SceneMgr", "VersionInfo", "WSNetMgr", "WSNetProxyMgr",
                "RoutineMgr", "HttpMgr", "SceneSwitchMgr", "ScreenshotMgr", "TestMgr", "TickMgr", "TimerMgr",
                "VersionUpdateMgr", "WorldSpaceMgr", "ChannelMgr", "GameDataMgr", "PreferencesMgr", "GMMgr", "TestMgr_Logic",
                "CameraMgr", "AudioMgr", "UIMgr",
            ],
            GlobalMgr.Instance.Managers.Select(m => m.GetType().Name));
    }

    [Fact]
    public void A_component_singleton_is_placed_by_its_group_and_is_none_once_quitting()
    {
        // With no EngineSingleton object in the scene the singleton is still created, but without
        // a parent. It is destroyed at once so that the next read of Instance builds a new one
        // under the root.
        var early = ProbeComponent.Instance!;
        Assert.Null(early.Transform.Parent);
        EngineObject.DestroyImmediate(early.SceneObject);

        var root = new SceneObject(ManagerGroupNames.EngineSingleton);
        var placed = ProbeComponent.Instance!;
        Assert.NotSame(early, placed);
        Assert.Same(root.Transform, placed.Transform.Parent);

        _host.Runtime.NotifyQuit();
        _host.Step();

        Assert.True(placed.IsDestroyed);
        // After the quit notice Instance gives null instead of creating a new object, so code that
        // runs during shutdown must allow for null.
        Assert.Null(ProbeComponent.Instance);
    }

    [Fact]
    public void A_new_manager_group_is_recorded_as_a_root_and_another_group_is_not()
    {
        new SceneObject(ManagerGroupNames.EngineSingleton);
        var mgr = ProbeComponentMgr.Instance!;
        var other = OtherGroupProbe.Instance!;

        // Creating the first component manager also creates its group and records it in
        // RootRegistry. The "[Other]" group gets a scene object as well, but no registry entry.
        var group = RootRegistry.Get(RootRegistry.MonoManager);
        Assert.NotNull(group);
        Assert.Same(group.Transform, mgr.Transform.Parent);
        Assert.Equal("[Other]", other.Transform.Parent!.SceneObject.Name);
        Assert.Null(RootRegistry.Get("[Other]"));
    }

    /// <summary>
    /// Uses the runtime type, so one helper names each probe correctly. Overrides call it after
    /// their base step, so an entry means that the base step did not throw.
    /// </summary>
    private static void Note(string step, object manager) => Journal.Add(step + " " + manager.GetType().Name);

    /// <summary>
    /// Each override keeps its base call because the tests also read IsInit, IsStartUp and
    /// IsDispose, which the probes do not set themselves.
    /// </summary>
    public sealed class ProbeA : MgrSingleton<ProbeA>
    {
        public override void Init()
        {
            base.Init();
            Note("Init", this);
        }

        public override void StartUp()
        {
            base.StartUp();
            Note("StartUp", this);
        }

        public override void DisposeBefore()
        {
            base.DisposeBefore();
            Note("DisposeBefore", this);
        }

        public override void Dispose()
        {
            base.Dispose();
            Note("Dispose", this);
        }
    }

    public sealed class ProbeB : MgrSingleton<ProbeB>
    {
        public override void Init()
        {
            base.Init();
            Note("Init", this);
        }

        public override void StartUp()
        {
            base.StartUp();
            Note("StartUp", this);
        }
    }

    public sealed class ProbeThrows : MgrSingleton<ProbeThrows>
    {
        /// <summary>
        /// Throws before any journal entry, so the list ends with the manager added before it.
        /// </summary>
        public override void Init() => throw new InvalidOperationException("probe");
    }

    public sealed class ProbeComponentMgr : BaseComponentMgr<ProbeComponentMgr>
    {
        public override void Init()
        {
            base.Init();
            Note("Init", this);
        }

        public override void StartUp()
        {
            base.StartUp();
            Note("StartUp", this);
        }

        public override void DisposeBefore()
        {
            base.DisposeBefore();
            Note("DisposeBefore", this);
        }

        public override void Dispose()
        {
            base.Dispose();
            Note("Dispose", this);
        }
    }

    /// <summary>
    /// Has no group override, and the tests expect it directly under the EngineSingleton root,
    /// unlike ProbeComponentMgr, which sits in the manager group.
    /// </summary>
    public sealed class ProbeComponent : SingletonComponent<ProbeComponent>
    {
    }

    public sealed class OtherGroupProbe : SingletonComponent<OtherGroupProbe>
    {
        public override string? GetGroupName() => "[Other]";
    }
}
