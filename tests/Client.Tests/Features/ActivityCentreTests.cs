/*
 * Tests the activity centre from its entry list to its screen. The model's ReadData builds the
 * entries from the feature switches and the share table, the controller opens a view on the open
 * message, and a row's go button leads to another screen or an external page. The tests set the
 * switches first, then read the data, and only then open the view. The switches are static, so
 * Dispose sets them back for later tests.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Features.Activity;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Engine.Native;

namespace FruitMerge.Client.Tests.Features;

public sealed class ActivityCentreTests : IDisposable
{
    private readonly ActivityFixture _fx = new();
    private readonly ActivityModel _model;
    private readonly ActivityUICtrl _ctrl = new();
    /// <summary>
    /// Some tests use the model alone and never initialise the controller; this tells Dispose
    /// whether there is a controller to take down.
    /// </summary>
    private bool _started;

    public ActivityCentreTests()
    {
        _model = _fx.Fx.Register(new ActivityModel());
        // The fixture starts with gifts on. Turning them off makes the diamond title the starting
        // point.
        _fx.GiftsOn = false;
    }

    public void Dispose()
    {
        if (_started)
        {
            _ctrl.Dispose();
        }

        _model.Dispose();
        FeatureFlags.CheckIn = false;
        FeatureFlags.Invite = false;
        FeatureFlags.Activity = true;
        _fx.Dispose();
    }

    /// <summary>
    /// The flag is set before Init, so the controller is disposed even if Init throws partway.
    /// </summary>
    private void Start()
    {
        _started = true;
        _ctrl.Init();
    }

    /// <summary>
    /// Starts the controller, so call it once per test and after ReadData. The view is read after
    /// one host step, and a missing view throws here rather than as a null further on.
    /// </summary>
    private ActivityUI Open()
    {
        Start();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenActivityUI, null);
        _fx.Fx.Host.Step();
        return _ctrl.View ?? throw new InvalidOperationException("no activity centre");
    }

    private ActivityTaskItem Row(ActivityUI view, int index) => view.ItemOf(view.EntryList!.GetChildAt(index));

    /// <summary>
    /// Check-in comes before invite, and both come before share rows 1 to 4. Their ids, 1000001 and
    /// 1000002, lie far above the table's ids and so cannot be confused with the rows shown here.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { 1, 2, 3, 4 })]
    [InlineData(true, false, new[] { 1000001, 1, 2, 3, 4 })]
    [InlineData(false, true, new[] { 1000002, 1, 2, 3, 4 })]
    [InlineData(true, true, new[] { 1000001, 1000002, 1, 2, 3, 4 })]
    public void The_entries_follow_the_switches_then_every_share_row(bool checkIn, bool invite, int[] ids)
    {
        FeatureFlags.CheckIn = checkIn;
        FeatureFlags.Invite = invite;

        _model.ReadData();

        Assert.Equal(ids, _model.Entries.Select(e => e.id));
        Assert.Equal(checkIn, _model.GetTitle(ActivityModel.CheckIn) is not null);
        Assert.Equal(invite, _model.GetTitle(ActivityModel.Invite) is not null);
        Assert.Equal("Follow Facebook HomePage to Participate in the Lucky Draw", _model.GetTitle(ActivityModel.Facebook));
    }

    [Fact]
    public void With_the_centre_switched_off_nothing_is_built_and_nothing_opens()
    {
        FeatureFlags.Activity = false;
        _model.ReadData();
        // The controller is started even with the switch off, so the missing view is due to the
        // switch and not to an absent listener.
        Start();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenActivityUI, null);

        Assert.Empty(_model.Entries);
        Assert.Null(_ctrl.View);
    }

    [Fact]
    public void The_check_in_title_turns_to_cash_at_the_first_update_with_gifts_on_and_keeps_it()
    {
        FeatureFlags.CheckIn = true;
        _model.ReadData();
        Start();
        Assert.Equal(ActivityModel.CheckInDiamondTitle, _model.GetTitle(ActivityModel.CheckIn));

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoUpdated, null);
        Assert.Equal(ActivityModel.CheckInDiamondTitle, _model.GetTitle(ActivityModel.CheckIn));

        _fx.GiftsOn = true;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoUpdated, null);
        // Gifts go off again before the last update, which shows that the cash title is kept and
        // not worked out anew from the switch.
        _fx.GiftsOn = false;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoUpdated, null);
        Assert.Equal(ActivityModel.CheckInCashTitle, _model.GetTitle(ActivityModel.CheckIn));
    }

    /// <summary>
    /// The countdown is the table's 30 days less the days done: 30 - 4 leaves 26, and 30 - 30
    /// leaves 0, where the go button disappears.
    /// </summary>
    [Theory]
    [InlineData(4, "In 26 Days", true)]
    [InlineData(30, "In 0 Days", false)]
    public void The_check_in_row_counts_the_days_left_and_a_finished_check_in_hides_its_go_button(int done, string countdown, bool go)
    {
        FeatureFlags.CheckIn = true;
        _fx.Info.GetBasic()!.daily_check_in = new BasicDailyCheckIn { day = done };
        // The expected countdowns rest on a table of 30 days; if its length changes, this fails
        // first and shows the cause.
        Assert.Equal(30, CheckInVOModel.Instance.GetCount());
        _model.ReadData();
        var view = Open();

        var row = (CS606_sprintActivity.com_sprintActivityList)view.EntryList!.GetChildAt(0);
        // One check-in entry and four share rows make five, as invite is off. The first share row,
        // at index 1, must not show a countdown.
        Assert.Equal(5, view.EntryList.numItems);
        Assert.Equal(ActivityModel.CheckInDiamondTitle, row.text1.text);
        Assert.Equal(countdown, row.text4.text);
        Assert.Equal(go, row.button2.visible);
        Assert.False(((CS606_sprintActivity.com_sprintActivityList)view.EntryList.GetChildAt(1)).text4.visible);
    }

    [Fact]
    public void Go_buttons_open_the_check_in_and_invite_screens_and_the_follow_us_pages()
    {
        FeatureFlags.CheckIn = true;
        FeatureFlags.Invite = true;
        _model.ReadData();
        var view = Open();

        // With both switches on, indexes 0 and 1 are check-in and invite. Index 3 is therefore the
        // second share row, whose link is compared with table row 2 below.
        Row(view, 0).Go();
        Row(view, 1).Go();
        ((CS606_sprintActivity.com_sprintActivityList)view.EntryList!.GetChildAt(3)).button2.FireClick();

        Assert.Single(_fx.PostsOf(UICtrlMsg.OpenCheckInUI));
        Assert.Single(_fx.PostsOf(UICtrlMsg.OpenInviteUI));
        Assert.Equal(ShareConfigVOModel.Instance.GetVO(2)!.androidLink, ExternalUrl.LastOpened);

        view.CloseButton!.FireClick();
        Assert.Null(_ctrl.View);
    }
}
