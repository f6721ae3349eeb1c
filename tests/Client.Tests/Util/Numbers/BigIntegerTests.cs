/*
 * Checks arbitrary-size integers by comparing decimal text, because expected values past 64 bits
 * cannot be written as C# integer literals. Most tests build operands through the implicit
 * conversions from string and int, run one operation and compare its ToString result. The parsing
 * cases therefore carry the rest: if reading or writing decimal text breaks, the arithmetic tests
 * fail with it. The later tests cover equality, ordering, byte output, narrowing to machine
 * integers and the handover to BigDecimal.
 */
using FruitMerge.Client.Util.Numbers;

namespace FruitMerge.Client.Tests.Util.Numbers;

public sealed class BigIntegerTests
{
    /// <summary>
    /// About 1.23e39, which is more than 128 bits can hold, so a calculation that uses it cannot
    /// pass by working in one machine integer.
    /// </summary>
    private const string Forty = "1234567890123456789012345678901234567890";

    /// <summary>
    /// Outer whitespace is trimmed, letter case is ignored, and leading zeros and the sign of zero
    /// are dropped. "zz" in radix 36 is 35 * 36 + 35 = 1295.
    /// </summary>
    [Theory]
    [InlineData("0", 10, "0")]
    [InlineData("123", 10, "123")]
    [InlineData("-45", 10, "-45")]
    [InlineData("  77 \t", 10, "77")]
    [InlineData("007", 10, "7")]
    [InlineData("-0", 10, "0")]
    [InlineData("-" + Forty, 10, "-" + Forty)]
    [InlineData("ff", 16, "255")]
    [InlineData(" -FF ", 16, "-255")]
    [InlineData("-1010", 2, "-10")]
    [InlineData("zz", 36, "1295")]
    public void ReadsDigitsOfItsRadix(string digits, int radix, string expected)
    {
        Assert.Equal(expected, new BigInteger(digits, radix).ToString());
        // The implicit conversion from string has no radix argument and reads decimal, so only the
        // radix 10 rows can be repeated through it.
        if (radix == 10)
        {
            BigInteger converted = digits;
            Assert.Equal(expected, (string)converted);
        }
    }

    [Theory]
    [InlineData("+5", 10)]
    [InlineData("12a", 10)]
    [InlineData("1.5", 10)]
    [InlineData("1 2", 10)]
    [InlineData("1,000", 10)]
    [InlineData("--1", 10)]
    [InlineData("", 10)]
    [InlineData("   ", 10)]
    [InlineData("-", 10)]
    [InlineData("\u0663", 10)]
    [InlineData("2", 2)]
    [InlineData("g", 16)]
    public void TextThatIsNotDigitsOfTheRadixIsOutOfRange(string digits, int radix)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => new BigInteger(digits, radix));
        // A bad radix throws the same exception type, so the parameter name is what proves the
        // text was refused.
        Assert.Equal("digits", e.ParamName);
    }

    [Fact]
    public void MissingTextAndBadRadixFail()
    {
        // The inner cast gives the null a string type, so the user-defined conversion from string
        // runs and throws; a bare null would just become a null reference.
        Assert.Equal("digits", Assert.Throws<ArgumentNullException>(() => (BigInteger)(string)null!).ParamName);
        Assert.Equal("radix", Assert.Throws<ArgumentOutOfRangeException>(() => new BigInteger("1", 37)).ParamName);
        Assert.Equal("radix", Assert.Throws<ArgumentOutOfRangeException>(() => new BigInteger(5).ToString(1)).ParamName);
    }

    /// <summary>
    /// Division cuts toward zero and the remainder keeps the sign of the left operand: -17 / 5 is
    /// -3, leaving -2, since -3 * 5 - 2 = -17. Bitwise operators treat negatives as two's
    /// complement with endless sign bits: -256 has its low eight bits clear, so masking with 1023
    /// keeps 256 + 512 = 768. Right shifts round down, which is why -1 stays -1 however far it
    /// moves.
    /// </summary>
    public static TheoryData<string, string, string, string> Vectors => new()
    {
        { "+", Forty, "-" + Forty, "0" },
        { "+", "99999999999999999999", "1", "100000000000000000000" },
        { "-", "-5", "7", "-12" },
        { "*", Forty, "-" + Forty, "-1524157875323883675049535156256668194500533455762536198787501905199875019052100" },
        { "*", "-3", "0", "0" },
        { "/", "-17", "5", "-3" },
        { "/", "17", "-5", "-3" },
        { "/", Forty, "10000000000", "123456789012345678901234567890" },
        { "%", "-17", "5", "-2" },
        { "%", "17", "-5", "2" },
        { "pow", "-2", "65", "-36893488147419103232" },
        { "pow", "7", "0", "1" },
        { "&", "-1", "255", "255" },
        { "&", "-256", "1023", "768" },
        { "|", "-256", "15", "-241" },
        { "^", "-1", "5", "-6" },
        { "<<", "1", "100", "1267650600228229401496703205376" },
        { ">>", "-8", "1", "-4" },
        { ">>", "-1", "40", "-1" },
        { ">>", "1267650600228229401496703205376", "99", "2" },
    };

    [Theory]
    [MemberData(nameof(Vectors))]
    public void Computes(string op, string left, string right, string expected)
    {
        BigInteger a = left;
        BigInteger b = right;
        // Exponents and shift counts are plain ints, so those rows narrow the right operand first.
        // An unknown operator throws, so a mistyped row fails instead of being skipped.
        var actual = op switch
        {
            "+" => a + b,
            "-" => a - b,
            "*" => a * b,
            "/" => a / b,
            "%" => a % b,
            "pow" => BigInteger.Pow(a, b.ToInt32()),
            "&" => a & b,
            "|" => a | b,
            "^" => a ^ b,
            "<<" => a << b.ToInt32(),
            ">>" => a >> b.ToInt32(),
            _ => throw new ArgumentOutOfRangeException(nameof(op)),
        };
        Assert.Equal(expected, actual.ToString());
    }

    [Fact]
    public void UnaryOperationsAndFailures()
    {
        BigInteger five = 5;
        Assert.Equal("-5", (-five).ToString());
        // In two's complement ~x equals -x - 1, hence -6 for 5.
        Assert.Equal("-6", (~five).ToString());
        Assert.Equal("5", BigInteger.Abs(-five).ToString());
        Assert.Equal("6", BigInteger.Increment(five).ToString());
        Assert.Equal("4", BigInteger.Decrement(five).ToString());
        // The operand still reads 5 after the calls above, so they return new values and leave
        // their argument alone.
        Assert.Equal("5", five.ToString());
        Assert.Throws<DivideByZeroException>(() => five / 0);
        Assert.Throws<DivideByZeroException>(() => five % 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => BigInteger.Pow(five, -1));
        Assert.Throws<ArgumentNullException>(() => five + null!);
    }

    [Fact]
    public void EqualityFollowsSignsAndValues()
    {
        BigInteger a = Forty;
        // The extra zero makes the source text differ while the value stays the same, so equality
        // and hash code must come from the value.
        BigInteger same = "0" + Forty;
        BigInteger? missing = null;
        Assert.True(a == same);
        Assert.True(a.Equals(same) && a.Equals((object)same));
        Assert.Equal(a.GetHashCode(), same.GetHashCode());
        Assert.False(a == -same);
        Assert.True(a != -same);
        Assert.True(new BigInteger("-0") == new BigInteger("0"));
        Assert.False(a == missing);
        Assert.False(missing == a);
        Assert.True(missing == null);
        Assert.False(a.Equals(null));
        // The cast to object keeps the implicit string conversion out of play, so this compares
        // with a real string, which is not equal even when its digits match.
        Assert.False(a.Equals((object)Forty));
    }

    [Fact]
    public void OrdersByValue()
    {
        // The entries must stay in strictly ascending order, because the loop expects each one to
        // be less than its successor.
        BigInteger[] sorted = ["-" + Forty, -1, 0, 2, Forty];
        for (var i = 0; i < sorted.Length - 1; i++)
        {
            Assert.True(sorted[i] < sorted[i + 1] && sorted[i + 1] > sorted[i] && sorted[i] <= sorted[i + 1]);
            // Exactly -1 and 1 are expected here, not just a negative or positive result.
            Assert.Equal(-1, BigInteger.Compare(sorted[i], sorted[i + 1]));
            Assert.Equal(1, sorted[i + 1].CompareTo(sorted[i]));
        }

        Assert.Equal(0, sorted[2].CompareTo((object)new BigInteger("0")));
        // A value sorts after null, while an object of another type is refused with
        // ArgumentException.
        Assert.Equal(1, sorted[2].CompareTo(null));
        Assert.Throws<ArgumentException>(() => sorted[2].CompareTo((object)"0"));
    }

    /// <summary>
    /// Radix text uses a minus sign and capital digits, while the hex and data columns show the
    /// shortest whole-byte two's complement form, high byte first. 255 needs a leading 00 byte,
    /// because FF alone means -1. 1295 is 5 * 256 + 15, giving bytes 05 and 0F.
    /// </summary>
    [Theory]
    [InlineData("255", 16, "FF", "00FF", "0 255")]
    [InlineData("-1", 2, "-1", "FF", "255")]
    [InlineData("-256", 16, "-100", "FF00", "255 0")]
    [InlineData("0", 36, "0", "00", "0")]
    [InlineData("1295", 36, "ZZ", "050F", "5 15")]
    public void WritesRadixTextAndTwosComplementData(string number, int radix, string text, string hex, string data)
    {
        BigInteger x = number;
        Assert.Equal(text, x.ToString(radix));
        Assert.Equal(number, new BigInteger(x.ToString(radix), radix).ToString());
        Assert.Equal(hex, x.ToHexString());
        Assert.Equal(data, x.GetDataAsString());
    }

    [Fact]
    public void ConvertsToMachineIntegersWithinTheirRanges()
    {
        Assert.Equal(short.MinValue, new BigInteger(short.MinValue).ToInt16());
        Assert.Equal(ushort.MaxValue, new BigInteger(ushort.MaxValue).ToUInt16());
        Assert.Equal(int.MinValue, new BigInteger(int.MinValue).ToInt32());
        Assert.Equal(uint.MaxValue, new BigInteger((long)uint.MaxValue).ToUInt32());
        Assert.Equal(long.MinValue, new BigInteger(long.MinValue).ToInt64());
        Assert.Equal(ulong.MaxValue, new BigInteger(ulong.MaxValue).ToUInt64());
        // 32768 is one past short.MaxValue. Values outside the target range throw instead of
        // wrapping.
        Assert.Throws<OverflowException>(() => new BigInteger(32768).ToInt16());
        Assert.Throws<OverflowException>(() => new BigInteger(-1).ToUInt64());
        Assert.Throws<OverflowException>(() => new BigInteger(Forty).ToInt64());
    }

    [Fact]
    public void ExactDecimalTakesItsText()
    {
        Assert.Equal("-" + Forty, new BigDecimal(new BigInteger("-" + Forty)).value);
        // A BigInteger built without arguments is zero, and its decimal text is "0", not empty.
        Assert.Equal("0", new BigDecimal(new BigInteger()).value);
    }
}
