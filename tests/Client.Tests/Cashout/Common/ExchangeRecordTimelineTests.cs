/*
 * Checks the rules that turn an exchange record's age and status number into its next status,
 * text, colour and deadline, and a card's type into a picture page. The tests hand plain data
 * objects to static methods, so no game is started, and where age matters the current time is
 * passed in instead of read from a clock. Times are built from one fixed exchange time plus hours
 * or days in seconds.
 */
using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Data;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.Cashout.Common;

// outside a run there is no channel, so the timeline counts in days
public sealed class ExchangeRecordTimelineTests
{
    private const long T = 1_700_000_000;
    private const long Hour = 3600;
    private const long Day = 86400;

    /// <summary>
    /// One call can cross several steps: an age of 25 hours takes status 0 straight to 2, because
    /// it is already past the one-day deadline of status 1. Statuses 4, 5, 9 and -3 stay as they
    /// are even at 400 days.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(1, 0, 1, true)]
    [InlineData(25 * Hour, 0, 2, true)]
    [InlineData(2 * Day, 1, 2, true)]
    [InlineData(28 * Day, 0, 3, true)]
    [InlineData((29 * Day) + 1, 0, 4, true)]
    [InlineData(40 * Day, 0, 4, true)]
    [InlineData(400 * Day, 2, 4, true)]
    [InlineData(400 * Day, 4, 4, false)]
    [InlineData(400 * Day, 5, 5, false)]
    [InlineData(400 * Day, 9, 9, false)]
    [InlineData(400 * Day, -3, -3, false)]
    public void A_record_moves_forward_with_its_age_and_stops_at_an_end(long age, int from, int to, bool moved)
    {
        var record = new RecordData_Common { cardType = 2, amount = 5f, exchangeTime = T, statusType = from };
        // The new status is written into the record passed in; the return value tells whether it
        // changed.
        Assert.Equal(moved, ExchangeRecord_CommonModel.AdvanceStatus(record, T + age));
        Assert.Equal(to, record.statusType);
    }

    [Theory]
    [InlineData(0, "", 0.5f)]
    [InlineData(1, "Processing", 0.9882353f)]
    [InlineData(2, "under review", 0.9372549f)]
    [InlineData(3, "Release queue", 0.9372549f)]
    [InlineData(4, "Successfully", 0.2901961f)]
    [InlineData(5, "Failed", 0.9882353f)]
    [InlineData(6, "", 0.5f)]
    public void Each_status_has_its_text_and_colour(int status, string text, float red)
    {
        var record = new RecordData_Common { statusType = status };
        Assert.Equal(text, ExchangeRecord_CommonModel.GetStatusText(record));
        Assert.Equal(red, ExchangeRecord_CommonModel.GetStatusColor(record).R, 5);
        if (status is 0 or 6)
        {
            // The red channel alone would not prove gray, so the two statuses without a text are
            // compared as whole colours.
            Assert.Equal(Color.Gray, ExchangeRecord_CommonModel.GetStatusColor(record));
        }
    }

    [Theory]
    [InlineData(0, T)]
    [InlineData(1, T + Day)]
    [InlineData(3, T + (29 * Day))]
    [InlineData(5, T + (60 * Day))]
    [InlineData(7, T)]
    public void A_deadline_outside_the_step_table_is_the_exchange_time(int status, long deadline) =>
        Assert.Equal(deadline, ExchangeRecord_CommonModel.GetStatusDeadline(new RecordData_Common { exchangeTime = T, statusType = status }));

    /// <summary>
    /// Gold matters for card type 2, which gives page 0 plain and page 2 in gold. Type 8 falls back
    /// to page 0.
    /// </summary>
    [Theory]
    [InlineData(2, false, 0)]
    [InlineData(2, true, 2)]
    [InlineData(3, true, 3)]
    [InlineData(1, false, 1)]
    [InlineData(6, false, 6)]
    [InlineData(0, false, 0)]
    [InlineData(8, false, 0)]
    public void The_card_picture_page_follows_the_card_type(int cardType, bool gold, int page) =>
        Assert.Equal(page, ExchangeCardLook.GetCardIndex(new ExchangeData_Common { cardType = cardType, isGold = gold }));

    [Fact]
    public void Records_of_other_cards_have_no_icon_outside_the_record_package() =>
        Assert.Equal(string.Empty, ExchangeRecord_CommonModel.GetCardIcon(new RecordData_Common { cardType = 9 }));
}
