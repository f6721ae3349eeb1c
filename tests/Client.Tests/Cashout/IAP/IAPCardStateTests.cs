/*
 * Checks static helpers of the gift-card exchange by calling them directly, with no game started.
 * One group feeds a requested card state and a table row through IAPCardDataHelper.StateLogic and
 * compares the state that comes back. The other compares exact texts for amounts, durations and
 * expiry.
 */
using FruitMerge.Client.Cashout.IAP;
using FruitMerge.Client.Config.Tables;

namespace FruitMerge.Client.Tests.Cashout.IAP;

public sealed class IAPCardStateTests
{
    /// <summary>
    /// During free time the row's IsFreeTimeSuccess decides, otherwise IsSuccess does. A row with
    /// true and false therefore lets Confirm through outside free time but turns it into Failed
    /// inside it. Process, None and Failed come back unchanged whatever the flags say.
    /// </summary>
    [Theory]
    [InlineData(IAPCardState.Confirm, true, true, true, IAPCardState.Confirm)]
    [InlineData(IAPCardState.Confirm, true, false, false, IAPCardState.Confirm)]
    [InlineData(IAPCardState.Confirm, true, false, true, IAPCardState.Failed)]
    [InlineData(IAPCardState.Success, false, true, false, IAPCardState.Failed)]
    [InlineData(IAPCardState.Success, true, true, true, IAPCardState.Success)]
    [InlineData(IAPCardState.Success, true, false, true, IAPCardState.Failed)]
    [InlineData(IAPCardState.Process, false, false, true, IAPCardState.Process)]
    [InlineData(IAPCardState.None, false, false, true, IAPCardState.None)]
    [InlineData(IAPCardState.Failed, true, true, false, IAPCardState.Failed)]
    public void Confirm_and_success_are_taken_only_where_the_row_allows_them(IAPCardState requested, bool isSuccess, bool isFreeTimeSuccess, bool isFreeTime, IAPCardState expected)
    {
        var row = new FastCardVO { IsSuccess = isSuccess, IsFreeTimeSuccess = isFreeTimeSuccess };
        Assert.Equal(expected, IAPCardDataHelper.StateLogic(requested, row, isFreeTime));
    }

    [Theory]
    [InlineData(IAPCardState.Confirm)]
    [InlineData(IAPCardState.Success)]
    public void A_card_without_a_row_fails_where_it_would_move_on(IAPCardState requested) =>
        Assert.Equal(IAPCardState.Failed, IAPCardDataHelper.StateLogic(requested, null, false));

    [Fact]
    public void Texts_write_amounts_in_the_shortest_form_and_whole_hours_past_a_day()
    {
        Assert.Equal("$5", IAPText.Dollars(5f));
        Assert.Equal("$2.5", IAPText.Dollars(2.5f));
        Assert.Equal("$3.00", IAPText.Dollars2(3f));
        // 27 hours take 97200 seconds and 46 minutes 2760, leaving 40; the hours do not wrap at
        // 24.
        Assert.Equal("27:46:40", IAPText.Hms(100000));
        Assert.Equal("This card will expire in 7 days", IAPExchangeCardTipsUI.ExpiryText(7 * 86400));
        // A started day counts as a whole one, so 420 seconds still read as 1 day.
        Assert.Equal("This card will expire in 1 days", IAPExchangeCardTipsUI.ExpiryText(420));
    }
}
