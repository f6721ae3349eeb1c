/*
 * Checks the wire form of the spin, raffle, reward, invite and broadcast messages. Requests are
 * written with JsonUtil and compared by key, and replies are read from literal text. The main
 * concerns are default values, bodies that may be absent, errors in replies with an empty body,
 * number ranges and the exact case of the keys.
 */
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Net.Protocol;

public sealed class RewardMessageTests
{
    [Fact]
    public void A_lucky_spin_claims_its_award_unless_told_otherwise()
    {
        var spin = new C2S_lucky_spin { data = new C2S_lucky_spin_data() };

        var sent = JsonUtil.ParseJObject(JsonUtil.ToJsonWithRootType(spin));
        // The body is read without an award key, so true must come from the default, just as in
        // the request above.
        var parsed = JsonUtil.FromJson<C2S_lucky_spin_data>("{\"tutorial\":1}")!;

        Assert.Equal("C2S_lucky_spin", sent["type"]!.GetValue<string>());
        Assert.True(sent["data"]!["award"]!.GetValue<bool>());
        Assert.False(sent["data"]!["super_spin"]!.GetValue<bool>());
        Assert.True(parsed.award);
    }

    public static TheoryData<BaseC2SJsonProto, string?> BodiesOnSend => new()
    {
        // the paid activity's requests create their body; the others leave it to the sender
        { new C2S_pay_activity_people_count(), "{}" },
        { new C2S_update_pay_activity_stats(), "{}" },
        { new C2S_common_raffle_extra_info(), null },
        { new C2S_daily_check_in(), null },
        { new C2S_reward_control { data = new C2S_reward_control_data { @switch = 1, game = "fruit" } }, "{\"switch\":1,\"game\":\"fruit\"}" },
        { new C2S_reward { data = new C2S_reward_data { name = "video", @params = "a=1" } }, "{\"name\":\"video\",\"params\":\"a=1\"}" },
    };

    [Theory]
    [MemberData(nameof(BodiesOnSend))]
    public void Requests_go_out_with_their_body_under_the_wire_names(BaseC2SJsonProto request, string? body)
    {
        var sent = JsonUtil.ParseJObject(JsonUtil.ToJsonWithRootType(request));

        // The null-conditional call gives null for a missing body and for an explicit null, so the
        // two are not told apart here.
        Assert.Equal(body, sent["data"]?.ToJsonString());
    }

    [Theory]
    [InlineData(typeof(S2C_common_raffle_pool_buy_ticket))]
    [InlineData(typeof(S2C_common_raffle_pool_free_ticket))]
    [InlineData(typeof(S2C_get_common_raffle_reward))]
    [InlineData(typeof(S2C_invite_wakeup))]
    [InlineData(typeof(S2C_invite_wakeup_collect))]
    public void An_empty_reply_tells_failure_by_its_err(Type replyType)
    {
        var failed = (BaseS2CJsonProto)JsonUtil.FromJson($"{{\"id\":7,\"type\":\"{replyType.Name}\",\"err\":\"not enough credits\",\"data\":{{}}}}", replyType)!;
        // This reply has no err key at all, which must count as success.
        var done = (BaseS2CJsonProto)JsonUtil.FromJson($"{{\"id\":8,\"type\":\"{replyType.Name}\",\"data\":{{}}}}", replyType)!;

        Assert.True(failed.HasError);
        Assert.Equal("not enough credits", failed.err);
        // The body is present even in the failed reply, so a caller has to go by HasError and not
        // by a missing body.
        Assert.NotNull(failed.BodyObject);
        Assert.False(done.HasError);
    }

    [Fact]
    public void The_raffle_state_reads_times_past_2038_and_fractional_chances()
    {
        const string text = "{\"id\":3,\"type\":\"S2C_common_raffle_extra_info\",\"err\":\"\",\"data\":{\"ticket\":12,\"rank\":4,"
            + "\"progress\":0.375,\"is_free\":1,\"reveal_time\":4102444800,\"now\":4102441200,\"last_reward\":2,\"credit\":500,"
            + "\"USDs\":10,\"reward_type\":1,\"probability\":{\"reward1\":0.5,\"reward2\":0.25,\"reward3\":0.125},"
            + "\"last_ad_buy_time\":1700000000,\"ad_lefts\":3,\"cur_buy_cnt0\":1,\"cur_buy_cnt1\":0,\"cur_buy_cnt2\":2}}";

        var data = JsonUtil.FromJson<S2C_common_raffle_extra_info>(text)!.data!;

        // The value 4102444800 is above 2147483647, the largest int, so the field has to be a
        // long.
        Assert.Equal(4102444800L, data.reveal_time);
        Assert.Equal(4102441200L, data.now);
        Assert.Equal(0.375, data.progress);
        // Halves, quarters and eighths are exact in binary, which allows a comparison without a
        // tolerance.
        Assert.Equal((0.5f, 0.25f, 0.125f), (data.probability!.reward1, data.probability.reward2, data.probability.reward3));
        Assert.Equal((12, 4, 1, 10, 3, 2), (data.ticket, data.rank, data.is_free, data.USDs, data.ad_lefts, data.cur_buy_cnt2));
    }

    [Fact]
    public void A_broadcast_line_and_the_raffle_winners_keep_their_capital_keys()
    {
        var line = JsonUtil.FromJson<S2C_broadcast>("{\"type\":\"S2C_broadcast\",\"data\":{\"pri\":2,\"msg\":{\"def\":\"hi\",\"FR\":\"salut\",\"BR\":\"oi\"},\"pg\":\"p\"}}")!.data!;
        // This text has neither id nor type, so the body must be readable without a full envelope.
        var winners = JsonUtil.FromJson<S2C_common_raffle_history>("{\"data\":{\"history\":[{\"NO\":9,\"name\":\"Ann\",\"revealed_time\":1700000000,\"price\":50}]}}")!.data!;
        var sent = JsonUtil.ToJson(new C2S_broadcast_data { msg = new BroadcastMsg { def = "won $5.00" } });

        Assert.Equal((2, "hi", "salut", "oi"), (line.pri, line.msg!.def, line.msg.FR, line.msg.BR));
        Assert.Equal((9, "Ann", 1700000000, 50), (winners.history![0].NO, winners.history[0].name, winners.history[0].revealed_time, winners.history[0].price));
        // Languages that were not set are written as null and not left out, and their keys stay in
        // capitals.
        Assert.Equal("{\"msg\":{\"def\":\"won $5.00\",\"FR\":null,\"BR\":null}}", sent);
    }
}
