/*
 * Runs phone verification and online-time trial requests against a server started for each test
 * and checks the JSON replies. Small builders turn a protocol object into request text, the client
 * sends it after a login on the same connection, and the assertions read the outcome from
 * `data.status`. Both servers run on a `ManualClock`, so trial time moves only when the test
 * advances it. The order of requests matters, because a reply depends on what earlier requests
 * left on the server.
 */
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;
using FruitMerge.LocalServer.Handlers;

namespace FruitMerge.LocalServer.Tests.Handlers;

public sealed class PhoneAndTrialTests
{
    private static readonly DateTimeOffset Now = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    private static string GetCode(string? number) => JsonUtil.ToJson(new C2S_get_verify_code { data = new C2S_get_verify_code_data { phone_number = number } });

    private static string Verify(string? number, string? code) =>
        JsonUtil.ToJson(new C2S_verify_code { data = new C2S_verify_code_data { phone_number = number, code = code } });

    private static string Info(params string[] fields) => JsonUtil.ToJson(new C2S_info { data = new C2S_info_data { fields = [.. fields] } });

    private static string Cut() => JsonUtil.ToJson(new C2S_paypaltrial_reduce_time());

    private static string Friends(params string[] uids) => JsonUtil.ToJson(new C2S_friends_info { data = new C2S_friends_info_data { uids = [.. uids] } });

    [Fact]
    public async Task Only_the_number_a_code_was_asked_for_and_the_right_code_verify()
    {
        await using var server = await TestServer.StartAsync(clock: new ManualClock(Now));
        await using var client = await server.ConnectAsync();
        await client.AskAsync(LoginTests.LoginText(null, "device-phone"));

        var bad = await client.AskAsync(GetCode("+86 abc"));
        var unasked = await client.AskAsync(Verify("+8613800138000", PhoneAndTrialHandler.Code));
        var asked = await client.AskAsync(GetCode("+8613800138000"));
        var otherNumber = await client.AskAsync(Verify("+8613800138001", PhoneAndTrialHandler.Code));
        var wrong = await client.AskAsync(Verify("+8613800138000", "000000"));
        var right = await client.AskAsync(Verify("+8613800138000", PhoneAndTrialHandler.Code));
        // The same number and code passed one request earlier, so this shows that success spends
        // the code. The wrong guess before it did not, or `right` would have failed too.
        var used = await client.AskAsync(Verify("+8613800138000", PhoneAndTrialHandler.Code));

        Assert.Equal(
            new[] { PhoneAndTrialHandler.BadNumber, PhoneAndTrialHandler.WrongCode, PhoneAndTrialHandler.Accepted, PhoneAndTrialHandler.WrongCode, PhoneAndTrialHandler.WrongCode, PhoneAndTrialHandler.Accepted, PhoneAndTrialHandler.WrongCode },
            new[] { bad, unasked, asked, otherNumber, wrong, right, used }.Select(static r => (int)r["data"]!["status"]!));
        // A refusal is told by `status` alone; `err` stays null even for the bad number and the
        // wrong code.
        Assert.All(new[] { bad, unasked, asked, wrong, right }, static r => Assert.Null((string?)r["err"]));
    }

    [Fact]
    public async Task A_video_cuts_the_online_time_once_per_cooldown_and_friends_show_their_own_time()
    {
        var clock = new ManualClock(Now);
        await using var server = await TestServer.StartAsync(clock: clock);
        await using var inviter = await server.ConnectAsync();
        var login = await inviter.AskAsync(LoginTests.LoginText(null, "device-trial"));
        var code = (string)login["data"]!["invite_code"]!;
        string friendUid;
        // The friend's socket closes with this block, before the clock moves, yet the last
        // assertion expects the friend's time to have grown. Online time therefore follows the
        // clock from login, not the open connection.
        await using (var friend = await server.ConnectAsync())
        {
            friendUid = (string)(await friend.AskAsync(LoginTests.LoginText(null, "device-trial-friend")))["data"]!["uid"]!;
            await friend.AskAsync(JsonUtil.ToJson(new C2S_invited { data = new C2S_invited_data { code = code } }));
        }

        clock.Advance(TimeSpan.FromMinutes(10));
        var before = (await inviter.AskAsync(Info("paypal_trial")))["data"]!["paypal_trial"]!;
        Assert.Equal(600, (int)before["valid_online_time"]!);

        var first = await inviter.AskAsync(Cut());
        var cooling = await inviter.AskAsync(Cut());
        var after = (await inviter.AskAsync(Info("paypal_trial", C2S_info.Invite)))["data"]!;
        var conf = ServerConfig.Conf.paypal_trial!;
        Assert.Equal(0, (int)first["data"]!["status"]!);
        Assert.NotEqual(0, (int)cooling["data"]!["status"]!);
        // `ads_reduce_time` is in hours and is multiplied before the cast, so a fraction survives:
        // 0.5 would add 1800 seconds. The clock stood still since `before`, so its 600 is
        // unchanged, and the refused second cut adds nothing.
        Assert.Equal(600 + (int)(conf.ads_reduce_time * 3600), (int)after["paypal_trial"]!["valid_online_time"]!);
        Assert.Equal(1, (int)after["paypal_trial"]!["today_watchad_cnt"]!);
        Assert.Equal([friendUid], after["invite"]!["friends"]!.AsArray().Select(static f => (string)f!));

        // Advancing by exactly the cooldown is enough; the limit itself already allows the next
        // cut.
        clock.Advance(TimeSpan.FromSeconds(conf.ads_cooldown_time));
        Assert.Equal(0, (int)(await inviter.AskAsync(Cut()))["data"]!["status"]!);

        // only invited friends are told about, each once
        var friends = (await inviter.AskAsync(Friends(friendUid, "somebody-else", friendUid)))["data"]!["result"]!.AsArray();
        var only = Assert.Single(friends)!;
        Assert.Equal(friendUid, (string)only["uid"]!);
        // Both advances count for the friend, 600 seconds and then the cooldown, but the inviter's
        // video cuts do not.
        Assert.Equal(600 + conf.ads_cooldown_time, (int)only["valid_online_time"]!);
    }
}
