/*
 * Checks that state kept in statics lasts as long as some runtime is alive and is reset when the
 * last one is disposed. The tests nest a short-lived host inside a longer one to tell the end of a
 * runtime from the end of a run. They then look at the statics, the run-ended event or a new host
 * to see what was left behind.
 */
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Device;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Native;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tests.Hosting;

public sealed class RunStaticsTests
{
    [Fact]
    public void What_a_run_set_stays_while_any_runtime_lives_and_goes_with_the_last()
    {
        var opened = new List<Uri>();
        using (new HeadlessHost())
        {
            DeviceNetwork.Reachability = NetworkReachability.NotReachable;
            NativeBridge.RegisterReceiver("[Receiver]", static (_, _) => true);
            // Collects the opened addresses in a list, so the handler's survival can be checked by
            // its effect.
            ExternalUrl.Handler = opened.Add;

            // a second runtime ending while the first lives leaves the shared state alone
            new HeadlessHost().Dispose();

            Assert.Equal(NetworkReachability.NotReachable, DeviceNetwork.Reachability);
            Assert.True(NativeBridge.SendMessage("[Receiver]", "any", null));
            Assert.True(ExternalUrl.Open("https://example.com/"));
            Assert.Single(opened);
        }

        Assert.Equal(DeviceNetwork.Default, DeviceNetwork.Reachability);
        // False means that no receiver answered: the registration went with the run.
        Assert.False(NativeBridge.SendMessage("[Receiver]", "any", null));
        Assert.Null(ExternalUrl.Handler);
        Assert.Null(ExternalUrl.LastOpened);
    }

    [Fact]
    public void Run_end_is_raised_once_when_the_last_runtime_ends_and_a_throwing_handler_stops_none()
    {
        var ended = 0;
        void Throw() => throw new InvalidOperationException("reset failed");
        void Count() => ended++;
        // Subscribed before the counter, so the count can rise only if the exception did not stop
        // the remaining handlers.
        EngineRuntime.RunEnded += Throw;
        EngineRuntime.RunEnded += Count;
        try
        {
            using var log = new LogCapture();
            using (var first = new HeadlessHost())
            {
                new HeadlessHost().Dispose();
                Assert.Equal(0, ended);
                // Disposed here and again by the using block. The second assertion of 1 shows that
                // the repeated Dispose does not raise the event again.
                first.Dispose();
                Assert.Equal(1, ended);
            }

            Assert.Equal(1, ended);
            Assert.True(log.Has(LogKind.Exception, "reset failed"));
        }
        finally
        {
            // The event is static, so handlers left on it would run in later tests too.
            EngineRuntime.RunEnded -= Throw;
            EngineRuntime.RunEnded -= Count;
        }
    }

    [Fact]
    public void A_render_texture_left_open_or_active_by_a_run_is_forgotten_with_it()
    {
        using (new HeadlessHost())
        {
            var left = new RenderTexture("left", 4, 4);
            // Deliberately left without End, so the run finishes with a drawing still open.
            left.Begin();
            RenderTexture.Active = left;
        }

        using var next = new HeadlessHost();
        Assert.Null(RenderTexture.Active);
        var rt = new RenderTexture("next", 4, 4);
        rt.Begin().Clear(Color.White);
        rt.End();
        // An opaque first pixel shows that the new run can draw and read back in spite of the
        // unfinished drawing before it.
        Assert.Equal(255, rt.ReadPixels()[0].A);
    }
}
