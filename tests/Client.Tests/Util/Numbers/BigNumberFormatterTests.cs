/*
 * Pins the exact text that large numbers are shortened to, across several formatters that differ
 * in rounding, in the size at which they change unit and in how they treat negatives. Double and
 * long input goes through BigNumberFormatter, and decimal text goes through NumberUnitFormatter.
 * Unit suffixes stand for successive powers of a thousand, so a suffix's index in the table, times
 * three, is the number of digits it replaces.
 */
using FruitMerge.Client.Util.Numbers;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Util.Numbers;

public sealed class BigNumberFormatterTests
{
    /// <summary>
    /// A value moves to the next unit only when it is above 1000 of the current one, so 1000 and
    /// 1000000 stay at "1000" and "1000.00K". Decimals appear only with a suffix, and negatives are
    /// not scaled. 5e43 is 50 * 10^42, and 42 / 3 = 14 is the index of "aj ", whose trailing space
    /// belongs to the suffix.
    /// </summary>
    [Theory]
    [InlineData(999, 2, "999")]
    [InlineData(12.34, 2, "12")]
    [InlineData(1000, 2, "1000")]
    [InlineData(1500, 2, "1.50K")]
    [InlineData(999999, 2, "1000.00K")]
    [InlineData(1000000, 2, "1000.00K")]
    [InlineData(1500000, 2, "1.50M")]
    [InlineData(2.5e9, 1, "2.5B")]
    [InlineData(7e12, 0, "7T")]
    [InlineData(5e43, 2, "50.00aj ")]
    [InlineData(-5000, 2, "-5000")]
    public void FormatScalesToItsUnit(double x, int decimals, string expected) =>
        Assert.Equal(expected, BigNumberFormatter.Format(x, decimals));

    /// <summary>
    /// Digits are dropped, not rounded: 1999 is 1.999K and gives 1K. -0.5 becomes "0" without a
    /// minus sign.
    /// </summary>
    [Theory]
    [InlineData(1999, "1K")]
    [InlineData(999.9, "999")]
    [InlineData(999999, "999K")]
    [InlineData(1.5e6, "1M")]
    [InlineData(-0.5, "0")]
    [InlineData(-5e9, "-5000000000")]
    public void FormatWholeCutsTowardZero(double x, string expected) =>
        Assert.Equal(expected, BigNumberFormatter.FormatWhole(x));

    /// <summary>
    /// Values above a million are divided by thousands and rounded up, so 1000001 is 1000.001K and
    /// shows as 1,001K. Negatives are written in full; long.MinValue is included because negating
    /// it overflows a long.
    /// </summary>
    [Theory]
    [InlineData(1L, "1")]
    [InlineData(999999L, "999,999")]
    [InlineData(1000000L, "1,000,000")]
    [InlineData(1000001L, "1,001K")]
    [InlineData(1234567890L, "1,235M")]
    [InlineData(long.MaxValue, "9,224aa")]
    [InlineData(-1234567L, "-1,234,567")]
    [InlineData(-123L, "-123")]
    [InlineData(long.MinValue, "-9,223,372,036,854,775,808")]
    public void FormatGroupedRoundsUpAndGroups(long x, string expected)
    {
        Assert.Equal(expected, BigNumberFormatter.FormatGrouped(x));
        // Only values that fit can be cast to int without changing; for those, an int argument
        // must give the same text.
        if (x is >= int.MinValue and <= int.MaxValue)
        {
            Assert.Equal(expected, BigNumberFormatter.FormatGrouped((int)x));
        }
    }

    /// <summary>
    /// The separator groups digits and is not a decimal point: 12345678 rounds to 12346K and prints
    /// as 12.346K. 1e10 still fits as 10 000 000K, whereas 2e10 would be twice that and moves on to
    /// M.
    /// </summary>
    [Theory]
    [InlineData(12345678, ".", "12.346K")]
    [InlineData(1234567, ",", "1,234,567")]
    [InlineData(1e10, " ", "10 000 000K")]
    [InlineData(2e10, ".", "20.000M")]
    [InlineData(-5000, ".", "-5.000")]
    [InlineData(123, ".", "123")]
    public void FormatWithSeparatorGroupsWholeNumbers(double x, string separator, string expected) =>
        Assert.Equal(expected, BigNumberFormatter.FormatWithSeparator(x, separator));

    /// <summary>
    /// The result is how many divisions by ten bring the value down to 1 or less, so 1000 gives 3
    /// but 1001 gives 4. NaN gives 0, and infinity, which no division shrinks, gives int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1, 0)]
    [InlineData(-5000, 0)]
    [InlineData(9, 1)]
    [InlineData(1000, 3)]
    [InlineData(1001, 4)]
    [InlineData(double.MaxValue, 309)]
    [InlineData(double.NaN, 0)]
    [InlineData(double.PositiveInfinity, int.MaxValue)]
    public void CountsDigitsByDividing(double x, int expected) => Assert.Equal(expected, BigNumberFormatter.CountDigits(x));

    [Fact]
    public void UnitTableRunsWithoutCzAndDz()
    {
        var units = BigNumberFormatter.UnitSuffixes;
        // Five plain units, 26 each for a and b, and 25 each for c and d make 107. A suffix added
        // or removed shifts the scale of those after it.
        Assert.Equal(107, units.Count);
        Assert.Equal(["", "K", "M", "B", "T", "aa", "ab"], units.Take(7));
        Assert.Equal("aj ", units[14]);
        Assert.Equal("az", units[30]);
        Assert.Equal("ba", units[31]);
        Assert.Equal("bz", units[56]);
        Assert.Equal("ca", units[57]);
        Assert.Equal("cy", units[81]);
        Assert.Equal("da", units[82]);
        Assert.Equal("dy", units[106]);
        Assert.DoesNotContain("cz", units);
        Assert.DoesNotContain("dz", units);
        Assert.Equal(units.Count, units.Distinct().Count());
    }

    [Theory]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    [InlineData(double.NaN, "NaN")]
    public void NonFiniteValuesAreWrittenAndLogged(double x, string expected)
    {
        using var log = new RecordedLog();
        Assert.Equal(expected, BigNumberFormatter.Format(x, 2));
        Assert.Equal(expected, BigNumberFormatter.FormatWhole(x));
        Assert.Equal(expected, BigNumberFormatter.FormatWithSeparator(x, "."));
        // Each of the three calls logs one error.
        Assert.Equal(3, log.Count(LogKind.Error));
        Assert.All(log.Lines, l => Assert.StartsWith("[BigNumberFormatter]", l.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void NumbersAreWrittenTheSameInEveryCulture()
    {
        using var culture = new CommaDecimalCulture();
        // Number formatting without an explicit culture follows the current one, which could
        // change the decimal mark here.
        Assert.Equal("1.50K", BigNumberFormatter.Format(1500, 2));
        Assert.Equal("12.346K", BigNumberFormatter.FormatWithSeparator(12345678, "."));
    }

    /// <summary>
    /// Works on the characters: the fraction and leading zeros go, then groups of three digits are
    /// cut without rounding until at most six remain, or four once a suffix is used. Negatives are
    /// shortened too, unlike in BigNumberFormatter.
    /// </summary>
    [Theory]
    [InlineData("1234567.89", "1,234K")]
    [InlineData("999999", "999,999")]
    [InlineData("1234", "1,234")]
    [InlineData("1000000000", "1,000M")]
    [InlineData("-1234567", "-1,234K")]
    [InlineData("-999999", "-999,999")]
    [InlineData("-0.5", "0")]
    [InlineData("0001234567", "1,234K")]
    [InlineData(".5", "0")]
    [InlineData("", "0")]
    public void NumberUnitFormatterCutsDecimalText(string number, string expected) =>
        Assert.Equal(expected, NumberUnitFormatter.Format(number));

    [Fact]
    public void NumberUnitFormatterReachesTheLastUnits()
    {
        // A one with 45 zeros is 1000 * 10^42, so it takes index 14. In the same way 246 zeros
        // reach index 81, "cy", and 249 reach "da" straight after it.
        Assert.Equal("1,000aj ", NumberUnitFormatter.Format("1" + new string('0', 45)));
        Assert.Equal("1,000cy", NumberUnitFormatter.Format("1" + new string('0', 246)));
        Assert.Equal("1,000da", NumberUnitFormatter.Format("1" + new string('0', 249)));

        // beyond the table the last unit holds, with more digits before it
        var capped = NumberUnitFormatter.Format("1" + new string('0', 399));
        Assert.EndsWith("dy", capped, StringComparison.Ordinal);
        // The last index, 106, replaces 318 digits, and 400 - 318 = 82 remain. Counting only
        // digits ignores the group commas.
        Assert.Equal(82, capped.Count(char.IsAsciiDigit));
    }
}
