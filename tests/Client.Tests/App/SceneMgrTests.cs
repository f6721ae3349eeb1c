/*
 * Drives the shared SceneMgr through a headless host and checks registration, the first scene,
 * later switches and refused ones. RecordingScene writes its enter, exit and complete callbacks
 * into the test's _calls list, so an assertion compares their order across scenes, while
 * RecordedLog holds the log lines a refusal leaves. Scenes have to be registered before
 * InitMainScene, and the host stepped before a switch completes.
 */
using FruitMerge.Client.App.Scenes;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.App;

public sealed class SceneMgrTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordedLog _log = new();
    private readonly List<string> _calls = [];

    /// <summary>
    /// The manager is reached through a static Instance, so its scenes are dropped here before the
    /// next test builds its own. It goes first, while the log and the host still exist.
    /// </summary>
    public void Dispose()
    {
        SceneMgr.Instance.Dispose();
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void InitMainScene_before_any_scene_is_registered_does_nothing()
    {
        SceneMgr.Instance.InitMainScene();
        _host.Step(2);

        Assert.Empty(_log.Lines);
        Assert.Null(SceneMgr.Instance.GetCurrentScene());
    }

    public static TheoryData<int, string[]> Failures => new()
    {
        // an unknown id: three lines, nothing else happens
        { 5, ["[SceneMgr]Switch Scene To 5 Idx", "[SceneMgr]No Have This Scene: 5", "[SceneMgr]Set Scene Failed: Scene Is Null"] },

        // the current scene again
        { 0, ["[SceneMgr]Switch Scene To 0 Idx", "[SceneMgr]Set Scene Failed: Switch Repetitive Scene"] },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_refused_switch_logs_its_reason_and_changes_nothing(int id, string[] lines)
    {
        var main = Register(0);
        SceneMgr.Instance.InitMainScene();
        _host.Step(2);
        // The first switch has already left callbacks and log lines. Clearing the list and keeping
        // the line count limits the assertions to the refused switch.
        _calls.Clear();
        var before = _log.Lines.Count;

        SceneMgr.Instance.SwitchScene(id);
        _host.Step(30);

        Assert.Equal(lines, _log.Lines.Skip(before).Select(l => l.Message));
        // The request line is a plain log and the rest are errors: three lines for id 5 expect
        // Log, Error, Error.
        Assert.Equal(new[] { LogKind.Log }.Concat(Enumerable.Repeat(LogKind.Error, lines.Length - 1)), _log.Lines.Skip(before).Select(l => l.Kind));
        Assert.Same(main, SceneMgr.Instance.GetCurrentScene());
        Assert.Empty(_calls);
    }

    [Fact]
    public void The_first_registered_scene_of_an_id_stays()
    {
        var first = Register(1);
        Register(1);

        Assert.Same(first, SceneMgr.Instance.GetScene(1));
    }

    [Fact]
    public void The_initial_switch_completes_in_the_next_frame()
    {
        Register(0);
        SceneMgr.Instance.InitMainScene("p");

        // Entering happens inside InitMainScene itself, with no frame stepped; only the completion
        // waits for one.
        Assert.Equal(["0 enter"], _calls);
        _host.Step();
        Assert.Equal(["0 enter", "0 complete p"], _calls);
    }

    [Fact]
    public void A_switch_exits_and_enters_at_once_and_completes_after_a_tenth_of_game_time()
    {
        Register(0);
        Register(1);
        SceneMgr.Instance.InitMainScene();
        _host.Step();
        _calls.Clear();

        SceneMgr.Instance.SwitchScene(1, "q");
        Assert.Equal(["0 exit", "1 enter"], _calls);
        Assert.True(SceneMgr.Instance.IsCurrentScene(1));

        // with the time scale at 0 the switch waits until time runs again
        Time.TimeScale = 0f;
        _host.Step(30);
        Assert.Equal(2, _calls.Count);
        Time.TimeScale = 1f;
        // At 60 frames a second a tenth is 6 frames, so 5 steps fall short and 8 in total pass it.
        _host.Step(5);
        Assert.Equal(2, _calls.Count);
        _host.Step(3);
        Assert.Equal(["0 exit", "1 enter", "1 complete q"], _calls);
    }

    [Fact]
    public void The_current_scenes_loader_is_the_scene_loader_of_the_assets_until_the_manager_goes()
    {
        var main = Register(0);
        // Registering alone does not make a scene current, so there is no loader yet.
        Assert.Null(CurrentSceneLoader.Get());

        SceneMgr.Instance.InitMainScene();
        Assert.Same(main.GetAssetLoader(), CurrentSceneLoader.Get());

        SceneMgr.Instance.Dispose();
        Assert.Null(CurrentSceneLoader.Source);
    }

    private RecordingScene Register(int id)
    {
        var scene = new RecordingScene(id, _calls);
        SceneMgr.Instance.RegisterScene(scene);
        return scene;
    }

    /// <summary>
    /// Scenes of one test share the same list, which is what lets "0 exit" and "1 enter" be checked
    /// as one sequence.
    /// </summary>
    private sealed class RecordingScene(int id, List<string> calls) : BaseScene
    {
        private readonly AssetLoader _loader = new();

        public override int GetSceneId() => id;

        public override AssetLoader GetAssetLoader() => _loader;

        protected override void OnEnter() => calls.Add($"{id} enter");

        protected override void OnExit() => calls.Add($"{id} exit");

        protected override void OnSwitchSceneComplete(object? param) => calls.Add($"{id} complete {param}");
    }
}
