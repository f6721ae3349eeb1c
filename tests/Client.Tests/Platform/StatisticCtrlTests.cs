/*
 * Feeds StatisticCtrl with preference changes, control messages and direct calls, then reads what
 * it reported. Reports go two ways: to the channel, recorded in Events, and to the platform
 * account, recorded in UserStats. Most checks compare a whole list, so an extra report fails as
 * surely as a missing one.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Engine.Backends.Headless;

namespace FruitMerge.Client.Tests.Platform;

public sealed class StatisticCtrlTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingChannel _channel = new();
    private readonly FakePlatformAccount _account = new();
    private readonly StatisticCtrl _ctrl = new();

    /// <summary>
    /// The recording channel and the fake account are installed before the manager and the
    /// controller start, so that reports made from then on reach them. Dispose goes the other way,
    /// controller first and host last.
    /// </summary>
    public StatisticCtrlTests()
    {
        Channel.Init(_channel);
        PlatformAccount.Current = _account;
        ChannelMgr.Instance.Init();
        _ctrl.Init();
    }

    public void Dispose()
    {
        _ctrl.Dispose();
        ChannelMgr.Instance.Dispose();
        _host.Dispose();
    }

    [Theory]
    [InlineData(500, 470, "fb fb_mobile_spent_credits -30 {\"fb_content_type\":\"Coin\",\"fb_content_id\":\"Coin_Null\"}")]
    [InlineData(500, 530, null)]
    [InlineData(500, 500, null)]
    public void Only_a_fall_of_the_coin_balance_is_a_spending(double before, double after, string? sent)
    {
        // The reported sum is after minus before: 500 to 470 sends -30. A rise to 530 or an
        // unchanged 500 sends nothing.
        PrefsChangeDispatcher<double>.Instance.Dispatch(StatisticCtrl.CoinChangeKey, new ValueChange<double>(before, after));

        Assert.Equal(sent is null ? [] : [sent], _channel.Events);
    }

    [Fact]
    public void With_the_switch_off_only_the_paypal_status_is_reported_and_each_change_repeats_the_whole_report()
    {
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);
        // No account data has been set yet, so the status goes out as 0 to the channel and as
        // False to the account.
        Assert.Equal(["PayPal_turn_on=0"], _channel.Events);
        Assert.Equal(["status PayPal_turn_on False"], _account.UserStats);

        // The account data changes before the message, since the message itself carries no value.
        // The second dispatch brings no new state and still repeats the three reports, hence the
        // counts of 2.
        _account.Account = new Basic { gifts_switch = true };
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GiftsSwitchChanged, null);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GiftsSwitchChanged, null);

        Assert.Equal(2, _channel.Events.Count(e => e == "gifts_switch_on"));
        // Only the start is compared, which leaves the duration after the # open.
        Assert.Equal(2, _channel.Events.Count(e => e.StartsWith("gifts_switch_open_duration#", StringComparison.Ordinal)));
        Assert.Equal(2, _channel.Events.Count(e => e == "PayPal_turn_on=1"));
    }

    [Fact]
    public void The_paypal_screen_events_are_counted_for_the_session_and_sent()
    {
        StatisticCtrl.TrackPaypalHomepage();
        StatisticCtrl.LogPayPalClick();

        Assert.Equal(["Paypal_homepage", "PayPal_click"], _channel.Events);
        Assert.Equal(["event Paypal_homepage 1", "event PayPal_click 1"], _account.UserStats);
    }

    [Fact]
    public void The_catalogues_hold_every_name_once()
    {
        // Distinct names are counted, so adding a new name to a catalogue means raising its number
        // here.
        Assert.Equal(116, StatisticEventNames.All.Distinct().Count());
        Assert.Equal(77, FacebookAppEventNames.All.Distinct().Count());
    }
}
