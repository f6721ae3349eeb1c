/*
 * Checks how animation clips and animator controllers are read from JSON or by path, and how an
 * override controller swaps clips. The reader tests parse small texts and inspect the resulting
 * objects, with a LogCapture opened before parsing where entries are expected to be dropped with
 * an error. The override test goes further and runs an animator on the host, because a swap shows
 * only in the pose of a later step.
 */
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;
using static FruitMerge.Engine.Tests.Animation.AnimatorFixture;

namespace FruitMerge.Engine.Tests.Animation;

public sealed class AnimatorContentTests : IDisposable
{
    /// <summary>
    /// One step is 0.05 s, which matters only to the override test, the one that steps the host.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.05f);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("linear", "[ [0, 0], [1, 10], [2, 0] ]", 0.5f, 5f)]
    [InlineData("linear", "[ [0, 0], [1, 10], [2, 0] ]", 1.5f, 5f)]
    [InlineData("step", "[ [0, 0], [1, 10] ]", 0.99f, 0f)]
    [InlineData("step", "[ [0, 0], [1, 10] ]", 1f, 10f)]
    [InlineData("smooth", "[ [0, 0], [1, 10] ]", 0.25f, 1.5625f)]
    [InlineData("linear", "[ [1, 10], [0, 0] ]", 0.5f, 5f)] // keys out of order are sorted
    [InlineData("linear", "[ { \"time\": 0, \"value\": 0, \"out\": 0 }, { \"time\": 1, \"value\": 10, \"in\": 0 } ]", 0.25f, 1.5625f)]
    public void Clip_keys_interpolate_as_the_curve_says(string interpolation, string keys, float time, float expected)
    {
        // The cases that give 1.5625 at 0.25 are the smooth step 0.15625 times 10. The last one
        // asks for "linear" but has keys with their own flat tangents, and those win over the
        // interpolation.
        var clip = AnimationClipReader.Parse("c", $$"""{ "curves": [ { "property": "position.y", "interpolation": "{{interpolation}}", "keys": {{keys}} } ] }""")!;

        var curve = Assert.Single(clip.Curves);
        Assert.Equal(ClipProperty.PositionY, curve.Property);
        Assert.Equal(expected, curve.Curve.Evaluate(time), 4);
    }

    [Fact]
    public void A_clip_names_itself_or_takes_the_file_name_and_its_length_defaults_to_the_last_key_or_event()
    {
        // With no "length" given, the latest time counts across the lists: 0.5 for the curve, 0.75
        // for the active key and 0.6 for the event, so the clip lasts 0.75 s.
        var clip = AnimationClipReader.Parse("file", """
            { "curves": [ { "property": "rotation", "keys": [ [0, 0], [0.5, 90] ] } ],
              "active": [ { "path": "a/b", "keys": [ [0.75, false] ] } ], "events": [ { "time": 0.6, "function": "F" } ] }
            """)!;
        Assert.Equal("file", clip.Name);
        Assert.Equal(0.75f, clip.Length);
        Assert.False(clip.Loop);
        Assert.Equal("a/b", clip.Active.Single().Path);

        // A name in the text wins over the one passed in.
        Assert.Equal("Own", AnimationClipReader.Parse("file", """{ "name": "Own", "length": 2, "loop": true }""")!.Name);
        // "alpha" is a second spelling that ends up as ColorA.
        Assert.Equal(ClipProperty.ColorA, AnimationClipReader.Parse("f", """{ "curves": [ { "property": "alpha", "keys": [ [0, 1] ] } ] }""")!.Curves.Single().Property);
    }

    [Fact]
    public void Bad_clip_entries_are_logged_and_left_out_while_the_rest_loads()
    {
        using var capture = new LogCapture();
        // One text holds several faults, and each costs only its own entry. Unknown property
        // euler.x goes, scale.x keeps its first key and loses the non-key "x" and the repeat at 0
        // s, scale.y has no keys, and the sprite key holds a number.
        var clip = AnimationClipReader.Parse("c", """
            { "length": 1,
              "curves": [ { "property": "euler.x", "keys": [ [0, 1] ] }, { "property": "scale.x", "keys": [ [0, 1], "x", [0, 2] ] },
                          { "property": "scale.y", "keys": [] } ],
              "sprites": [ { "keys": [ [0, 5] ] } ],
              "events": [ { "time": 0.5 }, { "time": 3, "function": "Late" }, { "time": 0.2, "function": "Early" } ] }
            """)!;

        Assert.Equal(ClipProperty.ScaleX, clip.Curves.Single().Property);
        Assert.Single(clip.Curves.Single().Curve.Keys);
        Assert.Empty(clip.Sprites);
        // Events are sorted by time, so Early at 0.2 s comes first although it is written last.
        Assert.Equal(["Early", "Late"], clip.Events.Select(e => e.FunctionName));
        // Late was written at 3 s. It is kept but pulled back to the clip's length of 1 s, and
        // logged.
        Assert.Equal(1f, clip.Events[1].Time);
        Assert.True(capture.Has(LogKind.Error, "\"euler.x\", which is not one of"));
        Assert.True(capture.Has(LogKind.Error, "a second key at 0 s is left out"));
        Assert.True(capture.Has(LogKind.Error, "an event without a function name"));
        Assert.True(capture.Has(LogKind.Error, "past the clip's end"));
        // Text that can't be parsed at all gives null instead of a partly filled clip.
        Assert.Null(AnimationClipReader.Parse("c", "{ nope"));
        Assert.True(capture.Has(LogKind.Error, "not valid JSON"));
    }

    [Fact]
    public void Bad_controller_entries_are_logged_and_left_out_while_the_rest_loads()
    {
        using var capture = new LogCapture();
        // State A carries five transitions and only the last is valid. The others point to a
        // missing state, test an undeclared parameter, use "greater" on a bool, or have neither a
        // condition nor an exit time.
        var c = AnimatorControllerReader.Parse("c", """
            { "parameters": [ { "name": "on", "type": "bool" }, { "name": "on", "type": "int" }, { "name": "n", "type": "text" } ],
              "layers": [ { "name": "Base", "default": "Missing", "states": [
                  { "name": "A", "clip": "Anim/Nowhere", "speedParameter": "on", "transitions": [
                      { "to": "Z", "exitTime": 1 },
                      { "to": "B", "conditions": [ { "parameter": "ghost", "mode": "if" } ] },
                      { "to": "B", "conditions": [ { "parameter": "on", "mode": "greater" } ] },
                      { "to": "B" },
                      { "to": "B", "conditions": [ { "parameter": "on", "mode": "if" } ] } ] },
                  { "name": "A" }, { "name": "B" } ] },
                { "weight": 1 } ] }
            """)!;

        // The second layer has a weight but no name, so it is dropped.
        var layer = Assert.Single(c.Layers);
        Assert.Equal(["A", "B"], layer.States.Select(s => s.Name));
        // The named default does not exist, so the first state stands in for it.
        Assert.Equal("A", layer.Default!.Name);
        var a = layer.States[0];
        // A missing clip or an unfit speed parameter does not cost the state itself: A stays, with
        // that property left null. "on" is a bool, and a speed needs a float.
        Assert.Null(a.Motion);
        Assert.Null(a.SpeedParameter);
        Assert.Equal(AnimatorConditionMode.If, a.Transitions.Single().Conditions.Single().Mode);
        Assert.Single(c.Parameters);
        // One expected piece of text for each fault. The fragment is also the assertion message,
        // so a failure names the missing log line.
        foreach (var fragment in new[]
        {
            "parameter on is listed twice", "type \"text\"", "no TextAsset at Anim/Nowhere", "no float parameter", "\"Z\", which is no state",
            "\"ghost\", which is not declared", "mode \"greater\" does not test a bool", "neither conditions nor an exit time",
            "state A is listed twice", "default state Missing", "a layer without a name",
        })
        {
            Assert.True(capture.Lines.Any(l => l.Kind == LogKind.Error && l.Message.Contains(fragment, StringComparison.Ordinal)), fragment);
        }
    }

    [Fact]
    public void The_sample_controller_loads_its_clips_by_path_once()
    {
        // Loaded controllers and clips are shared: a second load by the same path returns the same
        // object, and the controller's states hold the very clip that loading by path gives.
        var first = AnimatorControllerReader.Load("Anim/Fruit")!;

        Assert.Same(first, AnimatorControllerReader.Load("Anim/Fruit"));
        Assert.Equal(["Fruit_Idle", "Fruit_Pop"], first.AnimationClips.Select(c => c.Name));
        Assert.Same(AnimationClipReader.Load("Anim/Fruit_Pop"), first.Layers[0].FindState("Pop")!.Motion);
        Assert.Equal(["merge", "speed"], first.Parameters.Select(p => p.Name));
    }

    [Fact]
    public void An_override_swaps_clips_by_name_for_the_animators_running_it_from_the_next_step()
    {
        // The clips differ in held x and in length, so X tells which clip plays: walk is 1, run 2,
        // sprint 5 and stroll 7. Walk and run are named in their text, because overrides are
        // looked up by clip name.
        var controller = Controller($$"""
            { "layers": [ { "name": "Base", "states": [ { "name": "A", "clip": {{Hold(1f, 1f, extra: ", \"name\": \"walk\"")}} },
                                                          { "name": "B", "clip": {{Hold(2f, 1f, extra: ", \"name\": \"run\"")}} } ] } ] }
            """);
        var fast = AnimationClipReader.Parse("sprint", Hold(5f, 4f))!;
        var slow = AnimationClipReader.Parse("stroll", Hold(7f, 2f))!;
        var over = new AnimatorOverrideController(controller) { ["walk"] = fast };
        // The animator gets the override before anything is changed on it, so later edits reach it
        // through the same object.
        var (_, animator) = Make(over);

        _host.Step();
        Assert.Equal(5f, animator.X());
        Assert.Equal(4f, animator.GetCurrentAnimatorStateInfo(0).Length);
        Assert.Same(fast, animator.GetCurrentAnimatorClipInfo(0).Single().Clip);
        // Clips without an override are listed as they are, so run stays next to sprint.
        Assert.Equal(["sprint", "run"], over.AnimationClips.Select(c => c.Name));

        // The state keeps playing during the swap; the next step samples the new clip.
        over["walk"] = slow;
        _host.Step();
        Assert.Equal(7f, animator.X(), 4);

        // an override over an override: the outer one wins on the inner one's clip name
        var outer = new AnimatorOverrideController(over) { ["stroll"] = fast, ["run"] = slow };
        var list = new List<KeyValuePair<AnimationClip, AnimationClip?>>();
        outer.GetOverrides(list);
        Assert.Equal(["stroll->sprint", "run->stroll"], list.Select(p => p.Key.Name + "->" + p.Value?.Name));
        // Resolve works from the inside out: over turns walk into stroll, then outer turns stroll
        // into sprint.
        Assert.Same(fast, outer.Resolve(controller.Layers[0].States[0].Motion!));
        // Outer already runs on over, so this assignment would close a loop of overrides. It is
        // refused with an exception.
        Assert.Throws<ArgumentException>(() => over.RuntimeAnimatorController = outer);

        // Setting null removes the override, so the original walk clip with x = 1 plays again and
        // no overrides are left.
        over["walk"] = null;
        _host.Step();
        Assert.Equal(1f, animator.X());
        Assert.Equal(0, over.OverridesCount);
    }
}
