/*
 * Checks two answers of DeviceUtil: whether the caller is on the main thread, and which graphics
 * device is reported when nothing is drawn.
 */
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util.Device;
using FruitMerge.Engine.Backends.Headless;

namespace FruitMerge.Client.Tests.Platform;

public sealed class DeviceUtilTests
{
    [Fact]
    public void A_worker_thread_is_not_the_main_thread()
    {
        // a fresh thread can never be the one that first used the class
        _ = DeviceUtil.IsMainThread;
        // Starts as null so that a worker that never wrote its result fails the last assertion
        // instead of passing as false.
        bool? onWorker = null;

        var worker = new Thread(() => onWorker = DeviceUtil.IsMainThread);
        worker.Start();

        // The join has to succeed before the result is read, and the limit keeps a stuck worker
        // from hanging the run.
        Assert.True(worker.Join(TimeSpan.FromSeconds(10)));
        Assert.False(onWorker);
    }

    [Fact]
    public void The_headless_device_draws_with_no_graphics_interface()
    {
        // Asked once before a host exists and once while one is running; both must give Null.
        Assert.Equal(GraphicsDeviceType.Null, DeviceUtil.GetGraphicsDeviceType());

        using var host = new HeadlessHost();
        Assert.Equal(GraphicsDeviceType.Null, DeviceUtil.GetGraphicsDeviceType());
        Assert.Equal("Headless", DeviceUtil.GetGraphicsDeviceName());
        Assert.False(DeviceUtil.IsGles2() || DeviceUtil.IsGles3());
    }
}
