/*
 * Tests gift orders from the request to the pushed gift code. A player is funded, places an order
 * that costs coins, and confirms it to receive the code. The server sends pushes besides its
 * replies: the new balance after an order and the gift card after a confirmation. A test has to
 * read each push with Receive before its next request, or the push would be taken for that
 * request's reply.
 */
using System.Text.Json.Nodes;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.LocalServer.Tests.Handlers;

public sealed class GiftOrderTests
{
    private static string Text(object request) => JsonUtil.ToJson(request);

    /// <summary>
    /// Adds the change to the player's coins; the reply carries the resulting balance, which
    /// Balance relies on.
    /// </summary>
    private static Task<JsonObject> Fund(TestClient client, float change) =>
        client.AskAsync(Text(new C2S_update_spec_coin { data = new C2S_update_spec_coin_data { type = "AWS", change = change, from = "test" } }));

    /// <summary>
    /// Reads the balance by asking for a change of 0, which leaves it as it is.
    /// </summary>
    private static async Task<double> Balance(TestClient client) => (double)(await Fund(client, 0f))["data"]!["spec_coin"]!;

    /// <summary>
    /// The amount is the value of the gift and stays at 5, while the cost is what is taken from the
    /// balance, so a test can vary the cost alone.
    /// </summary>
    private static string Order(int conf, float cost, string? email = "pip@example.com") => Text(new C2S_create_order
    {
        data = new C2S_create_order_data { gift_conf_id = conf, type = "AWS", currency = "USD", amount = 5f, redeem_email = email, cost = cost, cost_type = "AWS" },
    });

    /// <summary>
    /// Takes the next message without sending anything, which is how a push is read.
    /// </summary>
    private static async Task<JsonObject> Receive(TestClient client) => JsonNode.Parse(await client.ReceiveTextAsync())!.AsObject();

    [Fact]
    public async Task An_order_takes_its_cost_and_a_confirmation_pushes_the_code_once()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.AskAsync(LoginTests.LoginText(null, "device-gift-order"));
        await Fund(client, 12f);

        var created = await client.AskAsync(Order(7, 10f));
        Assert.Equal("S2C_create_order", (string)created["type"]!);
        Assert.Equal(0, (int)created["data"]!["status"]!);
        var coin = await Receive(client);
        Assert.Equal("S2C_update_spec_coin", (string)coin["type"]!);
        // 12 funded less the cost of 10 leaves 2. The balance is then asked for as well, to show
        // that the push and the stored value agree.
        Assert.Equal(2d, (double)coin["data"]!["spec_coin"]!, 3);
        Assert.Equal(2d, await Balance(client), 3);

        var listed = await client.AskAsync(Text(new C2S_get_order { data = new C2S_get_order_data { all = 1 } }));
        var order = listed["data"]!["order_list"]!.AsArray().Single()!;
        Assert.Equal("unconfirmed", (string)order["state"]!);
        Assert.Equal(7, (int)order["gift_conf_id"]!);
        // The code stays empty until the order is confirmed.
        Assert.Equal(string.Empty, (string)order["gift_code"]!);
        var id = (int)order["id"]!;

        var confirm = Text(new C2S_update_order_state { data = new C2S_update_order_state_data { id_list = [new C2S_order_update_data { id = id, state = "confirmed" }] } });
        var answered = await client.AskAsync(confirm);
        // Each entry of id_list has its own err, and an empty one means that the entry was
        // accepted.
        Assert.Equal(string.Empty, (string?)answered["data"]!["id_list"]![0]!["err"]);
        var push = await Receive(client);
        Assert.Equal("S2C_push_gift_card_info", (string)push["type"]!);
        Assert.Equal(id, (int)push["data"]!["id"]!);
        Assert.Equal("finish", (string)push["data"]!["state"]!);
        var code = (string)push["data"]!["gift_code"]!;
        // Four groups of four characters; the digits 0 and 1 do not occur.
        Assert.Matches("^[A-Z2-9]{4}-[A-Z2-9]{4}-[A-Z2-9]{4}-[A-Z2-9]{4}$", code);

        // a second confirmation changes nothing and pushes nothing: the next message is the list's reply
        await client.AskAsync(confirm);
        var again = await client.AskAsync(Text(new C2S_get_order { data = new C2S_get_order_data { all = 1 } }));
        Assert.Equal(code, (string)again["data"]!["order_list"]![0]!["gift_code"]!);
    }

    /// <summary>
    /// The player holds 12 in each case, so only the first row fails for lack of coins. The others
    /// are a gift id of 0, an address without an at sign and a negative cost, which would otherwise
    /// add coins.
    /// </summary>
    [Theory]
    [InlineData(7, 20f, "pip@example.com", "not enough balance")]
    [InlineData(0, 1f, "pip@example.com", "no gift")]
    [InlineData(7, 1f, "no-at-sign", "no address")]
    [InlineData(7, -1f, "pip@example.com", "no amount")]
    public async Task A_refused_order_changes_nothing(int conf, float cost, string email, string err)
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.AskAsync(LoginTests.LoginText(null, "device-gift-refused-" + err));
        await Fund(client, 12f);

        var reply = await client.AskAsync(Order(conf, cost, email));
        Assert.Equal(err, (string?)reply["err"]);
        // An accepted order has status 0, so a refusal must carry another value.
        Assert.NotEqual(0, (int)reply["data"]!["status"]!);
        Assert.Equal(12d, await Balance(client), 3);
        var listed = await client.AskAsync(Text(new C2S_get_order { data = new C2S_get_order_data { all = 1 } }));
        Assert.Empty(listed["data"]!["order_list"]!.AsArray());
    }

    [Fact]
    public async Task A_gift_kind_is_ordered_once_and_another_players_order_is_not_confirmed()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.AskAsync(LoginTests.LoginText(null, "device-gift-once"));
        await Fund(client, 12f);
        await client.AskAsync(Order(7, 2f));
        // Reads the balance push of the accepted order, so that the next reply is the one to the
        // second order.
        await Receive(client);

        // The balance of 10 would cover another 2, so the refusal comes from the repeated gift
        // kind alone.
        Assert.Equal("already ordered", (string?)(await client.AskAsync(Order(7, 2f)))["err"]);
        Assert.Equal(10d, await Balance(client), 3);

        await using var other = await server.ConnectAsync();
        await other.AskAsync(LoginTests.LoginText(null, "device-gift-other"));
        // The other player is logged in and names an order id that is not theirs; the refusal
        // stands in the entry's own err.
        var confirm = await other.AskAsync(Text(new C2S_update_order_state { data = new C2S_update_order_state_data { id_list = [new C2S_order_update_data { id = 1, state = "confirmed" }] } }));
        Assert.Equal("unknown order", (string?)confirm["data"]!["id_list"]![0]!["err"]);
    }
}
