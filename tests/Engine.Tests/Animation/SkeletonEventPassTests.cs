/*
 * Steps an animation state directly, with no host, and counts how often each event of a looping
 * half-second animation is heard at different frame lengths.
 */
using FruitMerge.Engine.Animation;

namespace FruitMerge.Engine.Tests.Animation;

public sealed class SkeletonEventPassTests
{
    /// <summary>
    /// The first four rows cover 2.1 s, which is four full passes and the start of a fifth. At 0.7
    /// s one update spans more than a whole pass. The last row stops exactly at 2 s, where the
    /// fourth end has fired but the fifth start has not.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 126, 5, 4, 4)]
    [InlineData(0.1f, 21, 5, 4, 4)]
    [InlineData(0.3f, 7, 5, 4, 4)]
    [InlineData(0.7f, 3, 5, 4, 4)]
    [InlineData(0.25f, 8, 4, 4, 4)]
    public void Each_event_fires_once_a_pass_whatever_the_frame_length_and_across_the_loop_wrap(float frame, int frames, int starts, int middles, int ends)
    {
        var data = SkeletonDataReader.Parse("beat", """
            { "animations": { "beat": { "duration": 0.5, "events": [
              { "name": "start", "time": 0 }, { "name": "middle", "time": 0.25 }, { "name": "end", "time": 0.5 } ] } } }
            """)!;
        var state = new AnimationState(data);
        var heard = new List<string>();
        state.Event += (_, e) => heard.Add(e.Name);
        state.SetAnimation(0, "beat", loop: true);

        for (var i = 0; i < frames; i++)
        {
            state.Update(frame);
        }

        Assert.Equal(starts, heard.Count(n => n == "start"));
        Assert.Equal(middles, heard.Count(n => n == "middle"));
        Assert.Equal(ends, heard.Count(n => n == "end"));
    }
}
