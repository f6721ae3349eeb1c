using System.Text.Json.Nodes;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.LocalServer.Tests.Handlers;

public sealed class RedeemTests
{
    private static string Text(object request) => JsonUtil.ToJson(request);

    private static async Task<JsonObject> Fund(TestClient client, string type, float change) =>
        await client.AskAsync(Text(new C2S_update_spec_coin { data = new C2S_update_spec_coin_data { type = type, change = change, from = "test" } }));

    private static Task<JsonObject> RedeemSpecCoin(TestClient client, string type, float amount, string? email = "pip@example.com") =>
        client.AskAsync(Text(new C2S_redeem_spec_coin
        {
            data = new C2S_redeem_spec_coin_data { amount = amount, type = type, redeem_email = email, country = "US", item_id = 3, limit_cnt = 99999, redeem_type = "PP" },
        }));

    private static async Task<double> Balance(TestClient client, string type) =>
        (double)(await Fund(client, type, 0f))["data"]!["spec_coin"]!;

    [Theory]
    [InlineData("PP", 10f, 4.5f, null, 5.5d)]
    [InlineData("AWS", 10f, 10f, null, 0d)]
    [InlineData("PP", 3f, 4.5f, "not enough balance", 3d)]
    [InlineData("PP", 10f, 0f, "no amount", 10d)]
    [InlineData("PP", 10f, -2f, "no amount", 10d)]
    [InlineData("XX", 10f, 1f, "unknown coin", 10d)]
    public async Task A_cashout_coin_payout_takes_its_amount_from_the_named_balance_or_changes_nothing(string type, float funded, float amount, string? err, double left)
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.AskAsync(LoginTests.LoginText(null, "device-redeem-" + type + amount.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var balance = type == "XX" ? "PP" : type;
        await Fund(client, balance, funded);

        var reply = await RedeemSpecCoin(client, type, amount);
        Assert.Equal("S2C_redeem_spec_coin", (string)reply["type"]!);
        Assert.Equal(err, (string?)reply["err"]);
        Assert.Equal(left, await Balance(client, balance), 3);

        var history = await client.AskAsync(Text(new C2S_redeem_history { data = new C2S_redeem_history_data { type = type } }));
        var records = history["data"]!["records"]!.AsArray();
        Assert.Equal(err is null ? 1 : 0, records.Count);
        if (err is null)
        {
            Assert.Equal((double)amount, (double)records[0]!["amount"]!, 3);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("no-at-sign")]
    public async Task A_payout_to_no_address_is_refused(string? email)
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.AskAsync(LoginTests.LoginText(null, "device-redeem-address"));
        await Fund(client, "PP", 5f);

        Assert.Equal("no address", (string?)(await RedeemSpecCoin(client, "PP", 1f, email))["err"]);
        Assert.Equal(5d, await Balance(client, "PP"), 3);
    }

    [Fact]
    public async Task A_payout_before_a_login_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        Assert.Equal("unlogined", (string?)(await RedeemSpecCoin(client, "PP", 1f))["err"]);
    }

    [Fact]
    public async Task The_gift_list_is_offered_for_the_US_and_a_gift_takes_its_face_value_in_credits()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.AskAsync(LoginTests.LoginText(null, "device-gifts"));

        var other = await client.AskAsync(Text(new C2S_gift_list { data = new C2S_gift_list_data { country = "BR" } }));
        Assert.Empty(other["data"]!["gift_list"]!.AsArray());
        var us = await client.AskAsync(Text(new C2S_gift_list { data = new C2S_gift_list_data { country = "US" } }));
        var first = us["data"]!["gift_list"]![0]!["gifts"]![0]!;
        var id = (int)first["id"]!;

        Assert.Equal("not enough balance", (string?)(await client.AskAsync(Text(new C2S_redeem { data = new C2S_redeem_data { id = id, redeem_email = "pip@example.com" } })))["err"]);
        await client.AskAsync(Text(new C2S_update_credit { data = new C2S_update_credit_data { change = 20, times = 1, from = "test" } }));
        Assert.Null((string?)(await client.AskAsync(Text(new C2S_redeem { data = new C2S_redeem_data { id = id, redeem_email = "pip@example.com" } })))["err"]);
        Assert.Equal("unknown gift", (string?)(await client.AskAsync(Text(new C2S_redeem { data = new C2S_redeem_data { id = 99999, redeem_email = "pip@example.com" } })))["err"]);

        var credit = (await client.AskAsync(Text(new C2S_update_credit { data = new C2S_update_credit_data { change = 0, times = 1, from = "test" } })))["data"]!["credit"]!;
        Assert.Equal(20 - (int)Math.Floor((double)first["amount"]!), (int)credit);
    }

    [Fact]
    public async Task A_cash_payout_takes_the_cash_balance_and_payouts_survive_a_restart()
    {
        var folder = TestServer.NewFolder();
        try
        {
            string uid;
            await using (var server = await TestServer.StartAsync(folder))
            {
                await using var client = await server.ConnectAsync();
                uid = (string)(await client.AskAsync(LoginTests.LoginText(null, "device-cash")))["data"]!["uid"]!;
                await client.AskAsync(Text(new C2S_update_usd { data = new C2S_update_usd_data { change = 3, times = 1, from = "test" } }));
                var cash = new C2S_redeem_cash { data = new C2S_redeem_cash_data { amount = 2, redeem_email = "pip@example.com", USD = true, country = "US" } };
                Assert.Null((string?)(await client.AskAsync(Text(cash)))["err"]);
                Assert.Equal("not enough balance", (string?)(await client.AskAsync(Text(cash)))["err"]);
                await Fund(client, "PP", 2f);
                Assert.Null((string?)(await RedeemSpecCoin(client, "PP", 1.5f))["err"]);
            }

            await using var again = await TestServer.StartAsync(folder);
            await using var back = await again.ConnectAsync();
            await back.AskAsync(LoginTests.LoginText(uid, "device-cash"));
            var history = await back.AskAsync(Text(new C2S_redeem_history()));
            Assert.Equal("PP", (string)history["data"]!["type"]!);
            Assert.Single(history["data"]!["records"]!.AsArray());
            Assert.Equal(0.5d, await Balance(back, "PP"), 3);
        }
        finally
        {
            TestServer.DeleteFolder(folder);
        }
    }
}
