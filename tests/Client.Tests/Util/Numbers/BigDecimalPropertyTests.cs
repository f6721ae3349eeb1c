using System.Globalization;
using BigInteger = System.Numerics.BigInteger;
using System.Text;
using System.Text.RegularExpressions;
using FruitMerge.Client.Util.Numbers;

namespace FruitMerge.Client.Tests.Util.Numbers;

public sealed partial class BigDecimalPropertyTests
{
    private const int DivisionScale = 30;

    [Fact]
    public void AgreesWithBigIntegerOnRandomFortyDigitNumbers()
    {
        var random = new Random(20240611);
        for (var i = 0; i < 400; i++)
        {
            var left = RandomText(random);
            var right = RandomText(random);
            var (a, fa) = Exact(left);
            var (b, fb) = Exact(right);
            var f = Math.Max(fa, fb);
            var aligned = a * BigInteger.Pow(10, f - fa);
            var bAligned = b * BigInteger.Pow(10, f - fb);
            var context = $"{left} ? {right}";

            AssertValue(aligned + bAligned, f, BigDecimal.Add(left, right), context);
            AssertValue(aligned - bAligned, f, BigDecimal.Subtract(left, right), context);
            AssertValue(a * b, fa + fb, BigDecimal.Multiply(left, right), context);
            Assert.True(aligned.CompareTo(bAligned) == BigDecimal.CompareTo(left, right), context);
            Assert.Equal(aligned < bAligned, new BigDecimal(left) < new BigDecimal(right));

            if (!b.IsZero)
            {
                // BigInteger division truncates toward zero, as the quotient must
                var quotient = a * BigInteger.Pow(10, fb + DivisionScale) / (b * BigInteger.Pow(10, fa));
                AssertValue(quotient, DivisionScale, BigDecimal.Divide(left, right, DivisionScale), context);
            }

            var bWhole = b / BigInteger.Pow(10, fb);
            if (!bWhole.IsZero)
            {
                var remainder = BigInteger.Remainder(a / BigInteger.Pow(10, fa), bWhole);
                var expected = (a.Sign < 0 ? "-" : "") + BigInteger.Abs(remainder).ToString(CultureInfo.InvariantCulture);
                Assert.True(expected == BigDecimal.Modulus(left, right), context);
            }
        }
    }

    // an optional sign, 40 digits and a point anywhere, in the forms ".5", "5." and "+5" too
    private static string RandomText(Random random)
    {
        var digits = new StringBuilder();
        for (var i = 0; i < 40; i++)
        {
            digits.Append((char)('0' + random.Next(10)));
        }

        var fraction = random.Next(41);
        var text = digits.ToString();
        if (fraction > 0)
        {
            text = text.Insert(40 - fraction, ".");
        }
        else if (random.Next(4) == 0)
        {
            text += ".";
        }

        return random.Next(3) switch
        {
            0 => "-" + text,
            1 when random.Next(3) == 0 => "+" + text,
            _ => text,
        };
    }

    private static (BigInteger Unscaled, int FractionDigits) Exact(string text)
    {
        var dot = text.IndexOf('.', StringComparison.Ordinal);
        var fractionDigits = dot < 0 ? 0 : text.Length - dot - 1;
        var digits = text.Replace(".", "", StringComparison.Ordinal).TrimStart('+');
        if (digits is "" or "-")
        {
            digits += "0";
        }

        return (BigInteger.Parse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture), fractionDigits);
    }

    private static void AssertValue(BigInteger expected, int expectedFractionDigits, string actual, string context)
    {
        Assert.True(Canonical().IsMatch(actual), $"{context}: {actual} is not in its shortest form");
        var (value, fractionDigits) = Exact(actual);
        Assert.True(
            value * BigInteger.Pow(10, expectedFractionDigits) == expected * BigInteger.Pow(10, fractionDigits),
            $"{context}: got {actual}");
    }

    // no leading zeros, no trailing fraction zeros, no "-0"
    [GeneratedRegex(@"^(0|-?[1-9][0-9]*|-?(0|[1-9][0-9]*)\.[0-9]*[1-9])$")]
    private static partial Regex Canonical();
}
