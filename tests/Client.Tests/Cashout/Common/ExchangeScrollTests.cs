/*
 * Covers how the withdrawal ticker makes its lines from the e-mail and card tables and how its
 * view shows and rotates them. The model keeps a shuffled list of masked addresses and a cursor
 * into it; reading NextTickerText takes the next name, so the read itself changes state. The
 * ticker of the started game has already taken lines, which is why expectations begin at the
 * current cursor and not at the first name.
 */
using System.Text.RegularExpressions;
using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Tests.UI.Reward;

namespace FruitMerge.Client.Tests.Cashout.Common;

/// <summary>The withdrawal ticker's lines on a started game with the shipped tables.</summary>
public sealed partial class ExchangeScrollTests : IDisposable
{
    private readonly RewardRun _r = new();

    public void Dispose() => _r.Dispose();

    private static ExchangeScroll_CommonModel Model =>
        (ExchangeScroll_CommonModel)FruitMerge.Client.Framework.ModuleMgr.Instance.GetModel(ModelNames.ExchangeScroll_CommonModel)!;

    /// <summary>
    /// The anchors make the whole line match, and the amount has to be a whole number of dollars.
    /// </summary>
    [GeneratedRegex(@"^(?<name>.*) withdrawal in \$(?<amount>\d+) in (?<minutes>\d+) mins ago$")]
    private static partial Regex Line();

    [Fact]
    public void The_names_are_the_masked_table_addresses_shuffled_and_a_second_show_does_not_repeat_them()
    {
        // Both sides are sorted because the shuffled order is not known; as lists they also
        // compare repeated addresses.
        var masked = EmailVOModel.Instance.GetVOList().Select(r => FruitMerge.Client.UI.Helpers.GameUtil.MaskEmail(r.email)).Order().ToList();
        Assert.NotEmpty(masked);
        Assert.All(masked, n => Assert.Contains("***@", n, StringComparison.Ordinal));
        Assert.Equal(masked, Model.Names.Order());

        // Showing the main scene again must leave the list at the same length, not append the
        // addresses a second time.
        Model.OnMainSceneShown();
        Assert.Equal(masked, Model.Names.Order());
    }

    [Fact]
    public void Lines_use_the_names_in_order_then_again_from_the_first_with_minutes_from_10_to_30()
    {
        // the open ticker has taken lines already: the order goes on from the cursor
        var names = Model.Names.Skip(Model.Cursor).Concat(Model.Names.Take(Model.Cursor)).ToList();
        // The amount is picked at random, so a line can only be checked for naming one of the
        // offered denominations.
        var denominations = Model.CardList.Select(c => c.CardDenomination).ToHashSet();
        Assert.NotEmpty(denominations);
        var seen = new List<string>();
        var minutes = new HashSet<int>();
        // Two rounds of the names prove the order and the wrap-around; the 200 further reads give
        // the random minutes enough draws for all 21 values to turn up.
        for (var i = 0; i < names.Count * 2 + 200; i++)
        {
            var match = Line().Match(Model.NextTickerText);
            Assert.True(match.Success);
            seen.Add(match.Groups["name"].Value);
            Assert.Contains(int.Parse(match.Groups["amount"].Value, System.Globalization.CultureInfo.InvariantCulture), denominations);
            minutes.Add(int.Parse(match.Groups["minutes"].Value, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(names, seen.Take(names.Count));
        Assert.Equal(names, seen.Skip(names.Count).Take(names.Count));
        // The second argument of Range is a count, so this is 10 to 30 inclusive. Comparing sets
        // catches a missing value as well as one out of range.
        Assert.Equal(Enumerable.Range(10, 21).ToHashSet(), minutes);
    }

    /// <summary>
    /// The results fit item modulo 20, plus 1: item 25 gives 5 + 1 = 6, and item 20 shows picture 1
    /// again.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(19, 20)]
    [InlineData(20, 1)]
    [InlineData(25, 6)]
    public void The_picture_strip_ends_as_it_starts(int item, int picture)
    {
        Assert.Equal(picture, ExchangeScroll_CommonUI.PictureOf(item));
        Assert.NotNull(ExchangeScroll_CommonUI.PictureUrl(item));
    }

    [Fact]
    public void Without_a_matching_card_offer_a_line_names_no_amount_and_without_names_no_name()
    {
        var rows = ActivityCardVOModel.Instance.GetVOList();
        // A copy, because the table's own list is emptied in place and must be refilled for later
        // tests.
        var kept = rows.ToList();
        rows.Clear();
        try
        {
            // This model has not been shown yet, so it has no names and its line starts with the
            // space after the missing name. A denomination of 0 drops the "in $" part.
            var model = new ExchangeScroll_CommonModel();
            Assert.Equal(0, model.RandomDenomination);
            Assert.Matches(@"^ withdrawal (1\d|2\d|30) mins ago$", model.NextTickerText);
            model.OnMainSceneShown();
            Assert.Matches(@"^\S+\*\*\*@\S+ withdrawal (1\d|2\d|30) mins ago$", model.NextTickerText);
        }
        finally
        {
            rows.AddRange(kept);
        }
    }

    [Fact]
    public void The_ticker_shows_over_the_lobby_and_the_PayPal_list_while_gifts_are_on()
    {
        RewardRun.Basic.gifts_switch = true;
        _r.Run.Host.Step(2);
        var view = RewardRun.Ctrl<ExchangeScroll_CommonUICtrl>(UICtrlNames.ExchangeScroll_CommonUICtrl).View!;
        // Applies the switch now instead of waiting for the view to notice it.
        view.RefreshVisible();
        Assert.True(view.UIObject!.visible);
        Assert.Equal(1, view.Component!.c0.selectedIndex);
        Assert.All(view.Texts, t => Assert.Contains(" mins ago", t, StringComparison.Ordinal));

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenExchangeMain_largeUI, null);
        _r.Wait(0.5f);
        Assert.True(view.UIObject.visible);
        // The look follows what lies below: page 1 over the lobby, page 0 over the list.
        Assert.Equal(0, view.Component.c0.selectedIndex);

        RewardRun.Basic.gifts_switch = false;
        view.RefreshVisible();
        Assert.False(view.UIObject.visible);
    }

    [Fact]
    public void At_the_end_of_a_pass_the_last_line_moves_to_the_top()
    {
        var view = RewardRun.Ctrl<ExchangeScroll_CommonUICtrl>(UICtrlNames.ExchangeScroll_CommonUICtrl).View!;
        var last = view.Texts[^1];
        view.EndPass();
        Assert.Equal(last, view.Texts[0]);
        // Waits out a whole pass and a second more, to see that all three lines are still filled
        // after the rotation.
        _r.Wait(ExchangeScroll_CommonUI.PassSeconds + 1f);
        Assert.Equal(3, view.Texts.Count(t => t.Length > 0));
    }
}
