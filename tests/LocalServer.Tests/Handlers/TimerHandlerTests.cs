using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.LocalServer.Tests.Handlers;

public sealed class TimerHandlerTests
{
    private static readonly DateTimeOffset Now = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);

    private static async Task<T> Ask<T>(TestClient client, object request) =>
        JsonUtil.FromJson<T>((await client.AskAsync(JsonUtil.ToJson(request))).ToJsonString())!;

    [Fact]
    public async Task A_timer_added_is_synced_with_its_seconds_counted_and_gone_once_deleted()
    {
        var clock = new ManualClock(Now);
        await using var server = await TestServer.StartAsync(clock: clock);
        await using var client = await server.ConnectAsync();
        await client.AskAsync(LoginTests.LoginText(null, "timers"));

        var tooShort = await Ask<S2C_timer_add>(client, new C2S_timer_add { data = new C2S_timer_add_data { id = "t0", timeout = 59 } });
        var added = await Ask<S2C_timer_add>(client, new C2S_timer_add { data = new C2S_timer_add_data { id = "t1", timeout = 600, data = new TimerCallBackData { tag = "chest" } } });
        clock.Advance(TimeSpan.FromSeconds(42));
        var synced = await Ask<S2C_timer_sync>(client, new C2S_timer_sync());
        var deleted = await Ask<S2C_timer_del>(client, new C2S_timer_del { data = new C2S_timer_del_data { ids = ["t1"] } });
        var empty = await Ask<S2C_timer_sync>(client, new C2S_timer_sync());

        Assert.True(tooShort.HasError);
        Assert.Equal(1, added.data!.timer_cnt);
        Assert.Equal(60, synced.data!.min_timeout);
        Assert.Equal(30, synced.data.max_count);
        var timer = Assert.Single(synced.data.timers!);
        Assert.Equal(("t1", 600, 42, "chest"), (timer.id, timer.timeout, timer.elapsed, timer.data!.tag));
        Assert.Equal(0, deleted.data!.timer_cnt);
        Assert.Empty(empty.data!.timers!);
    }

    [Fact]
    public async Task Session_messages_are_acknowledged()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.AskAsync(LoginTests.LoginText(null, "session"));
        var events = await Ask<S2C_user_event>(client, new C2S_user_event { data = new C2S_user_event_data { events = [new UserEvent { e = "x", times = 3 }] } });
        var status = await Ask<S2C_user_status>(client, new C2S_user_status { data = new C2S_user_status_data { status = [new UserStatus { name = "lvl", value = "4" }] } });
        Assert.False(events.HasError);
        Assert.False(status.HasError);
    }
}
