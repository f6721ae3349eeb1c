/*
 * Tests invitations: linking a friend by code, waking inactive friends, collecting commission and
 * claiming tiers. A test logs in an inviter, takes the invite code from the login reply and has a
 * second player send it. The friend's reward is credited at once, while the inviter's commission
 * waits as pending until it is collected. Helpers build the request texts, and Summary reduces the
 * inviter's info to four numbers that are compared before and after each step.
 */
using System.Text.Json.Nodes;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;
using FruitMerge.LocalServer.Handlers;

namespace FruitMerge.LocalServer.Tests.Handlers;

public sealed class InviteTests
{
    private static readonly DateTimeOffset Now = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    private static string Code(string? code) => JsonUtil.ToJson(new C2S_invited { data = new C2S_invited_data { code = code } });

    private static string Info(params string[] fields) => JsonUtil.ToJson(new C2S_info { data = new C2S_info_data { fields = [.. fields] } });

    /// <summary>
    /// The address is valid by default, so a test passes one only to have it refused.
    /// </summary>
    private static string Tier(int id, string? email = "me@example.com") =>
        JsonUtil.ToJson(new C2S_redeem_invite { data = new C2S_redeem_invite_data { id = id, redeem_email = email } });

    private static string WakeUp() => JsonUtil.ToJson(new C2S_invite_wakeup { data = new C2S_invite_wakeup_data() });

    private static string Collect() => JsonUtil.ToJson(new C2S_invite_wakeup_collect { data = new C2S_invite_wakeup_collect_data() });

    /// <summary>
    /// Total is the commission earned so far and pending the part not yet collected, so collecting
    /// lowers pending only.
    /// </summary>
    private static (int Count, int Active, int Total, int Pending) Summary(JsonObject info)
    {
        var s = info["data"]!["invite_wakeup"]!["summary"]!;
        return ((int)s["count"]!, (int)s["active"]!, (int)s["total"]!, (int)s["pending"]!);
    }

    [Fact]
    public async Task A_code_links_a_new_player_once_and_pays_both_sides()
    {
        await using var server = await TestServer.StartAsync(clock: new ManualClock(Now));
        await using var inviter = await server.ConnectAsync();
        await using var friend = await server.ConnectAsync();
        var code = (string)(await inviter.AskAsync(LoginTests.LoginText(null, "device-inviter")))["data"]!["invite_code"]!;
        var ownCode = (string)(await friend.AskAsync(LoginTests.LoginText(null, "device-friend")))["data"]!["invite_code"]!;

        // The order matters: the three refused codes come first, to show that a failed try does
        // not use up the player's one link. Only after the accepted code does a further try count
        // as already invited.
        var own = await friend.AskAsync(Code(ownCode));
        // A code of blanks counts as no code, not as a wrong one.
        var empty = await friend.AskAsync(Code(" "));
        var wrong = await friend.AskAsync(Code("ZZZZZZZ"));
        // Sent in lower case, to show that the letter case of a code does not matter.
        var taken = await friend.AskAsync(Code(code.ToLowerInvariant()));
        var again = await friend.AskAsync(Code(code));

        // An accepted reply may have no err at all; it is turned into an empty string so that all
        // five fit one comparison.
        Assert.Equal(
            new[] { InviteHandler.OwnCode, InviteHandler.NoCode, InviteHandler.WrongCode, string.Empty, InviteHandler.AlreadyInvited },
            new[] { own, empty, wrong, taken, again }.Select(r => (string?)r["err"] ?? string.Empty));
        Assert.Equal((1, 50), ((int)taken["data"]!["invited"]!, (int)taken["data"]!["credit"]!));
        var friendInfo = await friend.AskAsync(Info(C2S_info.Personal, C2S_info.Basic));
        Assert.Equal((1, 50), ((int)friendInfo["data"]!["personal"]!["invited"]!, (int)friendInfo["data"]!["basic"]!["credit"]!));

        // The field name "rank_commision" is spelled with one s in the protocol and has to be sent
        // that way.
        var inviterInfo = await inviter.AskAsync(Info(C2S_info.InviteWakeup, "rank_commision", C2S_info.Personal));
        // One friend, who is active, has earned the inviter 100, all of it still to be collected.
        Assert.Equal((1, 1, 100, 100), Summary(inviterInfo));
        // The link works one way: having invited someone does not make the inviter an invited
        // player.
        Assert.Equal(0, (int)inviterInfo["data"]!["personal"]!["invited"]!);
        var row = inviterInfo["data"]!["rank_commision"]!.AsArray().Single()!;
        Assert.Equal((100, 100), ((int)row["commission"]!, (int)row["pending_commission"]!["invite"]!));
    }

    [Fact]
    public async Task Waking_reaches_inactive_friends_once_a_day_and_collecting_pays_the_waiting_commission_once()
    {
        var clock = new ManualClock(Now);
        await using var server = await TestServer.StartAsync(clock: clock);
        await using var inviter = await server.ConnectAsync();
        var code = (string)(await inviter.AskAsync(LoginTests.LoginText(null, "device-inviter")))["data"]!["invite_code"]!;
        // The friend's connection closes at the end of this block, so nothing keeps the friend
        // active while the clock moves on.
        await using (var friend = await server.ConnectAsync())
        {
            await friend.AskAsync(LoginTests.LoginText(null, "device-friend"));
            await friend.AskAsync(Code(code));
        }

        // an active friend is not reminded
        await inviter.AskAsync(WakeUp());
        Assert.Equal((1, 1, 100, 100), Summary(await inviter.AskAsync(Info(C2S_info.InviteWakeup))));

        // After four days without a login the friend counts as inactive, which is what makes a
        // reminder possible.
        clock.Advance(TimeSpan.FromDays(4));
        var first = await inviter.AskAsync(WakeUp());
        await inviter.AskAsync(WakeUp());
        Assert.Null((string?)first["err"]);
        // Two wake-ups on the same day add 5 only once: 100 + 5 = 105. The active count has
        // dropped to 0.
        Assert.Equal((1, 0, 105, 105), Summary(await inviter.AskAsync(Info(C2S_info.InviteWakeup))));

        var collected = await inviter.AskAsync(Collect());
        await inviter.AskAsync(Collect());
        var after = await inviter.AskAsync(Info(C2S_info.InviteWakeup, C2S_info.Basic));
        Assert.Null((string?)collected["err"]);
        // Total keeps the 105 as history while pending is emptied.
        Assert.Equal((1, 0, 105, 0), Summary(after));
        // The second collect found nothing pending, so the credit is 105 and not 210.
        Assert.Equal(105, (int)after["data"]!["basic"]!["credit"]!);
    }

    [Fact]
    public async Task A_tier_pays_once_when_enough_friends_joined_and_the_account_lists_it()
    {
        await using var server = await TestServer.StartAsync(clock: new ManualClock(Now));
        await using var inviter = await server.ConnectAsync();
        var code = (string)(await inviter.AskAsync(LoginTests.LoginText(null, "device-inviter")))["data"]!["invite_code"]!;
        // Asked before any friend has joined, so even the first tier is out of reach.
        var early = await inviter.AskAsync(Tier(1));
        await using (var friend = await server.ConnectAsync())
        {
            await friend.AskAsync(LoginTests.LoginText(null, "device-friend"));
            await friend.AskAsync(Code(code));
        }

        // The requests run in this order on one account. The bad address comes first, to show that
        // it does not use up the claim; the next claim succeeds and the one after it is a repeat.
        // Tier 2 needs more than the one friend, and 99 does not exist.
        var replies = new[]
        {
            await inviter.AskAsync(Tier(1, "nobody")),
            await inviter.AskAsync(Tier(1)),
            await inviter.AskAsync(Tier(1)),
            await inviter.AskAsync(Tier(2)),
            await inviter.AskAsync(Tier(99)),
        };

        Assert.Equal(InviteHandler.TooFewFriends, (string?)early["err"]);
        Assert.Equal(
            new[] { InviteHandler.NoAddress, string.Empty, InviteHandler.AlreadyClaimed, InviteHandler.TooFewFriends, InviteHandler.UnknownTier },
            replies.Select(r => (string?)r["err"] ?? string.Empty));
        var claims = (await inviter.AskAsync(Info(C2S_info.Basic)))["data"]!["basic"]!["REDEEM_INVITEs"]!["INVITE"]!.AsArray();
        // Only the one successful claim is listed, in spite of the repeat and the refusals.
        Assert.Equal([1], claims.Select(c => (int)c!["id"]!).ToArray());
    }
}
