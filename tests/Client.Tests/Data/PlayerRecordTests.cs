/*
 * Pins the stored form of the player's record and its parts by turning objects into JSON and back,
 * with no host, fixture or network. Expected texts are compared literally, so key names, key order
 * and the way nulls are written all count. Together the tests state what a stored record relies
 * on: missing keys keep the defaults, unknown keys are ignored, and written values return
 * unchanged. The rest covers small rules on the records themselves, such as when an exchange has
 * ended or may be shown.
 */
using System.Text.Json.Nodes;
using FruitMerge.Client.Data;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Data;

public sealed class PlayerRecordTests
{
    [Fact]
    public void A_new_record_starts_a_new_player()
    {
        var record = new Preferences();

        // coin and _coin are separate fields: the number starts at 500 while the text starts at
        // "0".
        Assert.Equal((1, 1, 500d, "0", "0", ""), (record.stage, record.level, record.coin, record._coin, record._acc_coin, record.date));
        Assert.True(record.isPath_amazon_day && record.isExchangeEnd_amazon_day && record.isPath_day && record.isExchangeEnd_day);
        // These three start as null while the collections checked below start empty, and code that
        // reads them has to respect the difference.
        Assert.Null(record.nm_achievementPlayerDatas);
        Assert.Null(record.signData);
        Assert.Null(record.scratchesStockCnt);
        Assert.Empty(record.collectRess!);
        Assert.Empty(record.netTimers!);
        Assert.Equal((0, true), (record.cardData_day!.id, record.cardData_day.isForceLock));
    }

    [Fact]
    public void A_record_written_whole_has_every_key_in_order_and_reads_back_the_same()
    {
        // Thirty digits are more than a double can hold exactly, so this value survives only as
        // text.
        var record = new Preferences { maxScore = 900, _coin = "123456789012345678901234567890" };
        // An int key becomes a JSON string key, "7", and must come back as an int.
        record.reward_turntable_v0![7] = 2;

        var written = JsonUtil.ToJObject(record);
        var back = JsonUtil.FromJson<Preferences>(written.ToJsonString())!;

        // Adding or removing a stored member changes this count, and the first and last keys guard
        // the order.
        Assert.Equal(98, written.Count);
        Assert.Equal("stage", written.First().Key);
        Assert.Equal("specCoinRedeemTimes", written.Last().Key);
        Assert.Equal("{\"7\":2}", written["reward_turntable_v0"]!.ToJsonString());
        // Comparing the texts covers values and key order in one step.
        Assert.Equal(written.ToJsonString(), JsonUtil.ToJson(back));
    }

    [Fact]
    public void A_stored_record_missing_keys_keeps_the_defaults_and_ignores_unknown_keys()
    {
        // Leaves out stage and coin, which must keep 1 and 500, and adds a key the record does not
        // know.
        const string text = "{\"curScore\":40,\"level\":3,\"somethingNew\":{\"x\":1},\"daily\":{\"spin\":2},"
            + "\"signData\":[1,0,1],\"exchangeRecord_Common\":[{\"cardType\":2,\"statusType\":4,\"amount\":5,\"exchangeTime\":9}]}";

        var record = JsonUtil.FromJson<Preferences>(text)!;

        Assert.Equal((40, 3, 1, 500d), (record.curScore, record.level, record.stage, record.coin));
        Assert.Equal(2, record.daily!["spin"]);
        Assert.Equal([1, 0, 1], record.signData!);
        Assert.True(Assert.Single(record.exchangeRecord_Common!).IsEnd());
        // The default here is true, so a missing key must not turn it into false.
        Assert.True(record.isPath_day);
        Assert.Null(record.nm_achievementPlayerDatas);
    }

    [Fact]
    public void Stored_card_records_come_back_unchanged()
    {
        // The keys stand in the order the writer uses, which is what allows a plain text
        // comparison below.
        const string card = "{\"id\":4,\"cardCount\":0,\"adCountId\":3,\"state\":2,\"exchangeTime\":1767225000,\"email\":\"a@b.test\","
            + "\"exchangeCount\":1,\"isForceLock\":false,\"waitTimes\":{\"1\":7200},\"statusTimes\":{\"2\":1767225600}}";

        // The same card is stored as a dictionary entry and as a single field, so both places are
        // checked for the same form.
        var record = JsonUtil.FromJson<Preferences>("{\"card_largeDic\":{\"4\":" + card + "},\"cardData_day\":" + card + "}")!;
        var written = JsonUtil.ToJObject(record);

        Assert.Equal(card, written["card_largeDic"]!["4"]!.ToJsonString());
        Assert.Equal(card, written["cardData_day"]!.ToJsonString());
        // This card was not in the input, so the defaults are written out in full: locked, with
        // empty time tables.
        Assert.Equal(
            "{\"id\":0,\"cardCount\":0,\"adCountId\":0,\"state\":0,\"exchangeTime\":0,\"email\":\"\",\"exchangeCount\":0,\"isForceLock\":true,\"waitTimes\":{},\"statusTimes\":{}}",
            written["cardData_amazon_day"]!.ToJsonString());
    }

    /// <summary>
    /// Only 4 and 5 end a record; 6 does not, so the rule cannot be written as "4 or more".
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(0, false)]
    public void An_exchange_record_ends_on_success_or_failure(int statusType, bool ended)
    {
        Assert.Equal(ended, new RecordData_Common { statusType = statusType }.IsEnd());
    }

    /// <summary>
    /// Each failing row sets one of the three values to zero, which shows that none of them can be
    /// missing.
    /// </summary>
    [Theory]
    [InlineData(1, 5f, 100L, true)]
    [InlineData(1, 0f, 100L, false)]
    [InlineData(0, 5f, 100L, false)]
    [InlineData(1, 5f, 0L, false)]
    public void An_exchange_record_shows_only_with_its_card_amount_and_time(int cardType, float amount, long time, bool shown)
    {
        var entry = new RecordData_Common { cardType = cardType, amount = amount, exchangeTime = time };

        Assert.Equal(shown, entry.IsCanShow());
        // The amount goes through the same writer so that its float format matches, and the unset
        // email is written as null.
        Assert.Equal("{\"cardType\":" + cardType + ",\"statusType\":0,\"email\":null,\"amount\":" + JsonUtil.ToJson(amount) + ",\"exchangeTime\":" + time + "}",
            JsonUtil.ToJson(entry));
    }

    [Fact]
    public void A_timer_shows_its_seven_fields_in_log_lines()
    {
        var timer = new NetTimerData { id = "NetTimer7", isLocal = true, startTimeStamp = 1767225600, timeout = 60, elapsed = 12 };

        // Unset data prints as the word null, and the labels differ in spelling from the field
        // names, as in "islocal".
        Assert.Equal("id:NetTimer7 islocal:True outlineRun:False startTimeStamp:1767225600 timeout:60 elapsed:12 data:null", timer.ToString());

        timer.data = new TimerCallBackData { tag = "spin", data = JsonNode.Parse("[1]") };
        // Once set, the data is printed as compact JSON with its tag.
        Assert.EndsWith("data:{\"tag\":\"spin\",\"data\":[1]}", timer.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void New_game_data_is_version_zero()
    {
        Assert.Equal("{\"data_ver\":0}", JsonUtil.ToJson(new GameData()));
        // An unknown key beside the version is ignored here too.
        Assert.Equal(7, JsonUtil.FromJson<GameData>("{\"data_ver\":7,\"other\":1}")!.data_ver);
    }
}
