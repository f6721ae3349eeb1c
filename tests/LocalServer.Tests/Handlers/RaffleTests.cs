/*
 * Plays the ticket raffle and the broadcast against a server and checks prices, the draw, the
 * payout, the free-ticket limits and who receives a push. Generic helpers turn protocol objects
 * into request text. Raffle state is read back through information requests, and balances through
 * updates that change nothing. The two raffle tests run on a `ManualClock` and move it past the
 * reveal delay or the video gap, so each step builds on the state and the time left by the one
 * before.
 */
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;
using FruitMerge.LocalServer.Handlers;
using FruitMerge.LocalServer.Storage;

namespace FruitMerge.LocalServer.Tests.Handlers;

public sealed class RaffleTests
{
    private static readonly DateTimeOffset Now = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    private static string Text<T>(T message) => JsonUtil.ToJson(message);

    private static string Info() => Text(new C2S_common_raffle_extra_info());

    private static string Buy(int offer) => Text(new C2S_common_raffle_pool_buy_ticket { data = new C2S_common_raffle_pool_buy_ticket_data { price_type = offer } });

    private static string Free(bool ad) => Text(new C2S_common_raffle_pool_free_ticket { data = new C2S_common_raffle_pool_free_ticket_data { ad = ad } });

    private static string Claim() => Text(new C2S_get_common_raffle_reward { data = new C2S_get_common_raffle_reward_data() });

    private static string Credit(int change) => Text(new C2S_update_credit { data = new C2S_update_credit_data { change = change, times = 1, from = "test" } });

    [Fact]
    public async Task Bought_tickets_fill_the_pool_its_draw_pays_the_winner_once_and_the_history_keeps_the_draw()
    {
        var clock = new ManualClock(Now);
        await using var server = await TestServer.StartAsync(clock: clock);
        await using var client = await server.ConnectAsync();
        await client.AskAsync(LoginTests.LoginText(null, "device-raffle"));

        // too poor first: refused, nothing taken
        Assert.Equal(PlayerStore.RaffleNotEnough, (string?)(await client.AskAsync(Buy(0)))["err"]);
        // The offer number is judged ahead of the balance: this player has no credit either, yet
        // the answer is that the offer is unknown.
        Assert.Equal(PlayerStore.RaffleUnknownOffer, (string?)(await client.AskAsync(Buy(3)))["err"]);
        await client.AskAsync(Credit(10000));

        // each buy of an offer is cheaper by the step, down to the cap: 800, 720, 640, then 560
        var prices = new List<int>();
        var credit = 10000;
        for (var i = 0; i < 10; i++)
        {
            Assert.Null((string?)(await client.AskAsync(Buy(2)))["err"]);
            // A change of 0 leaves the balance as it is and returns it, so the price is the
            // difference between two readings.
            var now = (int)(await client.AskAsync(Credit(0)))["data"]!["credit"]!;
            prices.Add(credit - now);
            credit = now;
        }

        // The step is 80, a tenth of 800, and stops counting after three: 800 - 3 * 80 = 560. The
        // ten prices add up to 6080, which leaves 3920 of the 10000 credits.
        Assert.Equal([800, 720, 640, 560, 560, 560, 560, 560, 560, 560], prices);
        var full = (await client.AskAsync(Info()))["data"]!;
        // Ten purchases made 100 tickets, so offer 2 gives ten at a time, and 100 fills the pool.
        Assert.Equal(100, (int)full["ticket"]!);
        Assert.Equal(1.0, (double)full["progress"]!);
        Assert.Equal(Now.ToUnixTimeSeconds() + RaffleHandler.RevealDelaySeconds, (long)full["reveal_time"]!);
        // With 3920 credits left the refusal is not about money: a full pool sells nothing until
        // its draw. There is no prize to claim before the reveal either.
        Assert.Equal(PlayerStore.RaffleDrawScheduled, (string?)(await client.AskAsync(Buy(0)))["err"]);
        Assert.Equal(PlayerStore.RaffleNothingToClaim, (string?)(await client.AskAsync(Claim()))["err"]);

        // Exactly the delay is enough; the draw is done once the reveal time is reached.
        clock.Advance(TimeSpan.FromSeconds(RaffleHandler.RevealDelaySeconds));
        var drawn = (await client.AskAsync(Info()))["data"]!;
        // This player holds all 100 tickets and so must win, which makes the result of a draw
        // predictable. The ticket count and reveal time are back at 0 for the next pool.
        Assert.Equal((1, 1, 0L, 0), ((int)drawn["rank"]!, (int)drawn["last_reward"]!, (long)drawn["reveal_time"]!, (int)drawn["ticket"]!));
        Assert.Equal((3, 50), ((int)drawn["reward_type"]!, (int)drawn["USDs"]!));

        var claimed = await client.AskAsync(Claim());
        Assert.Null((string?)claimed["err"]);
        Assert.Equal(PlayerStore.RaffleNothingToClaim, (string?)(await client.AskAsync(Claim()))["err"]);
        var usd = (double)(await client.AskAsync(Text(new C2S_update_usd { data = new C2S_update_usd_data { change = 0, times = 1, from = "test" } })))["data"]!["usd"]!;
        // 50 and not 100: the second claim was refused and paid nothing.
        Assert.Equal(50, usd);
        var after = (await client.AskAsync(Info()))["data"]!;
        // Claiming clears the shown result. The purchase count of offer 2 is 0 again as well, so
        // its discount does not carry on into the next pool.
        Assert.Equal((0, 0, 0), ((int)after["rank"]!, (int)after["last_reward"]!, (int)after["cur_buy_cnt2"]!));

        var history = (await client.AskAsync(Text(new C2S_common_raffle_history { data = new C2S_common_raffle_history_data() })))["data"]!["history"]!.AsArray();
        var entry = Assert.Single(history)!;
        Assert.Equal((1, 100, 50), ((int)entry["NO"]!, (int)entry["ticket"]!, (int)entry["price"]!));
    }

    [Fact]
    public async Task The_daily_free_ticket_comes_once_a_day_and_video_tickets_wait_their_gap()
    {
        var clock = new ManualClock(Now);
        await using var server = await TestServer.StartAsync(clock: clock);
        await using var client = await server.ConnectAsync();
        await client.AskAsync(LoginTests.LoginText(null, "device-raffle-free"));

        Assert.Equal(1, (int)(await client.AskAsync(Info()))["data"]!["is_free"]!);
        // Free and video tickets are limited separately. The daily one is used up after a single
        // request, yet the first video ticket still succeeds; the second video request fails
        // because no time has passed since the first.
        Assert.Null((string?)(await client.AskAsync(Free(false)))["err"]);
        Assert.Equal(PlayerStore.RaffleNoFreeTicket, (string?)(await client.AskAsync(Free(false)))["err"]);
        Assert.Null((string?)(await client.AskAsync(Free(true)))["err"]);
        Assert.Equal(PlayerStore.RaffleNoFreeTicket, (string?)(await client.AskAsync(Free(true)))["err"]);

        var state = (await client.AskAsync(Info()))["data"]!;
        // One free and one video ticket make 2, and two more video tickets are left. Neither
        // refused request was counted.
        Assert.Equal((0, 2, 2), ((int)state["is_free"]!, (int)state["ticket"]!, (int)state["ad_lefts"]!));
        Assert.Equal(Now.ToUnixTimeSeconds(), (long)state["last_ad_buy_time"]!);

        // Half an hour on the same day covers the gap between video tickets.
        clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Null((string?)(await client.AskAsync(Free(true)))["err"]);
    }

    [Fact]
    public async Task A_broadcast_goes_to_every_open_socket_and_an_empty_one_to_none()
    {
        await using var server = await TestServer.StartAsync();
        await using var sender = await server.ConnectAsync();
        await using var other = await server.ConnectAsync();
        await sender.AskAsync(LoginTests.LoginText(null, "device-broadcast-a"));
        await other.AskAsync(LoginTests.LoginText(null, "device-broadcast-b"));

        // The empty message goes first on purpose. Had it been pushed, it would reach the sockets
        // ahead of the second one and fail the text check below.
        await sender.SendTextAsync(Text(new C2S_broadcast { data = new C2S_broadcast_data { msg = new BroadcastMsg { def = "" } } }));
        await sender.SendTextAsync(Text(new C2S_broadcast { data = new C2S_broadcast_data { msg = new BroadcastMsg { def = "Check In/Anna" } } }));

        // The sender is in the list too, since a broadcast also comes back to the socket it was
        // sent from.
        foreach (var client in new[] { sender, other })
        {
            var push = System.Text.Json.Nodes.JsonNode.Parse(await client.ReceiveTextAsync())!;
            Assert.Equal("S2C_broadcast", (string?)push["type"]);
            Assert.Equal("Check In/Anna", (string?)push["data"]!["msg"]!["def"]);
        }
    }
}
