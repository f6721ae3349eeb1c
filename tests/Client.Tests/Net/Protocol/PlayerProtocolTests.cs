/*
 * Pins the JSON form of the player messages: which defaults survive a missing key, which requests
 * create their own body, and how nested records, dictionaries and raw JSON members are read and
 * written. The tests pass objects or literal text through JsonUtil and compare the result, without
 * starting the game. A renamed field or a changed initial value in a protocol class shows up here
 * as a difference in keys or values.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using FruitMerge.Client.Data;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Net.Protocol;

public sealed class PlayerProtocolTests
{
    // records whose constructor gives a key something other than the type's default; "{}" stands for a server
    // that left every key out
    [Theory]
    [InlineData(typeof(C2S_reg_login_data), "ver", "\"1.1.0\"")]
    [InlineData(typeof(C2S_reg_login_data), "d", "true")]
    [InlineData(typeof(S2C_reg_login_data), "type", "\"\"")]
    [InlineData(typeof(S2C_reg_login_data), "ip_country", "\"\"")]
    [InlineData(typeof(S2C_reg_login_data), "country", "\"\"")]
    [InlineData(typeof(S2C_reg_login_data), "conf", "null")]
    [InlineData(typeof(Update), "log", "\"\"")]
    [InlineData(typeof(ModulesConf), "enable_funs", "true")]
    [InlineData(typeof(TaskCenter), "orders", "[]")]
    [InlineData(typeof(Personal), "nick", "\"\"")]
    [InlineData(typeof(Personal), "firebase_token", "null")]
    [InlineData(typeof(C2S_clear_push_data), "types", "[]")]
    [InlineData(typeof(C2S_info_data), "fields", "[]")]
    [InlineData(typeof(InviteTask), "count", "1")]
    [InlineData(typeof(InviteTask), "status", "\"invite\"")]
    [InlineData(typeof(C2S_update_credit_data), "times", "1")]
    [InlineData(typeof(C2S_update_usd_data), "times", "1")]
    [InlineData(typeof(C2S_update_spec_coin_data), "type", "\"PP\"")]
    public void A_record_read_without_its_key_keeps_its_constructor_default(Type record, string key, string expected)
    {
        // Reading an empty object runs the constructor and sets nothing afterwards, so what
        // remains is the record's own default.
        var parsed = JsonUtil.FromJson("{}", record);

        // Writing the record back to JSON checks the key's spelling as well as its value. A
        // missing key and a JSON null both end up as the text null, so the rows that expect null
        // accept either.
        Assert.Equal(expected, JsonUtil.ToJObject(parsed!)[key]?.ToJsonString() ?? "null");
    }

    [Fact]
    public void Requests_that_create_their_body_send_it_and_the_rest_send_null()
    {
        Assert.NotNull(new C2S_push().data);
        Assert.NotNull(new C2S_clear_push().data);
        Assert.NotNull(new C2S_user_event().data);
        Assert.NotNull(new C2S_user_status().data);
        Assert.NotNull(new C2S_timer_add().data);
        Assert.NotNull(new C2S_timer_del().data);
        Assert.NotNull(new C2S_timer_sync().data);

        var login = JsonUtil.ParseJObject(JsonUtil.ToJson(new C2S_reg_login()));
        Assert.Null(login["data"]);
        // The null above could also mean that the key is missing. This proves that the login
        // request is sent with an explicit null body.
        Assert.True(login.ContainsKey("data"));
    }

    [Fact]
    public void An_info_request_for_two_blocks_carries_their_names_and_an_empty_one_an_empty_list()
    {
        var request = new C2S_info { data = new C2S_info_data() };
        // With no block named, the list goes out as [] and not as null, so the receiver always
        // finds an array here.
        Assert.Equal("{\"fields\":[]}", JsonUtil.ParseJObject(JsonUtil.ToJson(request))["data"]!.ToJsonString());

        request.data.fields!.AddRange([C2S_info.Basic, C2S_info.Gifts]);
        var sent = JsonUtil.ParseJObject(JsonUtil.ToJson(request));

        Assert.Equal("C2S_info", (string?)sent["type"]);
        // The id is still 0, as nothing has numbered the request yet.
        Assert.Equal(0, (long)sent["id"]!);
        Assert.Equal("[\"basic\",\"gifts\"]", sent["data"]!["fields"]!.ToJsonString());
    }

    [Fact]
    public void An_info_reply_reads_the_blocks_it_carries_and_leaves_the_others_null()
    {
        const string text = "{\"id\":3,\"type\":\"S2C_info\",\"err\":\"\",\"data\":{\"basic\":{\"credit\":7,\"USD\":1.25,"
            + "\"SPEC_COIN\":{\"PP\":0.5},\"IAP_items\":[{},{}],\"daily_check_in\":{\"day\":2,\"next_time\":99}},"
            + "\"SPEC_COIN_records\":{\"PP\":{\"friends\":[{\"nick\":\"Ana\",\"type\":2}]}},"
            + "\"rank_commision\":[{\"commission\":4,\"pending_commission\":{\"d1\":2}}]}}";

        var reply = JsonUtil.FromJson<S2C_info>(text)!;

        var basic = reply.data!.basic!;
        // The two empty objects in IAP_items still count as two entries, and PP is read as a float
        // from inside SPEC_COIN.
        Assert.Equal((7, 1.25, 0.5f, 2, 2, 99), (basic.credit, basic.USD, basic.SPEC_COIN!.PP, basic.IAP_items!.Count,
            basic.daily_check_in!.day, basic.daily_check_in.next_time));
        var friend = Assert.Single(reply.data.SPEC_COIN_records!.PP!.friends!);
        // The number 2 in the text is read as this enum member, and the last check makes sure it
        // is written back as a number and not as a name.
        Assert.Equal(SpecCoinRedeenItemType.preFriend, friend.type);
        Assert.Equal(2, reply.data.rank_commision![0].pending_commission!["d1"]);
        // Blocks missing from the reply stay null, so code that reads one has to test for it
        // first.
        Assert.Null(reply.data.invite);
        Assert.Null(reply.data.personal);
        Assert.Null(reply.data.gifts);
        Assert.Contains("\"type\":2", JsonUtil.ToJson(friend), StringComparison.Ordinal);
    }

    [Fact]
    public void A_login_reply_reads_the_player_record_and_configuration_it_carries()
    {
        const string text = "{\"type\":\"S2C_reg_login\",\"data\":{\"uid\":\"u1\",\"now\":1767225600,"
            + "\"preferences\":{\"stage\":4,\"collectRess\":{\"2\":3}},\"game_data\":{\"data_ver\":9},"
            + "\"conf\":{\"ads\":{\"every\":[1,2]},\"modules_conf\":{},\"client\":{\"ad_limit\":5}},"
            + "\"extra_fields\":{\"invite_wakeup\":{\"can_wakeup\":true,\"summary\":{\"total\":6}}}}}";

        var data = JsonUtil.FromJson<S2C_reg_login>(text)!.data!;

        Assert.Equal(4, data.preferences!.stage);
        // The text has no level, so 1 is the default of the record.
        Assert.Equal(1, data.preferences.level);
        // JSON keys are strings, so "2" has to be converted to the integer key 2.
        Assert.Equal(3, data.preferences.collectRess![2]);
        Assert.Equal(9, data.game_data!.data_ver);
        // The ads member is kept as raw JSON, with its structure and order untouched.
        Assert.Equal("{\"every\":[1,2]}", data.conf!.ads!.ToJsonString());
        Assert.Equal(5, (int)data.conf.client!.ad_limit!);
        // An empty modules_conf leaves the functions enabled, because the default is true.
        Assert.True(data.conf.modules_conf!.enable_funs);
        Assert.Equal(6, data.extra_fields!.invite_wakeup!.summary!.total);
        Assert.Null(data.update);
    }

    [Fact]
    public void A_profile_change_copies_the_six_profile_values_and_reuses_its_body()
    {
        var request = new C2S_set_personal();
        // The values redeem_email and invited are filled in to show that SetData leaves them out,
        // as the JSON at the end confirms.
        var personal = new Personal
        {
            nick = "Ana", sex = "f", icon = "i.png", mobile = "555", email = "a@b.c", firebase_token = "tok",
            redeem_email = "r@b.c", invited = 1,
        };

        request.SetData(personal);
        var body = request.data!;
        // The second profile sets nick alone. The other values must be overwritten with its
        // defaults, so that nothing of Ana's profile remains in the reused body.
        request.SetData(new Personal { nick = "Bo" });

        Assert.Same(body, request.data);
        Assert.Equal(("Bo", "", "", "", "", null), (body.nick, body.sex, body.icon, body.mobile, body.email, body.firebase_token));
        request.SetData(personal);
        // The exact text also fixes the order of the keys, which differs from the order of the
        // initializer above.
        Assert.Equal("{\"nick\":\"Ana\",\"icon\":\"i.png\",\"sex\":\"f\",\"mobile\":\"555\",\"email\":\"a@b.c\",\"firebase_token\":\"tok\"}",
            JsonUtil.ToJson(request.data));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ranking_request_asks_for_the_best_score(bool personalOnly)
    {
        var request = new C2S_ranking_v2();

        request.InitData(personalOnly);

        // The argument reaches personal_only and nothing else. The name is max_score in both
        // cases, while season and cnt keep null and 0.
        Assert.Equal(("max_score", personalOnly, null, 0), (request.data!.name, request.data.personal_only, request.data.season, request.data.cnt));
    }

    /// <summary>
    /// The upload is a dictionary of objects, so each value has to be written by its runtime type
    /// and not as a plain object. The entries mix numbers, text, null, lists and nested
    /// dictionaries to cover that.
    /// </summary>
    [Fact]
    public void A_record_upload_writes_each_value_as_its_own_json_and_reads_back_what_the_record_takes()
    {
        var upload = new C2S_preferences
        {
            data = new Dictionary<string, object?>
            {
                ["stage"] = 2,
                ["data_ver"] = 12L,
                ["isPath_day"] = false,
                ["historyMaxPayPal"] = 1.5f,
                ["date"] = "20261230",
                ["bindEmail_day"] = null,
                ["collectRess"] = new Dictionary<int, int> { [3] = 4 },
                ["nm_achievementPlayerDatas"] = new List<NM_AchievementData> { new() { group = 1, isEnd = true } },
                ["claim_dailytasks"] = new Dictionary<string, Dictionary<string, TaskReward>> { ["t1"] = new() { ["10"] = new(2, 5) } },
                ["netTimers"] = new Dictionary<string, NetTimerData> { ["NetTimer1"] = new() { id = "NetTimer1", timeout = 60 } },
            },
        };

        var text = JsonUtil.ToJson(upload);
        var data = JsonUtil.ParseJObject(text)["data"]!.AsObject();

        Assert.Equal("2", data["stage"]!.ToJsonString());
        Assert.Equal("12", data["data_ver"]!.ToJsonString());
        Assert.Equal("1.5", data["historyMaxPayPal"]!.ToJsonString());
        Assert.Null(data["bindEmail_day"]);
        // An integer key is written as a JSON string, so 3 turns into "3", and it is read back as
        // an integer further down.
        Assert.Equal("{\"3\":4}", data["collectRess"]!.ToJsonString());
        // The two constructor arguments of TaskReward go out as c and get, in that order.
        Assert.Equal("{\"t1\":{\"10\":{\"c\":2,\"get\":5}}}", data["claim_dailytasks"]!.ToJsonString());

        // what the server (or a retry) reads back applies to the record's fields by their keys
        var received = JsonUtil.FromJson<C2S_preferences>(text)!.data!;
        // The received dictionary is written to JSON once more and read as Preferences. Its keys
        // have to match the record's field names, or the values would be lost on the way.
        var record = JsonUtil.FromJson<Preferences>(JsonSerializer.Serialize(received, JsonUtil.Options))!;
        Assert.Equal((2, 12L, false, 1.5f, "20261230"), (record.stage, record.data_ver, record.isPath_day, record.historyMaxPayPal, record.date));
        Assert.Equal(4, record.collectRess![3]);
        Assert.True(Assert.Single(record.nm_achievementPlayerDatas!).isEnd);
        Assert.Equal(5, record.claim_dailytasks!["t1"]["10"].get);
        Assert.Equal(60, record.netTimers!["NetTimer1"].timeout);
        // After reading, an entry holds a JsonElement and no longer the int that was put in, so it
        // cannot simply be cast back.
        Assert.IsType<JsonElement>(received["stage"]);
    }

    [Fact]
    public void A_game_data_upload_carries_json_members_as_they_are()
    {
        var upload = new C2S_game_data
        {
            data = new Dictionary<string, object?> { ["data_ver"] = JsonNode.Parse("3"), ["board"] = JsonNode.Parse("{\"a\":[1,{\"b\":null}]}") },
        };

        var data = JsonUtil.ParseJObject(JsonUtil.ToJson(upload))["data"]!;

        // Members that are already JSON nodes go out as they are, not wrapped or quoted, and the
        // null nested inside the array is kept.
        Assert.Equal("{\"data_ver\":3,\"board\":{\"a\":[1,{\"b\":null}]}}", data.ToJsonString());
    }
}
