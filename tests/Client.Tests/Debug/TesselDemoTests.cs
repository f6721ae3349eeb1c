/*
 * Runs the demo component on a headless host and checks its package, its log and its drawing. The
 * constructor adds the component to a scene object and steps the host once before a test acts. The
 * onFront switch is static and outlives the component, so Dispose sets it back to true.
 */
using FruitMerge.Client.Debug.Demo;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.Debug;

public sealed class TesselDemoTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TesselDemo _demo;

    public TesselDemoTests()
    {
        _demo = new SceneObject("demo").AddComponent<TesselDemo>();
        _host.Step();
    }

    public void Dispose()
    {
        TesselDemo.onFront = true;
        _host.Dispose();
    }

    [Fact]
    public void Two_completed_videos_show_the_item_twice_in_the_package()
    {
        var listener = new TesselDemo.RewardListener(_demo);
        listener.complete("wheel");
        listener.complete("wheel");

        Assert.Contains("reward_item : 2 \n", _demo.PackageText(), StringComparison.Ordinal);
        Assert.Equal("show reward complete wheel", _demo.LogLines[^2]);
        // Three takes against a count of two: the entry is gone after the second, and the third
        // must pass without throwing.
        _demo.TakeItem("reward_item");
        _demo.TakeItem("reward_item");
        _demo.TakeItem("reward_item");
        Assert.Empty(_demo.Items);
    }

    [Fact]
    public void The_log_keeps_thirty_lines_at_the_next_drawing_and_off_front_draws_nothing()
    {
        for (var i = 0; i < 31; i++)
        {
            _demo.Log("l" + i);
        }

        // This step does the trimming: l0 to l30 are 31 lines, so l0 goes and l1 to l30 remain.
        _host.Step();
        Assert.Equal(("l1", 30), (_demo.LogLines[0], _demo.LogLines.Count));
        Assert.Contains(_host.Graphics.Commands, c => c.Text == "showRewardVideoAd");

        using var log = new RecordedLog();
        TesselDemo.onFront = false;
        // Two steps must give two messages, one for each, and the button text drawn earlier must
        // be gone from the commands.
        _host.Step(2);
        Assert.Equal(2, log.Lines.Count(l => l.Message == "no on front return"));
        Assert.DoesNotContain(_host.Graphics.Commands, c => c.Text == "showRewardVideoAd");
    }
}
