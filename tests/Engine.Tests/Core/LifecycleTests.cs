/*
 * Pins down when component callbacks run: their order within a frame, waking and starting,
 * destruction, failures and application notices. Most tests attach Recorder components that write
 * to one shared journal, advance the headless host with Step, and compare entries such as
 * "R.Start@1", where the number is the frame count at the time of the call. AddComponent on an
 * active object wakes the component at once, before a test can set its Journal, so Awake and
 * OnEnable are recorded only where the object was inactive first.
 */
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Callbacks_come_in_order_over_120_frames()
    {
        var journal = new List<string>();
        var obj = new SceneObject("a");
        // Inactive while the component is added, so that Awake and OnEnable wait until the journal
        // is in place.
        obj.SetActive(false);
        var r = obj.AddComponent<Recorder>();
        r.Journal = journal;
        obj.SetActive(true);
        journal.Add("added");

        _host.Step(120);

        // 0.02 s fixed steps over 2 s of 1/60 frames: 100 steps, none lost to rounding
        Assert.Equal(100, journal.Count(l => l.StartsWith("R.FixedUpdate", StringComparison.Ordinal)));
        Assert.Equal(120, journal.Count(l => l.StartsWith("R.Update", StringComparison.Ordinal)));
        Assert.Equal(120, journal.Count(l => l.StartsWith("R.OnEndOfFrame", StringComparison.Ordinal)));

        // awake and enable come at activation; the first frame is shorter than a fixed step, so it has none
        Assert.Equal(
            ["R.Awake@0", "R.OnEnable@0", "added", "R.Start@1", "R.Update@1", "R.LateUpdate@1", "R.OnEndOfFrame@1", "R.FixedUpdate@2", "R.Update@2"],
            journal.Take(9));

        journal.Clear();
        // Disabling calls OnDisable at once, still at frame 120. The step that follows adds no
        // entry, since a disabled component gets no frame callbacks.
        r.Enabled = false;
        _host.Step();
        r.Enabled = true;
        // Called between frames, Destroy does its work straight away: OnDisable and OnDestroy are
        // in the journal without another Step.
        EngineObject.Destroy(obj);
        Assert.Equal(["R.OnDisable@120", "R.OnEnable@121", "R.OnDisable@121", "R.OnDestroy@121"], journal);
    }

    [Fact]
    public void Inactive_object_wakes_only_when_activated_and_parents_wake_first()
    {
        var journal = new List<string>();
        var parent = new SceneObject("p");
        parent.SetActive(false);
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        // The child's component is added before the parent's, so the expected P before C comes
        // from the hierarchy and not from the order of adding.
        var rc = child.AddComponent<Recorder>();
        rc.Label = "C";
        rc.Journal = journal;
        var rp = parent.AddComponent<Recorder>();
        rp.Label = "P";
        rp.Journal = journal;

        _host.Step();
        Assert.Empty(journal);

        parent.SetActive(true);
        _host.Step();
        // Activation happens after frame 1 has ended, so waking is stamped 1 and Start waits for
        // frame 2. The filter drops the per-frame callbacks that would come in between.
        Assert.Equal(["P.Awake@1", "P.OnEnable@1", "C.Awake@1", "C.OnEnable@1", "P.Start@2", "C.Start@2"], journal.Where(l => !l.Contains("Update") && !l.Contains("EndOfFrame")).Take(6));
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var victim = new SceneObject("victim");
        var journal = new List<string>();
        var vr = victim.AddComponent<Recorder>();
        vr.Label = "V";
        vr.Journal = journal;
        var aliveInLate = false;
        var killer = new SceneObject("killer").AddComponent<Recorder>();
        // Destroys the victim in the middle of the update pass, so the watcher's LateUpdate later
        // in the same frame can tell whether it is still alive.
        killer.OnUpdate = _ => EngineObject.Destroy(victim);
        var watcher = new SceneObject("watcher").AddComponent<LateProbe>();
        // The assignment converts the object to bool, so it stores whether the victim is alive at
        // that moment.
        watcher.Probe = () => aliveInLate = victim;

        _host.Step();

        Assert.True(aliveInLate);
        Assert.False(victim);
        Assert.True(victim.IsDestroyed);
        // Stamped 1: the destruction belongs to the frame that asked for it, after its late
        // updates, and not to the next.
        Assert.Contains("V.OnDestroy@1", journal);
        Assert.Null(SceneObject.Find("victim"));
    }

    [Fact]
    public void Delayed_destroy_waits_scaled_seconds_and_immediate_destroy_is_at_once()
    {
        var later = new SceneObject("later");
        var now = new SceneObject("now");
        EngineObject.Destroy(later, 0.5f);
        EngineObject.DestroyImmediate(now);
        Assert.False(now);

        // At 1/60 s per frame, 0.5 s is 30 frames: the object is still there after 29 and gone
        // after one more.
        _host.Step(29);
        Assert.True(later);
        _host.Step();
        Assert.False(later);
    }

    [Fact]
    public void One_failing_component_is_logged_and_the_others_run()
    {
        using var log = new LogCapture();
        var journal = new List<string>();
        new SceneObject("bad").AddComponent<Recorder>().OnUpdate = _ => throw new InvalidOperationException("boom");
        var good = new SceneObject("good").AddComponent<Recorder>();
        good.Journal = journal;
        good.Label = "G";

        _host.Step(3);

        // A component that throws stays enabled and is called again in the next frame, hence one
        // log entry for each of the three frames.
        Assert.Equal(3, log.Lines.Count(l => l.Kind == LogKind.Exception && l.Message.Contains("boom", StringComparison.Ordinal)));
        Assert.Equal(3, journal.Count(l => l.StartsWith("G.Update", StringComparison.Ordinal)));
        Assert.Equal(3, journal.Count(l => l.StartsWith("G.LateUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void Throws_in_a_row_and_at_the_end_of_a_list_are_each_logged_with_their_component()
    {
        using var log = new LogCapture();
        var journal = new List<string>();
        // The order matters: two failures side by side and one in last place check that the pass
        // resumes correctly after a throw, both within the list and at its end.
        foreach (var name in new[] { "bad1", "bad2", "good", "bad3" })
        {
            var r = new SceneObject(name).AddComponent<Recorder>();
            r.Label = name;
            r.Journal = journal;
            if (name != "good")
            {
                r.OnUpdate = _ => throw new InvalidOperationException("boom");
            }
        }

        _host.Step();

        var boom = log.Lines.Where(l => l.Kind == LogKind.Exception && l.Message.Contains("boom", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, boom.Count);
        // The message names the object whose component threw, so three equal exceptions can still
        // be told apart.
        Assert.All(["bad1", "bad2", "bad3"], n => Assert.Contains(boom, l => l.Message.Contains($"(in {n} ", StringComparison.Ordinal)));
        // Cuts each entry at the dot, "bad1.LateUpdate@1" to "bad1", to show that a throw in
        // Update does not cost a component its LateUpdate in that frame.
        Assert.Equal(["bad1", "bad2", "good", "bad3"], journal.Where(l => l.Contains(".LateUpdate", StringComparison.Ordinal)).Select(l => l[..l.IndexOf('.', StringComparison.Ordinal)]));
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("disabled before its start, then enabled again")]
    [InlineData("destroyed before its start")]
    [InlineData("disabled and enabled after its start")]
    public void A_component_enabled_during_a_frame_gets_no_frame_callback_before_its_start(string earlier)
    {
        var journal = new List<string>();
        var host = new SceneObject("host").AddComponent<Recorder>();
        var other = new SceneObject("other").AddComponent<Recorder>();
        // Gives an unrelated component a different start history in each case; "nothing" matches
        // no label and leaves it alone. The assertions below are the same for all, because that
        // history must not let a later component run before its own Start.
        switch (earlier)
        {
            case "disabled before its start, then enabled again":
                other.Enabled = false;
                _host.Step();
                other.Enabled = true;
                break;
            case "destroyed before its start":
                EngineObject.DestroyImmediate(other.SceneObject);
                break;
            case "disabled and enabled after its start":
                _host.Step();
                other.Enabled = false;
                other.Enabled = true;
                break;
        }

        _host.Step(2);
        Recorder? added = null;
        host.OnUpdate = _ =>
        {
            // Created only on the first call; later frames just set the same label and journal
            // again. Awake and OnEnable have already run by the time the journal is set, which is
            // why Start can be expected as its first entry.
            added ??= new SceneObject("added").AddComponent<Recorder>();
            added.Label = "A";
            added.Journal = journal;
        };
        _host.Step();
        // Read after the step, this is still the number of the frame in which the component was
        // added.
        var frame = Time.FrameCount;
        _host.Step();

        // enabled in the middle of the update pass: nothing more that frame, its start comes first the next
        Assert.NotNull(added);
        Assert.Equal($"A.Start@{frame + 1}", journal[0]);
        Assert.DoesNotContain(journal, l => l.EndsWith($"@{frame}", StringComparison.Ordinal));
        Assert.Contains($"A.LateUpdate@{frame + 1}", journal);
    }

    [Fact]
    public void Application_notices_reach_enabled_components_and_quit_comes_once()
    {
        var journal = new List<string>();
        var r = new SceneObject("a").AddComponent<Recorder>();
        r.Journal = journal;
        var off = new SceneObject("b").AddComponent<Recorder>();
        off.Label = "Off";
        off.Journal = journal;
        off.Enabled = false;
        _host.Step();
        // Drops the entries of the first frame, so that only the notices and later frame callbacks
        // remain.
        journal.Clear();

        // Setting the backend's flags calls nothing by itself; the next step notices the change
        // and passes it on, so both entries carry frame 2.
        _host.Backend.IsFocused = false;
        _host.Backend.IsPaused = true;
        _host.Step();
        _host.Runtime.NotifyQuit();
        _host.Runtime.NotifyQuit();

        // No "Off" entry may appear, since disabled components are skipped, and the second
        // NotifyQuit must add nothing.
        Assert.Equal(["R.Focus:False@2", "R.Pause:True@2", "R.Quit@2"], journal.Where(l => !l.Contains("Update") && !l.Contains("EndOfFrame")));
    }

    [Fact]
    public void A_component_with_an_overload_of_a_frame_callback_is_added_and_stepped()
    {
        var probe = new SceneObject("a").AddComponent<OverloadProbe>();

        _host.Step(3);

        Assert.Equal(3, probe.Frames);
        probe.Update(0.5f);
        // Exactly 0.5 also shows that the three frames called only the Update without a parameter;
        // otherwise ByHand would already hold something.
        Assert.Equal(0.5f, probe.ByHand);
    }

    private sealed class OverloadProbe : Component
    {
        public int Frames { get; private set; }

        public float ByHand { get; private set; }

        public void Update(float dt) => ByHand += dt;

        protected internal override void Update() => Frames++;
    }

    /// <summary>
    /// Runs a check in the late pass, after the updates of the same frame.
    /// </summary>
    private sealed class LateProbe : Component
    {
        public Action? Probe { get; set; }

        protected internal override void LateUpdate() => Probe?.Invoke();
    }
}
