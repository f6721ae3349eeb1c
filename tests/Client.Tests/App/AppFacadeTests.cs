/*
 * Checks when AppFacade's loading posts reach AppDispatcher listeners, with and without timing,
 * and that LoadingDelay ends at zero. Each test gets its own headless host, whose short frames of
 * 1/600 s let delays of 1/60 s be told apart.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.App;

public sealed class AppFacadeTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 1f / 600f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Timed_progress_posts_arrive_one_step_apart_and_the_completion_resets_the_delay()
    {
        var posts = new List<(object? Value, float At)>();
        AppDispatcher.Instance.AddListener(AppMsg.LoadingUIProgress, p => posts.Add((p, Time.GameTime)));
        AppDispatcher.Instance.AddListener(AppMsg.LoadingUIProgressComplete, p => posts.Add((p, Time.GameTime)));
        var start = Time.GameTime;

        AppFacade.SetLoadingUIProgress(10, true);
        AppFacade.SetLoadingUIProgress(20, true);
        AppFacade.SetLoadingUIProgressComplete(true);
        _host.Step(600);

        Assert.Equal([10, 20, 100], posts.Select(p => (int)p.Value!));
        // The completion is due at about 0.567 s, within the one second that 600 frames cover. A
        // post can arrive up to a frame late, hence the 1/600 s of slack; 0.0001 absorbs float
        // rounding.
        float[] due = [1f / 60f, 2f / 60f, 0.5f + (4f / 60f)];
        for (var i = 0; i < due.Length; i++)
        {
            Assert.InRange(posts[i].At - start, due[i] - 0.0001f, due[i] + (1f / 600f) + 0.0001f);
        }

        Assert.Equal(0f, AppFacade.LoadingDelay);
    }

    [Fact]
    public void Untimed_posts_arrive_at_once()
    {
        var posts = new List<object?>();
        AppDispatcher.Instance.AddListener(AppMsg.LoadingUIProgress, posts.Add);

        // The host is not stepped afterwards, so the post must arrive during this call.
        AppFacade.SetAppState(AppState.ConnectLogin, false);

        Assert.Equal([30], posts.Select(p => (int)p!));
        Assert.Equal(AppState.ConnectLogin, AppFacade.GetAppState());
        Assert.Equal(0f, AppFacade.LoadingDelay);
    }
}
