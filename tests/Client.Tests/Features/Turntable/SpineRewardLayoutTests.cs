/*
 * Checks how the reward screen turns a reward's kind, bonus flag and value into a page, texts,
 * icon and claim behaviour. The theory compares the complete layout for each listed kind, and the
 * second test covers the Bonus UP digits, which depend on the turntable model's counts.
 */
using FruitMerge.Client.Features.Turntable;

namespace FruitMerge.Client.Tests.Features.Turntable;

/// <summary>
/// Fragment amounts show as a count, so 15 reads x15, and cash amounts with two decimals, so 1.5
/// reads $1.50. The bonus flag changes the result for the same kind: kind 5 moves from page 0 to
/// page 2, loses its amount text and uses the number slot. Unknown kind 99 still gets a layout,
/// with an empty title.
/// </summary>
public sealed class SpineRewardLayoutTests
{
    // kind, bonus, value -> page, title, amount, amount shown, small icon type, claim shown, claim title, auto claim, congratulation, number slot
    [Theory]
    [InlineData(1, false, 15f, 0, "Pay Pal", "x15", true, 1, true, null, false, true, false)]
    [InlineData(2, false, 30f, 0, "PS5", "x30", true, 2, true, null, false, true, false)]
    [InlineData(7, false, 50f, 0, "PS5", "x50", true, 2, true, null, false, true, false)]
    [InlineData(3, false, 30f, 0, "IPhone 12 Pro Max", "x30", true, 3, true, null, false, true, false)]
    [InlineData(6, false, 50f, 0, "IPhone 12 Pro Max", "x50", true, 3, true, null, false, true, false)]
    [InlineData(5, false, 1.5f, 0, "Pay Pal", "$1.50", true, 0, true, null, false, true, false)]
    [InlineData(14, false, 2f, 0, "Amazon", "$2.00", true, 0, true, null, false, true, false)]
    [InlineData(10, false, 3f, 0, "Lucky", "", false, 0, false, null, true, true, false)]
    [InlineData(11, false, 1f, 0, "Collection!", "", false, 0, true, null, false, true, false)]
    [InlineData(12, false, 1f, 1, "Bonus UP!", "", true, 0, true, null, false, true, false)]
    [InlineData(13, false, 0f, 2, "Losing Lottery", "", true, 0, true, "Ok", false, false, false)]
    [InlineData(5, true, 42f, 2, "Pay Pal", "", true, 0, true, null, false, true, true)]
    [InlineData(99, false, 1f, 0, "", "", true, 0, true, null, false, true, false)]
    public void Each_kind_has_its_layout(
        int kind, bool bonus, float value, int page, string title, string amount, bool amountShown, int smallIcon,
        bool claimShown, string? claimTitle, bool autoClaim, bool congratulate, bool numberSlot)
    {
        // The model is null here, so LayoutFor must not need it for these kinds, Bonus UP
        // included.
        var layout = SpineRewardUI.LayoutFor(new TurntableRewardData { kind = kind, isFragBonus = bonus, value = value }, null);

        // The tuples are matched by position, so a new layout value must go in the same place on
        // both sides.
        Assert.Equal(
            (page, title, amount, amountShown, smallIcon, claimShown, claimTitle, autoClaim, congratulate, numberSlot),
            (layout.Page, layout.Title, layout.Amount, layout.AmountVisible, layout.SmallIconType, layout.ClaimVisible, layout.ClaimTitle, layout.AutoClaim, layout.Congratulate, layout.NumberSlot));
    }

    [Fact]
    public void Bonus_up_shows_the_digits_before_and_one_more_after()
    {
        using var f = new TurntableFixture();
        f.Model.AddReward(12, 2);

        var layout = SpineRewardUI.LayoutFor(new TurntableRewardData { kind = 12 }, f.Model);

        // the first PayPal row starts with one digit: two Bonus-UP hits make three, one fewer before
        Assert.Equal(("$ ??", "$ ???"), (layout.Before, layout.After));
    }
}
