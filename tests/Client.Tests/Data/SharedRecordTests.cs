/*
 * Pins down the shared data records: how a counter names its kind, the defaults of new argument
 * objects, and the order of the key tables against the fields of the preferences record.
 */
using FruitMerge.Client.Data;

namespace FruitMerge.Client.Tests.Data;

public sealed class SharedRecordTests
{
    /// <summary>
    /// Only 0 and 1 have their own names; other numbers, negative ones included, fall back to
    /// "user".
    /// </summary>
    [Theory]
    [InlineData(0, "permanent")]
    [InlineData(1, "daily")]
    [InlineData(2, "user")]
    [InlineData(7, "user")]
    [InlineData(-1, "user")]
    public void A_counter_names_its_kind(int type, string name) => Assert.Equal(name, new CounterData_Common { type = type }.GetTypeName());

    [Fact]
    public void A_new_exchange_argument_allows_999_opens_the_success_view_and_is_a_cashout_coin_exchange()
    {
        var data = new ExchangeData_Common();
        Assert.Equal((999, true, true, 1), (data.limit, data.isOpenSuccessUI, data.isDispatchFinishEvt, data.exchangeType));
        Assert.Equal(1, new ScratchData().magn);
    }

    [Fact]
    public void The_key_tables_list_every_record_field_once_in_the_game_data_order()
    {
        var fields = typeof(Preferences).GetFields().Select(static f => f.Name).ToList();
        Assert.Equal(98, GameDataKeys.All.Count);
        // The last 9 fields move ahead of fields 65 to 88. So key 65 is field 89, key 74 is field
        // 65 and key 97 is field 88. A field inserted before these cuts shifts them.
        Assert.Equal([.. fields[..65], .. fields[89..], .. fields[65..89]], GameDataKeys.All);
        Assert.Equal(GameDataKeys.All.Select(static k => "Preferences_" + k), PreferencesKeys.All);
        Assert.Equal(("gameStartCount", "data_ver", "interstitial_TimeStamp"), (GameDataKeys.All[65], GameDataKeys.All[74], GameDataKeys.All[97]));
    }
}
