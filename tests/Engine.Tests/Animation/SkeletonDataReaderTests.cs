/*
 * Checks what the skeleton reader makes of a JSON description. A text that is not a JSON object
 * gives null and a logged error, while faults inside a valid object are logged one by one and the
 * remaining entries still load. The tests call the parser directly or through the shared fixture
 * and need no host.
 */
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Tests.Animation;

public sealed class SkeletonDataReaderTests
{
    [Fact]
    public void A_description_gives_animations_events_in_time_order_bones_slots_and_skins()
    {
        var data = SkeletonFixture.Data();

        var once = data.FindAnimation("once")!;
        Assert.Equal(0.5f, once.Duration);
        Assert.Equal(["half", "end"], once.Events.Select(e => e.Name));
        Assert.Equal(7, once.Events[0].Int);
        Assert.Equal("Audio/gp_DiMian", data.FindAnimation("tail")!.Events[0].AudioPath);
        Assert.Equal("glow", data.FindSlot("glow")!.Attachment);
        Assert.Equal(Color(1, 0, 0), data.FindSkin("red")!.GetAttachment("glow", "glow")!.Color);
    }

    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("[1, 2]", "not a JSON object")]
    public void What_is_not_a_description_is_logged_and_gives_nothing(string json, string message)
    {
        using var capture = new LogCapture();

        Assert.Null(SkeletonDataReader.Parse("bad", json));
        Assert.True(capture.Has(LogKind.Error, message));
    }

    [Fact]
    public void Bad_entries_are_logged_and_left_out_or_mended_while_the_rest_loads()
    {
        using var capture = new LogCapture();
        // Eight entries are faulty here, and the error count is checked only as a lower bound of
        // seven. The animation called nameless does have a name; its fault is a duration given as
        // text.
        var data = SkeletonDataReader.Parse("mixed", """
            {
              "bones": [ { "name": "root" }, { "name": "arm", "parent": "leg" } ],
              "slots": [ { "name": "a", "bone": "root" }, { "name": "b", "bone": "tail" }, { "bone": "root" } ],
              "skins": { "default": { "a": { "x": { "color": "blue" } }, "ghost": { "y": {} } } },
              "animations": {
                "good": { "duration": 1, "events": [ { "name": "late", "time": 3 } ] },
                "negative": { "duration": -1 },
                "nameless": { "duration": "long" }
              }
            }
            """)!;

        Assert.Equal(["good"], data.Animations.Select(a => a.Name));
        // The event asked for time 3 in an animation of length 1 and is pulled back to the end,
        // not dropped.
        Assert.Equal(1f, data.FindAnimation("good")!.Events[0].Time);
        // Unknown references are mended: arm loses its missing parent and slot b survives its
        // missing bone. Only the slot without a name is left out, as nothing could look it up.
        Assert.Null(data.FindBone("arm")!.Parent);
        Assert.Equal(["a", "b"], data.Slots.Select(s => s.Name));
        Assert.Equal(FruitMerge.Engine.Rendering.Color.White, data.DefaultSkin!.GetAttachment("a", "x")!.Color);
        Assert.True(capture.Count(LogKind.Error) >= 7);
        Assert.True(capture.Has(LogKind.Error, "animation negative"));
        Assert.True(capture.Has(LogKind.Error, "event late"));
        Assert.True(capture.Has(LogKind.Error, "slot ghost"));
    }

    /// <summary>
    /// Sharing its name with the colour type, this helper hides the type inside the class, so the
    /// type is written out in full elsewhere.
    /// </summary>
    private static FruitMerge.Engine.Rendering.Color Color(float r, float g, float b) => new(r, g, b);
}
