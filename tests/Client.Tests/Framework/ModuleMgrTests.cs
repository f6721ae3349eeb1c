/*
 * Tests the order in which ModuleMgr drives its modules through create, init, start-up, read-data,
 * start-game and dispose. Probe modules write "name.hook" into a shared static Journal, and the
 * manager's own log lines go into the same list, so one comparison covers both calls and phase
 * ends. Most tests register a few probes by hand; the last one starts the full set of managers on
 * a headless host. ModuleMgr, GlobalMgr and the disabled-module list are global, so each test
 * resets them before or after itself.
 */
using FruitMerge.Client.App;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Framework;

public sealed class ModuleMgrTests : IDisposable
{
    /// <summary>
    /// Static so that the nested probe classes can write to it without a reference to the test. It
    /// outlives a test instance, hence the clear in the constructor.
    /// </summary>
    private static readonly List<string> Journal = [];
    private readonly HeadlessHost _host = new();
    private readonly RecordedLog _log;

    public ModuleMgrTests()
    {
        Journal.Clear();
        // Disposing gives the next Instance access a new manager with no modules from an earlier
        // test.
        ModuleMgr.Instance.Dispose();
        AppConst.DisabledModules.Clear();
        // Only lines with the manager's prefix enter the Journal; other log output would break the
        // exact comparisons. All lines remain readable through _log.
        _log = new RecordedLog(line =>
        {
            if (line.StartsWith("[ModuleMgr]", StringComparison.Ordinal))
            {
                Journal.Add(line);
            }
        });
    }

    public void Dispose()
    {
        // Recording ends before the teardown below, so the log lines of the teardown are not
        // captured.
        _log.Dispose();
        AppConst.DisabledModules.Clear();
        ModuleMgr.Instance.Dispose();
        // The managers are disposed first, then the GlobalMgr singleton that holds them, and the
        // host last.
        GlobalMgr.Instance.DisposeAll();
        GlobalMgr.Instance.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Phases_reach_models_then_ctrls_then_UI_ctrls_and_a_listed_ctrl_only_reads_data()
    {
        // CtrlB is listed as disabled before InitModule. It then appears in one row of the table
        // below, AllModuleReadData, and in no other, not even the dispose row.
        AppConst.DisabledModules.Add("CtrlB");
        var mgr = ModuleMgr.Instance;
        mgr.RegisterModel("ModelA", new ProbeModel());
        mgr.RegisterModel("ModelB", new ProbeModel());
        mgr.RegisterUI("ProbeUI", typeof(ProbeView));
        mgr.RegisterCtrl("CtrlA", new ProbeCtrl());
        mgr.RegisterCtrl("CtrlB", new ProbeCtrl());
        mgr.RegisterUICtrl("UICtrlA", new ProbeUICtrl());
        mgr.RegisterUICtrl("UICtrlB", new ProbeUICtrl());

        (Action Phase, string[] Calls)[] table =
        [
            (mgr.InitModule,
            [
                "ModelA.OnCreate", "ModelB.OnCreate", "CtrlA.OnCreate", "UICtrlA.OnCreate", "UICtrlB.OnCreate",
                .. Init("ModelA"), .. Init("ModelB"), .. Init("CtrlA"), .. Init("UICtrlA"), .. Init("UICtrlB"),
                "[ModuleMgr]InitModule",
            ]),
            (mgr.StartUpAllModule,
            [
                "ModelA.OnStartUp", "ModelB.OnStartUp", "CtrlA.OnStartUp", "UICtrlA.OnStartUp", "UICtrlB.OnStartUp",
                "[ModuleMgr]StartUpAllModule",
            ]),
            (mgr.AllModuleReadData,
            [
                "ModelA.OnReadData", "ModelB.OnReadData", "CtrlA.OnReadData", "CtrlB.OnReadData", "UICtrlA.OnReadData",
                "UICtrlB.OnReadData", "[ModuleMgr]AllModuleReadData",
            ]),
            (mgr.AllModuleStartGame,
            [
                "ModelA.OnStartGame", "ModelB.OnStartGame", "CtrlA.OnStartGame", "UICtrlA.OnStartGame", "UICtrlB.OnStartGame",
                "[ModuleMgr]AllModuleStartGame",
            ]),
            (mgr.DisposeAllModules,
            [
                .. Dispose("ModelA"), .. Dispose("ModelB"), .. Dispose("CtrlA"), .. Dispose("UICtrlA"), .. Dispose("UICtrlB"),
            ]),
        ];

        // Fetched up front because DisposeAllModules empties the tables, while the flags of these
        // objects are still checked after it.
        var ctrlA = mgr.GetCtrl("CtrlA")!;
        var ctrlB = mgr.GetCtrl("CtrlB")!;
        // The rows run in order on one manager, so each phase starts from the state the previous
        // one left. The rows cannot be shuffled or run alone.
        for (var i = 0; i < table.Length; i++)
        {
            // Drops what earlier steps logged, so the comparison sees the calls of this phase
            // alone.
            Journal.Clear();
            table[i].Phase();
            Assert.Equal(table[i].Calls, Journal);
            // Checked right after InitModule, since the later dispose phase clears IsCreated
            // again.
            if (i == 0)
            {
                Assert.True(ctrlA.IsEnabled && ctrlA.IsCreated);
                Assert.False(ctrlB.IsEnabled || ctrlB.IsCreated);
            }
        }

        Assert.False(ctrlA.IsCreated);
        // Disposing drops the module instances but keeps the view types, so ProbeUI can still be
        // looked up at the end.
        Assert.Empty(mgr.Models);
        Assert.Empty(mgr.Ctrls);
        Assert.Empty(mgr.UICtrls);
        Assert.Null(mgr.GetModel("ModelA"));
        Assert.Equal(typeof(ProbeView), mgr.GetUIType("ProbeUI"));
    }

    [Fact]
    public void SetCtrlEnable_switches_only_from_on_and_created_or_from_off_and_not_created()
    {
        // Gives the two starting states: CtrlA is on and created after InitModule, UICtrlB is off
        // and not created.
        AppConst.DisabledModules.Add("UICtrlB");
        var mgr = ModuleMgr.Instance;
        mgr.RegisterCtrl("CtrlA", new ProbeCtrl());
        mgr.RegisterUICtrl("UICtrlB", new ProbeUICtrl());
        mgr.InitModule();
        mgr.StartUpAllModule();

        (Action Switch, string[] Calls)[] table =
        [
            (() => mgr.SetCtrlEnable("CtrlA", true), []),
            (() => mgr.SetCtrlEnable("CtrlA", false), Dispose("CtrlA")),
            (() => mgr.SetCtrlEnable("CtrlA", false), []),
            (() => mgr.SetCtrlEnable("CtrlA", true), ["CtrlA.OnCreate", .. Init("CtrlA"), "CtrlA.OnStartUp"]),
            (() => mgr.SetUICtrlEnable("UICtrlB", false), []),
            (() => mgr.SetUICtrlEnable("UICtrlB", true), ["UICtrlB.OnCreate", .. Init("UICtrlB"), "UICtrlB.OnStartUp"]),
            (() => mgr.SetCtrlEnable("UICtrlB", false), ["[ModuleMgr]No Have This Ctrl UICtrlB"]),
        ];

        // Each row depends on the switches before it. CtrlA is on, so true does nothing; false
        // disposes it; a second false does nothing; true then creates, inits and starts it again.
        // In the last row SetCtrlEnable searches the ctrls only, so the name of a UI ctrl is
        // reported as missing.
        foreach (var (toggle, calls) in table)
        {
            Journal.Clear();
            toggle();
            Assert.Equal(calls, Journal);
        }

        // Both end switched on: the failed last row left UICtrlB as it was.
        Assert.True(mgr.GetCtrl("CtrlA")!.IsEnabled && mgr.GetUICtrl("UICtrlB")!.IsCreated);
    }

    [Fact]
    public void A_second_module_under_a_name_takes_the_place_of_the_first_and_missing_names_log_errors()
    {
        var mgr = ModuleMgr.Instance;
        var first = new ProbeModel();
        var second = new ProbeModel();
        mgr.RegisterModel("ModelA", first);
        mgr.RegisterModel("ModelB", new ProbeModel());
        // Registering ModelA again puts the new object in the old one's position, so the order
        // stays ModelA, ModelB rather than moving the newcomer to the end.
        mgr.RegisterModel("ModelA", second);

        mgr.InitModule();

        Assert.Equal([second, mgr.GetModel("ModelB")!], mgr.Models);
        // The replaced model got no hook at all, neither creation nor disposal.
        Assert.Equal(0, first.Calls);
        Assert.True(second.Calls > 0);

        Assert.Null(mgr.GetModel("Nope"));
        Assert.Null(mgr.GetUIType("Nope"));
        Assert.Null(mgr.GetCtrl("Nope"));
        Assert.Null(mgr.GetUICtrl("Nope"));
        // The four lookups must be the only errors, in call order, which also shows that replacing
        // ModelA logged none. The texts are compared exactly, including the space that only the UI
        // message has after its prefix.
        Assert.Equal(
            [
                "[ModuleMgr]No Have This Model Nope",
                "[ModuleMgr] No Have this UI Nope",
                "[ModuleMgr]No Have This Ctrl Nope",
                "[ModuleMgr]No Have This UICtrl Nope",
            ],
            _log.Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message));
    }

    [Fact]
    public void A_throwing_hook_ends_the_phase_at_its_module()
    {
        var mgr = ModuleMgr.Instance;
        // Fails in the start-up phase only, so InitModule below still completes for both models.
        mgr.RegisterModel("ModelA", new ProbeModel { ThrowOn = "OnStartUp" });
        mgr.RegisterModel("ModelB", new ProbeModel());
        mgr.InitModule();
        Journal.Clear();

        Assert.Throws<InvalidOperationException>(mgr.StartUpAllModule);

        // The probe notes the call before it throws, so ModelA is present. ModelB and the
        // manager's closing "[ModuleMgr]StartUpAllModule" line are absent because the exception
        // left the phase at once.
        Assert.Equal(["ModelA.OnStartUp"], Journal);
    }

    [Fact]
    public void Headless_start_up_runs_InitModule_first_and_StartUpAllModule_after_every_manager_started()
    {
        // The scene object with the engine singleton's name is made before the managers are listed
        // and started.
        _ = new SceneObject(ManagerGroupNames.EngineSingleton);
        ManagerRegistry.FillStartUpList();
        // Added after the start-up list is filled, so its Init and StartUp mark the end of the
        // managers' own passes.
        GlobalMgr.Instance.Add(LastManager.Instance);
        ManagerRegistry.RegisterAll();

        GlobalMgr.Instance.StartUp();

        // InitModule comes before the last manager's Init, and StartUpAllModule only after its
        // StartUp, so modules start when the managers are up.
        Assert.Equal(
            ["[ModuleMgr]InitModule", "LastManager.Init", "LastManager.StartUp", "[ModuleMgr]StartUpAllModule"],
            Journal);
        var mgr = ModuleMgr.Instance;
        Assert.All(mgr.Ctrls, c => Assert.True(c.IsCreated, c.Name));
        Assert.All(mgr.UICtrls, c => Assert.True(c.IsCreated, c.Name));

        // the configuration manager and the main scene call these two when their moments come
        mgr.AllModuleReadData();
        mgr.AllModuleStartGame();
        // The Journal still holds the start-up lines, so only its last two entries are compared.
        Assert.Equal(["[ModuleMgr]AllModuleReadData", "[ModuleMgr]AllModuleStartGame"], Journal.TakeLast(2));

        mgr.DisposeAllModules();
        Assert.Empty(mgr.Models);
        // View types outlive the disposal of the modules; 95 is the full number of registered
        // views.
        Assert.Equal(95, mgr.UITypes.Count);
    }

    /// <summary>
    /// The hooks one module runs during init. Dispatchers are fetched before listeners are added to
    /// them, and OnInit comes last.
    /// </summary>
    private static string[] Init(string name) =>
        [name + ".GetDispatchers", name + ".AddListener", name + ".AddServerListener", name + ".OnInit"];

    /// <summary>
    /// The counterpart for disposal: listeners are removed first and dispatchers cleared last, so
    /// they are still available while the module detaches.
    /// </summary>
    private static string[] Dispose(string name) =>
        [name + ".RemoveListener", name + ".RemoveServerListener", name + ".OnDispose", name + ".ClearDispatchers"];

    /// <summary>
    /// Records the hooks it receives, counts them, and can throw from one chosen hook. OnReset
    /// stands in none of the expected lists, so an unexpected reset would fail a comparison.
    /// </summary>
    private sealed class ProbeModel : BaseModel
    {
        /// <summary>
        /// Name of the hook that should throw, spelled as the method name; null matches no hook.
        /// </summary>
        public string? ThrowOn { get; init; }

        public int Calls { get; private set; }

        protected override void GetDispatchers()
        {
            // The base call runs first because the override is there only to record, not to
            // replace the behaviour.
            base.GetDispatchers();
            Note();
        }

        protected override void ClearDispatchers()
        {
            base.ClearDispatchers();
            Note();
        }

        protected override void OnCreate() => Note();

        protected override void OnInit() => Note();

        protected override void OnStartUp() => Note();

        protected override void OnReadData() => Note();

        protected override void OnStartGame() => Note();

        protected override void OnReset() => Note();

        protected override void OnDispose() => Note();

        protected override void AddListener() => Note();

        protected override void RemoveListener() => Note();

        protected override void AddServerListener() => Note();

        protected override void RemoveServerListener() => Note();

        /// <summary>
        /// The compiler fills in the calling method's name, so a call from OnInit passes "OnInit".
        /// Calling it from a helper would record the helper's name instead.
        /// </summary>
        private void Note([System.Runtime.CompilerServices.CallerMemberName] string hook = "")
        {
            // Counting and recording come before the throw, so a failing hook still leaves its
            // trace.
            Calls++;
            Journal.Add(Name + "." + hook);
            if (hook == ThrowOn)
            {
                throw new InvalidOperationException(hook);
            }
        }
    }

    /// <summary>
    /// Same recording as the model probe, but without the counter and the throwing switch.
    /// </summary>
    private sealed class ProbeCtrl : BaseCtrl
    {
        protected override void GetDispatchers()
        {
            base.GetDispatchers();
            Note();
        }

        protected override void ClearDispatchers()
        {
            base.ClearDispatchers();
            Note();
        }

        protected override void OnCreate() => Note();

        protected override void OnInit() => Note();

        protected override void OnStartUp() => Note();

        protected override void OnReadData() => Note();

        protected override void OnStartGame() => Note();

        protected override void OnDispose() => Note();

        protected override void AddListener() => Note();

        protected override void RemoveListener() => Note();

        protected override void AddServerListener() => Note();

        protected override void RemoveServerListener() => Note();

        /// <summary>
        /// Takes the hook name from the caller, as in ProbeModel; Name is the name given at
        /// registration, for example "CtrlA.OnInit".
        /// </summary>
        private void Note([System.Runtime.CompilerServices.CallerMemberName] string hook = "") => Journal.Add(Name + "." + hook);
    }

    /// <summary>
    /// Opening and closing are recorded too. No expected list contains them, so a phase that opened
    /// or closed a UI by itself would fail the comparison.
    /// </summary>
    private sealed class ProbeUICtrl : BaseUICtrl
    {
        public override void OpenUI(object? argument) => Note();

        public override void CloseUI(object? argument) => Note();

        protected override void GetDispatchers()
        {
            base.GetDispatchers();
            Note();
        }

        protected override void ClearDispatchers()
        {
            base.ClearDispatchers();
            Note();
        }

        protected override void OnCreate() => Note();

        protected override void OnInit() => Note();

        protected override void OnStartUp() => Note();

        protected override void OnReadData() => Note();

        protected override void OnStartGame() => Note();

        protected override void OnDispose() => Note();

        protected override void AddListener() => Note();

        protected override void RemoveListener() => Note();

        protected override void AddServerListener() => Note();

        protected override void RemoveServerListener() => Note();

        private void Note([System.Runtime.CompilerServices.CallerMemberName] string hook = "") => Journal.Add(Name + "." + hook);
    }

    /// <summary>
    /// Only its type is registered and compared, so it needs no UI info.
    /// </summary>
    private sealed class ProbeView : BaseUI
    {
        protected override void SetUIInfo(UIInfo info)
        {
        }
    }

    /// <summary>
    /// A manager with no work of its own, whose entries show where the manager passes end relative
    /// to the module phases.
    /// </summary>
    public sealed class LastManager : MgrSingleton<LastManager>
    {
        public override void Init()
        {
            base.Init();
            Journal.Add("LastManager.Init");
        }

        public override void StartUp()
        {
            base.StartUp();
            Journal.Add("LastManager.StartUp");
        }
    }
}
