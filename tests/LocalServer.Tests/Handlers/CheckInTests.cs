/*
 * Tests the daily check-in over the socket, with a manual clock in place of real time. A check-in
 * counts once per UTC day, and its state is a pair: the day reached in the cycle and the seconds
 * until the next check-in, 0 when one is open. Each test logs in first, then compares the reply of
 * the check-in with what the account info shows. One test restarts the server on the same folder
 * to show that the state is stored.
 */
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;
using FruitMerge.LocalServer.Handlers;

namespace FruitMerge.LocalServer.Tests.Handlers;

public sealed class CheckInTests
{
    // late in a UTC day, so an hour later is the next day
    private static readonly DateTimeOffset Now = new(2026, 3, 1, 23, 0, 0, TimeSpan.Zero);

    private static string CheckInText() => JsonUtil.ToJson(new C2S_daily_check_in { data = new C2S_daily_check_in_data() });

    private static string InfoText() => JsonUtil.ToJson(new C2S_info { data = new C2S_info_data { fields = [C2S_info.Basic] } });

    [Fact]
    public async Task A_check_in_counts_once_a_day_and_the_account_shows_where_the_cycle_stands_after_a_restart()
    {
        var folder = TestServer.NewFolder();
        var clock = new ManualClock(Now);
        try
        {
            string uid;
            await using (var server = await TestServer.StartAsync(folder, clock))
            {
                await using var client = await server.ConnectAsync();
                var login = await client.AskAsync(LoginTests.LoginText(null, "device-check-in"));
                uid = (string)login["data"]!["uid"]!;
                // A new player has day 0 and may check in at once, hence no waiting time.
                Assert.Equal((0, 0), ((int)login["data"]!["basic"]!["daily_check_in"]!["day"]!, (int)login["data"]!["basic"]!["daily_check_in"]!["next_time"]!));

                var first = await client.AskAsync(CheckInText());
                var second = await client.AskAsync(CheckInText());

                Assert.Null((string?)first["err"]);
                // next_time is a duration and not a timestamp: from 23:00 to midnight UTC are 3600
                // seconds.
                Assert.Equal((1, 3600), ((int)first["data"]!["daily_check_in"]!["day"]!, (int)first["data"]!["daily_check_in"]!["next_time"]!));
                Assert.Equal(CheckInHandler.AlreadyDone, (string?)second["err"]);
                // Accepts a refusal whose data is missing as well as one whose data is null.
                Assert.Equal(JsonValueKindNull, second["data"]?.GetValueKind() ?? JsonValueKindNull);
            }

            // Moves the clock to 00:00 UTC, so one hour is enough to open the next day.
            clock.Advance(TimeSpan.FromHours(1));
            await using var again = await TestServer.StartAsync(folder, clock);
            await using var back = await again.ConnectAsync();
            await back.AskAsync(LoginTests.LoginText(uid, "device-check-in"));
            var open = await back.AskAsync(InfoText());
            var next = await back.AskAsync(CheckInText());

            // The new day opens the check-in but does not move the cycle: the day stays 1 until
            // the player checks in again.
            Assert.Equal((1, 0), ((int)open["data"]!["basic"]!["daily_check_in"]!["day"]!, (int)open["data"]!["basic"]!["daily_check_in"]!["next_time"]!));
            Assert.Equal(2, (int)next["data"]!["daily_check_in"]!["day"]!);
        }
        finally
        {
            TestServer.DeleteFolder(folder);
        }
    }

    [Fact]
    public async Task A_finished_cycle_stays_at_its_end_for_the_day_and_starts_again_on_the_next()
    {
        var clock = new ManualClock(Now);
        await using var server = await TestServer.StartAsync(clock: clock);
        await using var client = await server.ConnectAsync();
        await client.AskAsync(LoginTests.LoginText(null, "device-cycle"));
        // The clock moves on after every check-in, the last one included, so the loop ends on the
        // day after the 30th check-in.
        for (var i = 0; i < 30; i++)
        {
            Assert.Null((string?)(await client.AskAsync(CheckInText()))["err"]);
            clock.Advance(TimeSpan.FromDays(1));
        }

        // Goes back to the day of the 30th check-in to see the full cycle, then forward again to
        // see it reset.
        clock.Advance(TimeSpan.FromDays(-1));
        var end = await client.AskAsync(InfoText());
        clock.Advance(TimeSpan.FromDays(1));
        var restarted = await client.AskAsync(InfoText());
        var first = await client.AskAsync(CheckInText());

        Assert.Equal(30, (int)end["data"]!["basic"]!["daily_check_in"]!["day"]!);
        Assert.NotEqual(0, (int)end["data"]!["basic"]!["daily_check_in"]!["next_time"]!);
        // The reset already shows in the info, before any check-in of the new cycle.
        Assert.Equal((0, 0), ((int)restarted["data"]!["basic"]!["daily_check_in"]!["day"]!, (int)restarted["data"]!["basic"]!["daily_check_in"]!["next_time"]!));
        Assert.Equal(1, (int)first["data"]!["daily_check_in"]!["day"]!);
    }

    [Fact]
    public async Task A_check_in_before_a_login_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();

        Assert.Equal("unlogined", (string?)(await client.AskAsync(CheckInText()))["err"]);
    }

    private const System.Text.Json.JsonValueKind JsonValueKindNull = System.Text.Json.JsonValueKind.Null;
}
