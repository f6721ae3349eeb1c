/*
 * Runs WaitForTask with a delegate that throws and one that returns, and checks that keepWaiting
 * turns false either way and that Exception is set only after the throw.
 */
using FruitMerge.Client.Assets;

namespace FruitMerge.Client.Tests.Assets;

public sealed class WaitForTaskTests
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    [Fact]
    public void A_throwing_task_ends_the_wait_and_hands_its_exception_to_the_waiting_side()
    {
        var task = new WaitForTask(() => throw new InvalidDataException("bad archive"), ThreadPriority.AboveNormal);

        // Joining first means the thread has ended, so the flag and the exception can be read
        // without polling.
        Assert.True(task.thread.Join(Bound));
        Assert.False(task.keepWaiting);
        Assert.Equal("bad archive", Assert.IsType<InvalidDataException>(task.Exception).Message);
    }

    [Fact]
    public void A_task_that_ends_normally_publishes_its_result_and_no_exception()
    {
        var result = 0;
        var task = new WaitForTask(() => result = 42, ThreadPriority.Normal);

        Assert.True(SpinWait.SpinUntil(() => !task.keepWaiting, Bound));
        Assert.Equal(42, result);
        Assert.Null(task.Exception);
    }
}
