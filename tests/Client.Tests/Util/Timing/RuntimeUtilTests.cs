/*
 * Tests frame rate, lag detection, main thread detection and reference comparison. The host is
 * stepped by hand, so the frame times do not depend on the machine's speed.
 */
using FruitMerge.Client.Util.Timing;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.Util.Timing;

public sealed class RuntimeUtilTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // The time scale is static and would slow later tests if it stayed at one half.
        Time.TimeScale = 1f;
        _host.Dispose();
    }

    [Fact]
    public void Fps_comes_from_the_smoothed_frame_time_and_a_slowed_clock_counts_as_lagging()
    {
        // No frame has run yet, so the rate is zero.
        Assert.Equal(0f, RuntimeUtil.GetFps());
        Assert.Equal("0", RuntimeUtil.GetFpsText());

        _host.Step(30);
        Assert.Equal("60", RuntimeUtil.GetFpsText());
        Assert.False(RuntimeUtil.IsFrameLagging());

        // game time falls behind real time at half speed
        Time.TimeScale = 0.5f;
        _host.Step(10);
        Assert.True(RuntimeUtil.IsFrameLagging());
    }

    [Fact]
    public void Only_the_thread_of_first_use_is_the_main_thread()
    {
        // Reading the id here first keeps the new thread from becoming the first user.
        _ = RuntimeUtil.MainThreadId;
        var elsewhere = true;
        var thread = new Thread(() => elsewhere = RuntimeUtil.IsMainThread());
        thread.Start();
        thread.Join();

        Assert.False(elsewhere);
        Assert.Equal(Environment.ProcessorCount + 1, RuntimeUtil.GetProcessorCountPlusOne());
        Assert.True(RuntimeUtil.IsSameObject(_host, _host));
        // The constructed string has equal text but is another object.
        Assert.False(RuntimeUtil.IsSameObject("a", new string('a', 1)));
    }
}
