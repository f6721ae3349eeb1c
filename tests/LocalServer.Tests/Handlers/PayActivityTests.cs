/*
 * Tests the count of players who recorded the pass. Two players log in to one server; one of them
 * records it twice, and the other then reads the count.
 */
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.LocalServer.Tests.Handlers;

public sealed class PayActivityTests
{
    private static string Text(object request) => JsonUtil.ToJson(request);

    [Fact]
    public async Task The_people_count_is_the_players_who_recorded_the_pass()
    {
        await using var server = await TestServer.StartAsync();
        await using var a = await server.ConnectAsync();
        await using var b = await server.ConnectAsync();
        await a.AskAsync(LoginTests.LoginText(null, "device-pay-a"));
        await b.AskAsync(LoginTests.LoginText(null, "device-pay-b"));

        // Starts from 0, so the 1 at the end can only come from the records made in between.
        Assert.Equal(0, (int)(await a.AskAsync(Text(new C2S_pay_activity_people_count())))["data"]!["people_count"]!);

        var paid = await a.AskAsync(Text(new C2S_update_pay_activity_stats()));
        Assert.Null((string?)paid["err"]);
        Assert.Equal(1, (int)paid["data"]!["is_paid"]!);
        await a.AskAsync(Text(new C2S_update_pay_activity_stats())); // twice is still one player

        // Asked by the player who did not record the pass, which shows that the count covers the
        // whole server and not the caller.
        Assert.Equal(1, (int)(await b.AskAsync(Text(new C2S_pay_activity_people_count())))["data"]!["people_count"]!);
    }
}
