/*
 * Tests the login, the request that identifies a player and brings the client all it needs to
 * start. A player is found by id or, without one, by device, and is created when the device is
 * new. The tests check the full reply as the client reads it, the counters across a restart, the
 * configuration that is left out when its hash matches, and the refusal of a login without data.
 * LoginText is shared with the other handler tests, which log in with it before their own
 * requests.
 */
using System.Text.Json.Nodes;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.LocalServer.Tests.Handlers;

public sealed class LoginTests
{
    private static readonly DateTimeOffset Now = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Builds the login request. A null uid leaves the device to identify the player, and the
    /// device id fills both aid and umid. With no settingsHash the settings part is left out, and
    /// with no extra list three fields are asked for.
    /// </summary>
    internal static string LoginText(string? uid, string? aid, string? confHash = null, string? settingsHash = null, List<string>? extra = null, long id = 0)
    {
        var request = new C2S_reg_login
        {
            id = id,
            data = new C2S_reg_login_data
            {
                pg = "com.fruitmerge.game",
                ver_code = 1,
                conf_hash = confHash,
                info = new Info { tz = 0, lang = "en" },
                crypt_info = new CryptInfo { uid = uid, aid = aid, umid = aid },
                network_config = [],
                game_settings = true,
                game_settings_info = settingsHash is null ? null : new GameSettingsReqInfo { hash = settingsHash, zip = true },
                extra_fields = extra ?? ["invite_wakeup", "invite", "redeem_spec_coin_history"],
            },
        };
        return JsonUtil.ToJson(request);
    }

    [Fact]
    public async Task A_new_player_gets_a_complete_reply_the_client_reads()
    {
        await using var server = await TestServer.StartAsync(clock: new ManualClock(Now));
        await using var client = await server.ConnectAsync();

        // Takes the raw text, so that the client's own JSON reader and types are tested along with
        // the reply.
        var text = await AskRaw(client, LoginText(null, "device-a", settingsHash: "20210421143530", id: 7));
        var reply = JsonUtil.FromJson<S2C_reg_login>(text)!;

        Assert.Equal("S2C_reg_login", reply.type);
        // The reply repeats the request's id, which was set to 7 above.
        Assert.Equal(7, reply.id);
        Assert.False(reply.HasError);
        var data = reply.data!;
        Assert.Matches("^[0-9a-f]{16}$", data.uid);
        Assert.Equal(1, data.login_cnt);
        Assert.Equal(1, data.login_days);
        Assert.Matches("^[A-Z2-9]{7}$", data.invite_code);
        Assert.Equal((int)Now.ToUnixTimeSeconds(), data.now);
        // Both times come from the test's fixed clock, so a new player's registration time equals
        // the server's now.
        Assert.Equal(data.now, data.reg_time);

        // what the client reads is all there; no update notice, so the login goes on at once
        Assert.Null(data.update);
        Assert.NotNull(data.basic?.daily_check_in);
        Assert.NotNull(data.basic.SPEC_COIN);
        Assert.NotNull(data.basic.REDEEM_INVITEs?.INVITE);
        Assert.True(data.basic.gifts_switch);
        Assert.Equal("", data.personal?.nick);
        Assert.Equal(1, data.preferences?.stage);
        Assert.NotNull(data.game_data);
        Assert.True(data.gifts_credit_exchange_rate > 0);
        Assert.NotNull(data.invite_wakeup?.summary);
        // The request carried no conf_hash, so the whole configuration has to come along.
        var conf = Assert.IsType<Conf>(data.conf);
        Assert.True(conf.modules_conf?.enable_funs);
        Assert.NotNull(conf.share_links?.more);
        Assert.NotNull(conf.redeem_cash?.currency);
        Assert.NotNull(conf.spec_coins?.PP?.switch_pre);
        Assert.Matches("^[0-9a-f]{32}$", data.conf_hash);

        // the client's own settings stand: same hash back, nothing to unpack
        var settings = Assert.IsType<GameSettingsInfo>(data.game_settings_info);
        Assert.Equal("20210421143530", settings.hash);
        Assert.Equal("", settings.zip);
        Assert.Null(data.game_settings_url);

        // Only the requested extra fields are filled: the three defaults are there, and basic,
        // which was not asked for, is null.
        var extra = Assert.IsType<S2C_info_data>(data.extra_fields);
        Assert.Equal(data.invite_code, extra.invite?.code);
        Assert.NotNull(extra.invite_wakeup?.summary);
        Assert.NotNull(extra.redeem_spec_coin_history);
        Assert.Null(extra.basic);
    }

    [Fact]
    public async Task The_same_player_logs_in_after_a_restart_by_its_id_or_its_device()
    {
        var folder = TestServer.NewFolder();
        var clock = new ManualClock(Now);
        try
        {
            JsonObject first;
            await using (var server = await TestServer.StartAsync(folder, clock))
            {
                await using var client = await server.ConnectAsync();
                // Kept outside the block, since it is compared with the logins after the restart.
                first = (JsonObject)(await client.AskAsync(LoginText(null, "device-b")))["data"]!;
            }

            clock.Advance(TimeSpan.FromDays(1));
            await using var again = await TestServer.StartAsync(folder, clock);
            await using var returning = await again.ConnectAsync();
            // The id decides here: the device is unknown to the server, yet the same player comes
            // back.
            var byId = (JsonObject)(await returning.AskAsync(LoginText((string)first["uid"]!, "another-device")))["data"]!;
            var byDevice = (JsonObject)(await returning.AskAsync(LoginText(null, "device-b")))["data"]!;

            foreach (var data in new[] { byId, byDevice })
            {
                Assert.Equal((string?)first["uid"], (string?)data["uid"]);
                Assert.Equal((string?)first["invite_code"], (string?)data["invite_code"]);
                Assert.Equal((int?)first["reg_time"], (int?)data["reg_time"]);
                // login_days counts days and not logins: the two logins after the restart fall on
                // the same day, so both show 2.
                Assert.Equal(2, (int?)data["login_days"]);
            }

            // login_cnt counts each login: one before the restart, then the second by id and the
            // third by device.
            Assert.Equal(2, (int?)byId["login_cnt"]);
            Assert.Equal(3, (int?)byDevice["login_cnt"]);
        }
        finally
        {
            TestServer.DeleteFolder(folder);
        }
    }

    [Fact]
    public async Task The_configuration_is_left_out_when_the_client_holds_it_by_its_hash()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        // The first login sends no hash and so learns the current one from the reply.
        var hash = (string)(await client.AskAsync(LoginText(null, "device-c")))["data"]!["conf_hash"]!;

        var same = (JsonObject)(await client.AskAsync(LoginText(null, "device-c", confHash: hash)))["data"]!;
        var stale = (JsonObject)(await client.AskAsync(LoginText(null, "device-c", confHash: "0000")))["data"]!;

        Assert.Null(same["conf"]);
        // The hash comes back even when the configuration itself is left out.
        Assert.Equal(hash, (string?)same["conf_hash"]);
        Assert.NotNull(stale["conf"]);
    }

    [Fact]
    public async Task A_login_without_data_is_refused_and_leaves_the_socket_logged_out()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();

        // Written out by hand, because LoginText fills in the data every time.
        var reply = await client.AskAsync("""{"id":3,"type":"C2S_reg_login","data":null}""");
        // A request that needs a login shows that the refused one did not leave the socket half
        // logged in.
        var info = await client.AskAsync("""{"id":4,"type":"C2S_info","data":{"fields":["basic"]}}""");

        Assert.Equal("no login data", (string?)reply["err"]);
        Assert.Equal(3, (long?)reply["id"]);
        Assert.Equal("unlogined", (string?)info["err"]);
    }

    /// <summary>
    /// Like AskAsync, but returns the reply as text, so the caller can choose the type to read it
    /// into.
    /// </summary>
    private static async Task<string> AskRaw(TestClient client, string text)
    {
        await client.SendTextAsync(text);
        return await client.ReceiveTextAsync();
    }
}
