/*
 * Checks the defaults and wire form of the cash-out messages by turning them into JSON and back
 * through JsonUtil.
 */
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Net.Protocol;

public sealed class CashOutProtoTests
{
    [Fact]
    public void Redeem_history_asks_for_paypal_coins_unless_told_otherwise()
    {
        var sent = JsonUtil.ParseJObject(JsonUtil.ToJson(new C2S_redeem_history()));
        // The body is present but empty, so the default has to survive reading as well as sending.
        // This inner type is separate from the message type in the envelope.
        var parsed = JsonUtil.FromJson<C2S_redeem_history>("{\"type\":\"C2S_redeem_history\",\"data\":{}}")!;

        Assert.Equal("PP", sent["data"]!["type"]!.GetValue<string>());
        Assert.Equal("PP", parsed.data!.type);
    }

    [Fact]
    public void Add_counter_steps_by_one_unless_told_otherwise()
    {
        var sent = JsonUtil.ParseJObject(JsonUtil.ToJson(new C2S_add_counter()));

        Assert.Equal(1, sent["data"]!["cnt"]!.GetValue<int>());
    }

    [Fact]
    public void Verify_token_has_no_body_until_it_is_started()
    {
        var request = new C2S_verify_token();
        // The indexer gives null for a missing key and for a JSON null alike, so either form
        // passes.
        Assert.Null(JsonUtil.ParseJObject(JsonUtil.ToJson(request))["data"]);

        request.InitData();
        request.data!.productId = "vip_week";
        var data = JsonUtil.ParseJObject(JsonUtil.ToJson(request))["data"]!.AsObject();

        // Fields that were never set still go out as keys, in this order.
        Assert.Equal(["orderId", "packageName", "productId", "purchaseToken"], data.Select(p => p.Key).ToArray());
        Assert.Equal("vip_week", data["productId"]!.GetValue<string>());
    }

    [Fact]
    public void Order_state_reply_keeps_each_orders_error_apart_from_the_envelope()
    {
        const string text = "{\"id\":7,\"type\":\"S2C_update_order_state\",\"err\":\"\",\"data\":{\"id_list\":"
            + "[{\"id\":11,\"err\":\"\"},{\"id\":12,\"err\":\"ORDER NOT FOUND\"}]}}";

        var reply = JsonUtil.FromJson<S2C_update_order_state>(text)!;

        // An empty err means success for the message as a whole. Order 12 failed even so, which a
        // caller learns from its own entry alone.
        Assert.False(reply.HasError);
        Assert.Equal([(11, ""), (12, "ORDER NOT FOUND")], reply.data!.id_list!.Select(o => (o.id, o.err)).ToArray());
    }
}
