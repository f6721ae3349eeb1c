/*
 * Sends player data requests straight to a server and checks the replies and what the record holds
 * afterwards. The builders serialise protocol objects into request text, and a login on each
 * connection creates or reopens the player whose record the later requests change. The tests read
 * the stored state back through another login or an information request rather than relying on the
 * update's own reply. Restart survival is checked with a second server on the same folder; the
 * other tests start a server of their own.
 */
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.LocalServer.Tests.Handlers;

public sealed class PlayerDataTests
{
    private static readonly DateTimeOffset Now = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The parameter is a plain `object`, so the runtime type is passed along; it tells the
    /// serialiser which protocol members to write.
    /// </summary>
    private static string Text(object request) => JsonUtil.ToProtoJson(request, request.GetType());

    private static string Preferences(Dictionary<string, object?> data) => Text(new C2S_preferences { data = data });

    /// <summary>
    /// `from` is the three parts of `conf_pos` joined by underscores: AppCommon, 3 and staticValue.
    /// </summary>
    private static string Credit(int change) =>
        Text(new C2S_update_credit { data = new C2S_update_credit_data { change = change, from = "AppCommon_3_staticValue", conf_pos = ["AppCommon", 3, "staticValue"] } });

    [Fact]
    public async Task Uploaded_keys_merge_into_the_record_and_survive_a_restart_with_the_balances()
    {
        var folder = TestServer.NewFolder();
        try
        {
            string uid;
            await using (var server = await TestServer.StartAsync(folder, new ManualClock(Now)))
            {
                await using var client = await server.ConnectAsync();
                uid = (string)(await client.AskAsync(LoginTests.LoginText(null, "device-p")))["data"]!["uid"]!;

                var first = await client.AskAsync(Preferences(new() { ["stage"] = 2, ["data_ver"] = 1L }));
                // This upload leaves out `stage`. The value 2 read after the restart shows that
                // uploads merge key by key and do not replace the record.
                var second = await client.AskAsync(Preferences(new() { ["daily"] = new Dictionary<string, int> { ["Watch_N_videos"] = 2 }, ["data_ver"] = 2L }));
                var credit = await client.AskAsync(Credit(120));
                var usd = await client.AskAsync(Text(new C2S_update_usd { data = new C2S_update_usd_data { change = 0.05f } }));

                Assert.Equal("""{"id":0,"type":"S2C_preferences","err":null,"data":{"data_ver":1}}""", first.ToJsonString());
                Assert.Equal(2, (int)second["data"]!["data_ver"]!);
                Assert.Equal(120, (int)credit["data"]!["credit"]!);
                // Nine places are a tight check: 0.05f widened directly to double is about
                // 0.0500000007, which would round to 0.050000001 and fail. The amount has to keep
                // its decimal value on the way.
                Assert.Equal(0.05, (double)usd["data"]!["usd"]!, 9);
            }

            await using var again = await TestServer.StartAsync(folder, new ManualClock(Now));
            await using var back = await again.ConnectAsync();
            var data = (await back.AskAsync(LoginTests.LoginText(uid, "device-p", extra: ["basic"])))["data"]!;

            var prefs = data["preferences"]!;
            // `level` 1 and `coin` 500 were never uploaded; they are what a new record starts
            // with, and the merges left them alone.
            Assert.Equal((2, 2L, 1, 500d), ((int)prefs["stage"]!, (long)prefs["data_ver"]!, (int)prefs["level"]!, (double)prefs["coin"]!));
            Assert.Equal("""{"Watch_N_videos":2}""", prefs["daily"]!.ToJsonString());
            Assert.Equal((120, 0.05), ((int)data["basic"]!["credit"]!, Math.Round((double)data["basic"]!["USD"]!, 9)));
            // Asking for the extra field `basic` repeats the balances under `extra_fields`, beside
            // the usual `basic` member.
            Assert.Equal(120, (int)data["extra_fields"]!["basic"]!["credit"]!);
        }
        finally
        {
            TestServer.DeleteFolder(folder);
        }
    }

    [Fact]
    public async Task An_upload_with_a_key_the_record_lacks_or_a_value_of_the_wrong_kind_is_refused_whole()
    {
        await using var server = await TestServer.StartAsync(clock: new ManualClock(Now));
        await using var client = await server.ConnectAsync();
        var uid = (string)(await client.AskAsync(LoginTests.LoginText(null, "device-q")))["data"]!["uid"]!;

        // `stage` 9 is a valid change by itself. It is sent beside an unknown key so that the
        // later reading of stage 1 proves the good half was dropped as well.
        var unknown = await client.AskAsync(Preferences(new() { ["stage"] = 9, ["no_such_key"] = 1 }));
        var wrongKind = await client.AskAsync(Preferences(new() { ["stage"] = "nine" }));

        Assert.Equal("unknown key or wrong value", (string?)unknown["err"]);
        Assert.Equal("unknown key or wrong value", (string?)wrongKind["err"]);
        // Logging in again with the same uid and device returns the stored record, so this reads
        // what the server kept.
        var data = (await client.AskAsync(LoginTests.LoginText(uid, "device-q")))["data"]!;
        Assert.Equal(1, (int)data["preferences"]!["stage"]!);
    }

    [Fact]
    public async Task A_spend_beyond_the_balance_is_refused_and_changes_nothing()
    {
        await using var server = await TestServer.StartAsync(clock: new ManualClock(Now));
        await using var client = await server.ConnectAsync();
        await client.AskAsync(LoginTests.LoginText(null, "device-r"));

        await client.AskAsync(Credit(30));
        // 30 - 31 would be -1 and is refused. The next spend of 30 then succeeds and ends at
        // exactly 0, which shows both that the refusal took nothing and that the whole balance may
        // be spent.
        var overspend = await client.AskAsync(Credit(-31));
        var spend = await client.AskAsync(Credit(-30));
        // The coin type has its own balance, so 1.5 is added to nothing and does not touch the
        // credit.
        var coin = await client.AskAsync(Text(new C2S_update_spec_coin { data = new C2S_update_spec_coin_data { type = "AWS", change = 1.5f } }));
        var info = await client.AskAsync(Text(new C2S_info { data = new C2S_info_data { fields = ["basic"] } }));

        Assert.Equal("not enough balance", (string?)overspend["err"]);
        Assert.Equal(0, (int)spend["data"]!["credit"]!);
        Assert.Equal("""{"type":"AWS","change":1.5,"spec_coin":1.5,"switch_open":true}""", coin["data"]!.ToJsonString());
        Assert.Equal((0, 1.5f), ((int)info["data"]!["basic"]!["credit"]!, (float)info["data"]!["basic"]!["SPEC_COIN"]!["AWS"]!));
    }

    [Fact]
    public async Task Game_data_members_are_stored_without_a_reply()
    {
        await using var server = await TestServer.StartAsync(clock: new ManualClock(Now));
        await using var client = await server.ConnectAsync();
        var uid = (string)(await client.AskAsync(LoginTests.LoginText(null, "device-s")))["data"]!["uid"]!;

        // Sent without waiting, since no reply belongs to it. The login that follows does two
        // jobs: its type shows that the first answer is its own, and its `game_data` shows that
        // the version was stored.
        await client.SendTextAsync(Text(new C2S_game_data { data = new() { ["data_ver"] = 7L } }));
        var reply = await client.AskAsync(LoginTests.LoginText(uid, "device-s"));

        Assert.Equal("S2C_reg_login", (string?)reply["type"]);
        Assert.Equal(7, (long)reply["data"]!["game_data"]!["data_ver"]!);
    }
}
