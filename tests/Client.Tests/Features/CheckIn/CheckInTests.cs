/*
 * Checks the daily check-in without a server: what the screen shows for a given account record,
 * which advert mode a day has, and how a click, a refusal and a success are handled. Tests write a
 * record into InfoModel with SetRecord, open the screen by message and read its texts and pages.
 * Outgoing messages are caught by a RecordingSender, and server replies are played in through
 * WSNetDispatcher. The diamonds expected come from the check-in table, which the constructor loads
 * before the models and the controller.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Features.CheckIn;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.Gameplay.Round;
using FruitMerge.Client.Tests.Platform;

namespace FruitMerge.Client.Tests.Features.CheckIn;

public sealed class CheckInTests : IDisposable
{
    private readonly RoundScreensFixture _fx = new();
    private readonly InfoModel _info = new();
    private readonly CheckInModel _model = new();
    private readonly CheckInUICtrl _ctrl = new();
    private readonly RecordingSender _sender = new();

    public CheckInTests()
    {
        FeatureFlags.CheckIn = true;
        // From here on sent messages land in the recorder, where a test can count them by type.
        ProtoSender.Current = _sender;
        CheckInVOModel.Instance.Init();
        ModuleMgr.Instance.RegisterModel(ModelNames.InfoModel, _info);
        ModuleMgr.Instance.RegisterModel(ModelNames.CheckInModel, _model);
        _info.Init();
        _model.Init();
        CheckInDataMgr.Instance.Init();
        _ctrl.Init();
    }

    public void Dispose()
    {
        // Controller first, then the models, and the fixture last, since the others were set up on
        // top of it.
        _ctrl.Dispose();
        _model.Dispose();
        _info.Dispose();
        _fx.Dispose();
    }

    /// <summary>
    /// Replaces the whole basic record, so a test sets it before opening the screen, or sends
    /// InfoUpdated afterwards to have an open screen read it again.
    /// </summary>
    private void SetRecord(int day, int nextTime) => _info.GetInfo().basic = new Basic { daily_check_in = new BasicDailyCheckIn { day = day, next_time = nextTime } };

    // (day, next_time) → progress text, today's and tomorrow's diamonds, button open, layout page, last-day page
    [Theory]
    [InlineData(0, 0, "0/30", 200, 300, true, 0, 0)]
    [InlineData(3, 3600, "4/30", 500, 600, false, 0, 0)]
    [InlineData(29, 0, "29/30", 1000, 1000, true, 1, 1)]
    [InlineData(29, 60, "30/30", 0, 0, false, 1, 1)]
    [InlineData(30, 0, "30/30", 0, 0, false, 1, 0)]
    [InlineData(7, 0, "7/30", 400, 400, true, 1, 0)]
    public void The_screen_shows_the_cycle_as_the_server_record_and_the_table_give_it(
        int day, int nextTime, string progress, int today, int tomorrow, bool open, int layoutPage, int lastDayPage)
    {
        // A next_time above 0 means today's check-in is done. Day 3 with 3600 therefore shows 4/30
        // and a shut button, and ×500 is the reward of day 4, just taken. Day 3 with 0 would still
        // be waiting for it. Once 30 days are done, both amounts are 0.
        SetRecord(day, nextTime);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCheckInUI, null);
        var view = _ctrl.View!.View!;
        var bottom = view.com_bottomStatus;

        Assert.Equal(progress, view.text7.text);
        Assert.Equal(("×" + today, "×" + tomorrow), (bottom.text3.text, bottom.text10.text));
        // The button is either touchable or grey, never both, so one expected value checks the
        // two.
        Assert.Equal((open, !open), (bottom.btn_get.touchable, bottom.btn_get.grayed));
        // The map changes to its second layout from day 7 on. The last-day page shows for day 29,
        // with day 30 open or just taken, and is off again at day 30.
        Assert.Equal((layoutPage, lastDayPage), (view.com_map.c0.selectedIndex, bottom.c0.selectedIndex));
    }

    [Fact]
    public void Done_days_are_marked_and_past_the_first_week_the_cells_show_the_milestones_leaving_the_seventh_alone()
    {
        SetRecord(3, 3600);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCheckInUI, null);
        var days = _ctrl.View!.Days;
        // Three recorded days plus today's done one mark the first four cells; the other three
        // stay on page 0.
        Assert.Equal([1, 1, 1, 1, 0, 0, 0], days.Select(d => d.Box.c0.selectedIndex));
        Assert.Equal(("Days 1", "×200"), (days[0].Box.text4.text, days[0].Box.text5.text));

        SetRecord(7, 0);
        // The screen is still open, and this message redraws the same cells, so the list fetched
        // above shows the new days.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoUpdated, null);
        // The first six cells change to the days 14 to 30 and 7 itself, while the seventh keeps
        // day 7, which therefore appears twice. The fourth cell now stands for day 28 and its
        // ×1400.
        Assert.Equal([7, 14, 21, 28, 29, 30, 7], days.Select(d => d.Day));
        Assert.Equal("×1400", days[3].Box.text5.text);
    }

    /// <summary>
    /// A mode needs one flag at exactly 1 and the other at 0. Both set, or a value such as 2 in the
    /// first, gives no advert.
    /// </summary>
    [Theory]
    [InlineData(0, 0, CheckInAdMode.Null)]
    [InlineData(1, 0, CheckInAdMode.interstitial)]
    [InlineData(1, 1, CheckInAdMode.Null)]
    [InlineData(0, 1, CheckInAdMode.Video)]
    [InlineData(2, 1, CheckInAdMode.Null)]
    public void A_day_s_advert_mode_comes_from_its_two_flags(int interstitial, int video, CheckInAdMode expected) =>
        Assert.Equal(expected, CheckInDataMgr.ModeOf(new CheckInVO { interstitial = interstitial, video = video }));

    /// <summary>
    /// Days run from 1 to 30, so 0, 31 and negative numbers have no row; the lookup answers with no
    /// advert instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    [InlineData(-2)]
    public void A_day_outside_the_cycle_is_a_free_day(int day) => Assert.Equal(CheckInAdMode.Null, CheckInDataMgr.Instance.GetDayMode(day));

    [Fact]
    public void A_check_in_is_sent_once_a_refusal_keeps_the_view_and_a_success_closes_it_and_flies_the_day_s_diamonds()
    {
        SetRecord(1, 0);
        var flies = new List<object?>();
        Action<object?> onFly = flies.Add;
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenRewardTransitionUI, onFly);
        try
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCheckInUI, null);
            _ctrl.OnCheckInClick();
            // The first click is still waiting for its reply, so this one sends nothing and the
            // recorder holds a single message.
            _ctrl.OnCheckInClick();
            Assert.Single(_sender.Of<C2S_daily_check_in>());

            // A refusal ends the waiting and leaves the screen open, which is what allows the next
            // click to send again.
            WSNetDispatcher.Instance!.Dispatch(new S2C_daily_check_in { err = "already checked in today" });
            _fx.Step(2);
            Assert.NotNull(_ctrl.View);
            Assert.False(_ctrl.IsWaiting);

            _ctrl.OnCheckInClick();
            WSNetDispatcher.Instance!.Dispatch(new S2C_daily_check_in { data = new S2C_daily_check_in_data { daily_check_in = new BasicDailyCheckIn { day = 2, next_time = 10 } } });
            _fx.Step(2);

            Assert.Null(_ctrl.View);
            var fly = Assert.IsType<Client.UI.Reward.RewardFlyArgs>(Assert.Single(flies));
            // The record stood at day 1, so this check-in was for day 2, worth 300 diamonds in the
            // table.
            Assert.Equal(300, fly.newValue - fly.lastValue);
        }
        finally
        {
            // The dispatcher is shared and outlives the test, so the listener is taken off even
            // when an assertion fails.
            UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenRewardTransitionUI, onFly);
        }
    }
}
