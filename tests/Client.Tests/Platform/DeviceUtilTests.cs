using FruitMerge.Client.Platform;

namespace FruitMerge.Client.Tests.Platform;

public sealed class DeviceUtilTests
{
    [Fact]
    public void A_worker_thread_is_not_the_main_thread()
    {
        // a fresh thread can never be the one that first used the class
        _ = DeviceUtil.IsMainThread;
        bool? onWorker = null;

        var worker = new Thread(() => onWorker = DeviceUtil.IsMainThread);
        worker.Start();

        Assert.True(worker.Join(TimeSpan.FromSeconds(10)));
        Assert.False(onWorker);
    }
}
