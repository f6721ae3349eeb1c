/*
 * Checks which events the preferences manager raises, what it uploads and when, and how login data
 * fills its record. A setter queues its key, and a flush, a timed step or the app going to the
 * background turns the queue into one message that also carries a raised data_ver. The fixture's
 * sender keeps the sent bodies and can refuse them, so the tests compare exact JSON. Listeners
 * append plain text to one event list, which makes both the order and the number of events
 * checkable.
 */
using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util.Numbers;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Data;

public sealed class PreferencesMgrTests : IDisposable
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// Maps a key to its listener registration and its setter call. The value type differs per key
    /// and the typed dispatcher is generic, so the type has to be fixed here while the theory rows
    /// stay plain text. For bindEmail_day the text "null" becomes a real null.
    /// </summary>
    private static readonly Dictionary<string, (Action<PreferencesMgrTests> listen, Action<PreferencesMgr, string> set)> Fields = new()
    {
        ["stage"] = (t => t.Listen<int>("stage"), (p, v) => p.SetStage(int.Parse(v, Inv))),
        ["lastDealStockUtcTime"] = (t => t.Listen<long>("lastDealStockUtcTime"), (p, v) => p.SetLastDealStockUtcTime(long.Parse(v, Inv))),
        ["isPath_day"] = (t => t.Listen<bool>("isPath_day"), (p, v) => p.SetIsPath_day(bool.Parse(v))),
        ["historyMaxPayPal"] = (t => t.Listen<float>("historyMaxPayPal"), (p, v) => p.SetHistoryMaxPayPal(float.Parse(v, Inv))),
        ["coin"] = (t => t.Listen<double>("coin"), (p, v) => p.SetCoin(double.Parse(v, Inv))),
        ["bindEmail_day"] = (t => t.Listen<string?>("bindEmail_day"), (p, v) => p.SetBindEmail_day(v == "null" ? null : v)),
        ["_coin"] = (t => t.Listen<BigInteger>("_coin"), (p, v) => p.Set_coin(new BigInteger(v))),
    };

    private readonly PlayerDataFixture _f = new();
    /// <summary>
    /// Shared by the listeners of one test. xUnit builds a new instance of the class for each case,
    /// so the list starts empty.
    /// </summary>
    private readonly List<string> _events = [];

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Columns are key, current value, next value and expected JSON. The current value has to equal
    /// what the record already holds, or the first half of the test would see an event. Booleans
    /// differ on purpose: the event text uses .NET's "False", the JSON uses "false". The big number
    /// travels as a quoted string, so its 30 digits stay exact.
    /// </summary>
    public static TheoryData<string, string, string, string> Setters => new()
    {
        { "stage", "1", "2", "2" },
        { "lastDealStockUtcTime", "0", "1711111111111", "1711111111111" },
        { "isPath_day", "True", "False", "false" },
        { "historyMaxPayPal", "0", "0.1", "0.1" },
        { "coin", "500", "512.5", "512.5" },
        { "bindEmail_day", "null", "a@b.test", "\"a@b.test\"" },
        { "_coin", "0", "123456789012345678901234567890", "\"123456789012345678901234567890\"" },
    };

    [Theory]
    [MemberData(nameof(Setters))]
    public void A_setter_raises_the_typed_event_then_the_plain_one_and_uploads_the_value_once_it_changes(string key, string current, string next, string wire)
    {
        var (listen, set) = Fields[key];
        listen(this);
        // The plain event is expected without a payload, so its listeners must read the new value
        // from the manager themselves.
        UserDataDispatcher.Instance.AddListener("Preferences_" + key, p => _events.Add("user " + (p is null ? "none" : "payload")));

        set(_f.Prefs, current);
        // Setting an unchanged value queues nothing, so even a forced flush has nothing to send.
        _f.Prefs.FlushPreferences(null);
        Assert.Empty(_events);
        Assert.Empty(_f.Sender.Texts);

        set(_f.Prefs, next);
        // The list comparison fixes the order: typed event with old and new value first, plain
        // event second.
        Assert.Equal([$"typed {current} -> {next}", "user none"], _events);
        _f.Prefs.FlushPreferences(null);

        var body = Assert.Single(_f.Sender.Bodies(nameof(C2S_preferences)));
        Assert.Equal(wire, body[key]!.ToJsonString());
        Assert.Equal(1, (long)body["data_ver"]!);
        // Two members are the changed key and data_ver, which proves that no other field slips
        // into the upload.
        Assert.Equal(2, body.Count);
    }

    [Fact]
    public void SetStage_goes_out_alone_with_the_next_version_within_one_normal_interval()
    {
        _f.Prefs.SetData_ver(41);
        // Drops whatever setting the version left in the queue, so that stage is the only change
        // to go out. The version itself stays at 41 and is sent as 42.
        _f.Prefs.ClearPendingPreferences();
        _f.Prefs.SetStage(2);

        // 1.75 s must still be silent and the further 0.25 s completes the 2 s interval. Both
        // numbers are exact in binary, so the sum has no rounding error.
        _f.StepSeconds(1.75f);
        Assert.Empty(_f.Sender.Texts);
        _f.StepSeconds(0.25f);

        var body = Assert.Single(_f.Sender.Bodies(nameof(C2S_preferences)));
        Assert.Equal("""{"stage":2,"data_ver":42}""", body.ToJsonString());
        Assert.Equal(42, _f.Prefs.GetData_ver());
    }

    [Fact]
    public void Three_changes_of_one_key_send_its_last_value_and_a_flush_of_nothing_sends_nothing()
    {
        _f.Prefs.SetCurScore(10);
        _f.Prefs.SetCurScore(20);
        _f.Prefs.SetCurScore(30);
        _f.StepSeconds(2f);
        // A second full interval with an empty queue must add no message; Assert.Single below
        // would fail on one.
        _f.StepSeconds(2f);

        var body = Assert.Single(_f.Sender.Bodies(nameof(C2S_preferences)));
        Assert.Equal("""{"curScore":30,"data_ver":1}""", body.ToJsonString());

        // An empty flush leaves the version at 1 as well, so the number rises only when there is
        // something to send.
        _f.Prefs.FlushPreferences(null);
        Assert.Single(_f.Sender.Texts);
        Assert.Equal(1, _f.Prefs.GetData_ver());
    }

    [Fact]
    public void A_refused_upload_keeps_its_keys_and_the_next_one_carries_them_with_the_version_raised_again()
    {
        // The refused attempt already raises the version to 1, and the next one raises it to 2.
        _f.Sender.Refuse = true;
        _f.Prefs.SetMaxScore(900);
        _f.Prefs.FlushPreferences(null);
        Assert.Equal(1, _f.Sender.Attempts);

        _f.Sender.Refuse = false;
        _f.Prefs.SetWatchAdCount(3);
        _f.Prefs.FlushPreferences(null);

        var body = Assert.Single(_f.Sender.Bodies(nameof(C2S_preferences)));
        // Member order shows what the queue kept: maxScore and data_ver remain from the refused
        // attempt, and watchAdCount is added behind them. The old data_ver entry gets the new
        // number in place.
        Assert.Equal("""{"maxScore":900,"data_ver":2,"watchAdCount":3}""", body.ToJsonString());
        Assert.Empty(_f.Prefs.PendingData);
    }

    [Fact]
    public void A_collection_goes_out_whole_with_its_content_at_send_time_and_its_save_raises_both_events()
    {
        // The collection event is typed as object and carries null, unlike the old and new pair
        // that the scalar setters give.
        PrefsChangeDispatcher<object>.Instance.AddListener("Preferences_daily", c => _events.Add(c is null ? "object none" : "object payload"));
        UserDataDispatcher.Instance.AddListener("Preferences_daily", p => _events.Add(p is null ? "user none" : "user payload"));
        var daily = _f.Prefs.GetDaily();
        // The getter must hand out one shared instance, because callers edit the collection in
        // place and then save it.
        Assert.Same(daily, _f.Prefs.GetDaily());
        // Has to run before GetSignData, whose first call creates the collection and stores it in
        // the record.
        Assert.Null(_f.Prefs.GetPreferences().signData);
        Assert.Same(_f.Prefs.GetSignData(), _f.Prefs.GetPreferences().signData);

        daily["Watch_N_videos"] = 1;
        _f.Prefs.SaveDaily();
        // Changed after the save and before the flush. The upload shows 2, so the queue refers to
        // the live collection and it is serialized only when sent.
        daily["Watch_N_videos"] = 2;
        _f.Prefs.FlushPreferences(null);

        Assert.Equal(["object none", "user none"], _events);
        Assert.Equal("""{"Watch_N_videos":2}""", Assert.Single(_f.Sender.Bodies(nameof(C2S_preferences)))["daily"]!.ToJsonString());
    }

    [Fact]
    public void A_login_without_a_record_or_balances_starts_a_default_record_at_zero_and_posts_the_ready_message()
    {
        var ready = 0;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.PreferencesInited, _ => ready++);
        PlayerDataSeams.LoginData = static () => new S2C_reg_login_data();
        // Set before login to show that the default record replaces earlier state: stage reads 1
        // afterwards, not 5.
        _f.Prefs.SetStage(5);

        _f.Prefs.InitPreferences();

        Assert.Equal(1, ready);
        Assert.Equal((0d, 0), (_f.Prefs.GetUsd(), _f.Prefs.GetCredit()));
        var record = _f.Prefs.GetPreferences();
        Assert.Equal((1, 1, 500d, "0", "0", ""), (record.stage, record.level, record.coin, record._coin, record._acc_coin, record.date));
        Assert.Equal(1, _f.Prefs.GetStage());
        Assert.Equal(1, _f.Log.Count(LogKind.Warning, "[PreferencesMgr]InitPreferences: the login data carries no basic"));
    }

    [Fact]
    public void A_login_record_is_taken_over_and_its_big_number_texts_read_as_numbers_a_broken_one_as_zero_with_an_error()
    {
        // The first number is larger than a long can hold, so it must be parsed as a big number.
        // The second starts with digits but is not a whole number, and it becomes zero instead of
        // 12.
        var record = new Preferences { stage = 7, _coin = "98765432109876543210", _acc_coin = "12ab" };
        PlayerDataSeams.LoginData = () => new S2C_reg_login_data { basic = new Basic { USD = 2.5, credit = 300 }, preferences = record };

        _f.Prefs.InitPreferences();

        // The login record itself becomes the manager's record, not a copy, so later setters write
        // into this object.
        Assert.Same(record, _f.Prefs.GetPreferences());
        Assert.Equal((7, 2.5, 300), (_f.Prefs.GetStage(), _f.Prefs.GetUsd(), _f.Prefs.GetCredit()));
        Assert.Equal(new BigInteger("98765432109876543210"), _f.Prefs.Get_coin());
        Assert.Equal(BigInteger.Zero, _f.Prefs.Get_acc_coin());
        Assert.Equal(1, _f.Log.Count(LogKind.Error, "[PreferencesMgr]_acc_coin is not a whole number"));
    }

    [Fact]
    public void Going_to_the_background_sends_both_queues_at_once()
    {
        // One change goes to the normal queue and one to the urgent queue. The urgent key comes
        // first in the body although it was queued second.
        _f.Prefs.SetLevel(3);
        _f.Prefs.QueueUrgentPreferenceChange("offline_timestamp", 1711111111L);
        // the manager is one per process, so its upload count may carry an earlier test's uploads
        var next = _f.Prefs.GetData_ver() + 1;

        // No time is stepped here, so the upload has to happen inside the dispatch itself.
        AppDispatcher.Instance.Dispatch(AppMsg.AppPause, null);

        var body = Assert.Single(_f.Sender.Bodies(nameof(C2S_preferences)));
        Assert.Equal("{\"offline_timestamp\":1711111111,\"level\":3,\"data_ver\":" + next.ToString(CultureInfo.InvariantCulture) + "}", body.ToJsonString());
    }

    /// <summary>
    /// T must match the type the setter dispatches with, since each T has its own dispatcher
    /// instance and a mismatch would record nothing.
    /// </summary>
    private void Listen<T>(string key) =>
        PrefsChangeDispatcher<T>.Instance.AddListener("Preferences_" + key, c => _events.Add($"typed {Text(c.oldValue)} -> {Text(c.newValue)}"));

    /// <summary>
    /// Formats numbers with the invariant culture, so 512.5 never turns into 512,5 on another
    /// machine. Strings and booleans do not implement IFormattable and take the last arm.
    /// </summary>
    private static string Text(object? value) => value switch
    {
        null => "null",
        IFormattable f => f.ToString(null, Inv),
        _ => value.ToString()!,
    };
}
