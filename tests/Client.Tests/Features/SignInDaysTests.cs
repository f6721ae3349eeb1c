/*
 * Checks which sign-in rows can be claimed, when a claim is recorded and paid, and how the screen
 * draws the rows. The constructor sets three login days before starting the controller, so rows 1
 * to 3 are reached and later ones locked. The theory calls the claim routine directly, while the
 * other test clicks buttons on the opened screen; both read the result from the preferences and
 * the fixture's coin changes.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.Activity;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Tests.Features;

// the shipped sign rows: ids 1 to 7 needing 1 to 7 activity login days; row 7 pays 5
public sealed class SignInDaysTests : IDisposable
{
    private readonly ActivityFixture _fx = new();
    private readonly SigninDayUICtrl _ctrl = new();

    public SignInDaysTests()
    {
        PreferencesMgr.Instance.SetActivity_loginDay(3);
        _ctrl.Init();
    }

    public void Dispose()
    {
        _ctrl.Dispose();
        _fx.Dispose();
    }

    /// <summary>
    /// The theory seeds earlier claims by adding to this list, so it relies on the getter handing
    /// out the stored list itself.
    /// </summary>
    private static List<int> Claimed => PreferencesMgr.Instance.GetSignData();

    private SigninDayUI Open()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenSigninDayUI, null);
        _fx.Fx.Host.Step();
        return _ctrl.View ?? throw new InvalidOperationException("no sign-in days");
    }

    /// <summary>
    /// Id 4 needs more than three days and id 99 has no row, so both leave the list empty without a
    /// tip; a claim while the activity is closed posts the purchase offer instead.
    /// </summary>
    [Theory]
    [InlineData(2, true, "sent", new int[0], new[] { 2 }, 1, false)]
    [InlineData(1, true, "sent", new[] { 3 }, new[] { 3, 1 }, 1, false)]
    [InlineData(2, true, "sent", new[] { 2 }, new[] { 2 }, 0, false)]
    [InlineData(4, true, "sent", new int[0], new int[0], 0, false)]
    [InlineData(99, true, "sent", new int[0], new int[0], 0, false)]
    [InlineData(2, false, "sent", new int[0], new int[0], 0, true)]
    [InlineData(2, true, "refused", new int[0], new int[0], 0, false)]
    [InlineData(2, true, "offline", new int[0], new int[0], 0, false)]
    public void A_claim_pays_an_open_reached_unclaimed_row_and_is_recorded_only_when_its_cash_went_out(
        int id, bool open, string send, int[] before, int[] after, int sent, bool offer)
    {
        _fx.GiftsOn = open;
        Claimed.AddRange(before);
        _fx.Sender.Connected = send != "refused";
        if (send == "offline")
        {
            PlayerDataSeams.CheckNetworkLost = static () => true;
        }

        SigninDayUI.Sign(_ctrl, id);

        Assert.Equal(after, Claimed);
        var changes = _fx.CoinChanges().ToList();
        Assert.Equal(sent, changes.Count);
        Assert.All(changes, c => Assert.Equal(1f, c.change));
        Assert.Equal(offer ? 1 : 0, _fx.PostsOf(UICtrlMsg.OpenBuyActivityUI).Count());
        Assert.Equal(send == "sent" ? [] : [SigninDayUI.SendFailedTip], _fx.Tips);
        // The in-progress mark must be gone after a failed send too, not just after a payment.
        Assert.False(_ctrl.IsClaiming(id));
    }

    [Fact]
    public void The_screen_marks_locked_and_claimed_rows_and_a_pressed_row_cannot_pay_twice()
    {
        var view = Open();
        var root = view.SignComponent!;
        Assert.Equal("3", root.text7.text);
        Assert.Equal(6, root.list3.numItems);

        // the header shows the last row, locked at three days
        Assert.Equal(1, root.com_day14.c0.selectedIndex);
        Assert.Equal("$ 5.00", root.com_day14.text3.text);
        Assert.Equal("7", root.com_day14.text4.text);
        var days = Enumerable.Range(0, 6).Select(i => (NM_checkIn.com_days)root.list3.GetChildAt(i)).ToList();
        Assert.Equal([0, 0, 0, 1, 1, 1], days.Select(d => d.c1.selectedIndex));
        Assert.Equal(["1", "2", "3", "4", "5", "6"], days.Select(d => d.text4.text!));

        // The list starts at row 1, so index 1 is row 2. Its second click must add nothing, and
        // the header button belongs to locked row 7, which leaves one payment in total.
        days[1].btn_cashOut.FireClick();
        days[1].btn_cashOut.FireClick();
        root.com_day14.btn_cashOut_day14.FireClick();

        Assert.Equal([2], Claimed);
        Assert.Single(_fx.CoinChanges());
        Assert.Equal(1, days[1].btn_cashOut.c0.selectedIndex);
        Assert.Equal("$ 10.00", SigninDayUI.AmountText(10));
    }
}
