using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.LocalServer.Tests.Handlers;

public sealed class SessionTests
{
    private static readonly DateTimeOffset Now = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task A_heartbeat_is_answered_with_the_server_time_before_and_after_a_login()
    {
        var clock = new ManualClock(Now);
        await using var server = await TestServer.StartAsync(clock: clock);
        await using var client = await server.ConnectAsync();

        var before = JsonUtil.FromJson<S2C_heartbeat>(await Ask(client, JsonUtil.ToJson(new C2S_heartbeat())))!;
        await client.AskAsync(LoginTests.LoginText(null, "beats"));
        clock.Advance(TimeSpan.FromSeconds(6));
        var after = JsonUtil.FromJson<S2C_heartbeat>(await Ask(client, JsonUtil.ToJson(new C2S_heartbeat { id = 1767096000001, data = new C2S_heartbeat_data() })))!;

        Assert.False(before.HasError);
        Assert.Equal((int)Now.ToUnixTimeSeconds(), before.data!.time);
        Assert.Equal(1767096000001, after.id);
        Assert.Equal((int)Now.ToUnixTimeSeconds() + 6, after.data!.time);
    }

    [Fact]
    public async Task Info_gives_the_logged_in_players_blocks_that_were_asked_for()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        var login = JsonUtil.FromJson<S2C_reg_login>(await Ask(client, LoginTests.LoginText(null, "info")))!;

        var request = new C2S_info { data = new C2S_info_data { fields = [C2S_info.Basic, C2S_info.Invite, "paypal_trial", "rank_commision", "no_such_block"] } };
        var reply = JsonUtil.FromJson<S2C_info>(await Ask(client, JsonUtil.ToJson(request)))!;
        var none = JsonUtil.FromJson<S2C_info>(await Ask(client, JsonUtil.ToJson(new C2S_info())))!;

        Assert.False(reply.HasError);
        Assert.NotNull(reply.data!.basic?.SPEC_COIN);
        Assert.Equal(login.data!.invite_code, reply.data.invite?.code);
        Assert.NotNull(reply.data.paypal_trial);
        Assert.NotNull(reply.data.rank_commision);
        Assert.Null(reply.data.personal);
        Assert.Null(reply.data.gifts);
        Assert.False(none.HasError);
        Assert.Null(none.data!.basic);
    }

    [Fact]
    public async Task Each_socket_is_its_own_session()
    {
        await using var server = await TestServer.StartAsync();
        await using var first = await server.ConnectAsync();
        await using var second = await server.ConnectAsync();
        var info = JsonUtil.ToJson(new C2S_info { data = new C2S_info_data { fields = [C2S_info.Invite] } });

        var a = JsonUtil.FromJson<S2C_reg_login>(await Ask(first, LoginTests.LoginText(null, "player-a")))!.data!;
        var beforeItsLogin = JsonUtil.FromJson<S2C_info>(await Ask(second, info))!;
        var b = JsonUtil.FromJson<S2C_reg_login>(await Ask(second, LoginTests.LoginText(null, "player-b")))!.data!;

        Assert.Equal("unlogined", beforeItsLogin.err);
        Assert.NotEqual(a.uid, b.uid);
        Assert.Equal(a.invite_code, JsonUtil.FromJson<S2C_info>(await Ask(first, info))!.data!.invite!.code);
        Assert.Equal(b.invite_code, JsonUtil.FromJson<S2C_info>(await Ask(second, info))!.data!.invite!.code);
    }

    private static async Task<string> Ask(TestClient client, string text)
    {
        await client.SendTextAsync(text);
        return await client.ReceiveTextAsync();
    }
}
