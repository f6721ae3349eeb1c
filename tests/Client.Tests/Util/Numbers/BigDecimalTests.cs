using System.Globalization;
using FruitMerge.Client.Util.Numbers;

namespace FruitMerge.Client.Tests.Util.Numbers;

public sealed class BigDecimalTests
{
    private const int D = BigDecimal.NoScale;
    private static readonly string Huge = "1" + new string('0', 20);

    public static TheoryData<string, string, string, int, string> Cases => new()
    {
        // sums and differences: signs, zeros, carries and borrows across the point
        { "+", "1.10", "2.2", D, "3.3" },
        { "-", "5", "7.5", D, "-2.5" },
        { "+", "-2", "2", D, "0" },
        { "+", "999.99", "0.01", D, "1000" },
        { "-", "-999.99", "0.01", D, "-1000" },
        { "-", "1000", "0.001", D, "999.999" },
        { "+", "0.5", "0.5", D, "1" },
        { "+", ".5", "5.", D, "5.5" },
        { "+", "1.5", "-1.25", D, "0.25" },
        { "+", "-1.25", "1.5", D, "0.25" },
        { "+", "-1.5", "1.25", D, "-0.25" },
        { "+", "-1.5", "-2.25", D, "-3.75" },
        { "-", "-1.5", "-1.5", D, "0" },
        { "+", "007", "0.000", D, "7" },
        { "+", "+1", "-0", D, "1" },
        { "+", "", "", D, "0" },
        { "-", "", "3", D, "-3" },
        { "+", "123456789012345678901234567890", "987654321098765432109876543210", D, "1111111110111111111011111111100" },
        // products
        { "*", "0.1", "0.2", D, "0.02" },
        { "*", "-3", "0", D, "0" },
        { "*", "-3", "-0.5", D, "1.5" },
        { "*", "2.50", "4", D, "10" },
        { "*", "99", "99", D, "9801" },
        { "*", "-1.1", "1.1", D, "-1.21" },
        { "*", "0.001", "0.001", D, "0.000001" },
        { "*", "", "5", D, "0" },
        // quotients are truncated, never rounded
        { "/", "1", "3", D, "0." + new string('3', 100) },
        { "/", "2", "3", 2, "0.66" },
        { "/", "-2", "3", 2, "-0.66" },
        { "/", "10", "4", D, "2.5" },
        { "/", "1", "8", 2, "0.12" },
        { "/", "1", "1000", 2, "0" },
        { "/", "-1", "1000", 2, "0" },
        { "/", "1", "0.25", D, "4" },
        { "/", "0.5", "0.005", D, "100" },
        { "/", "100", "7", 0, "14" },
        { "/", "1", "3", -5, "0" },
        { "/", "123456789", "-0.001", D, "-123456789000" },
        { "/", "0", "5", D, "0" },
        { "/", "", "3", 2, "0.000" },
        // remainders of the integer parts, with the dividend's sign
        { "%", "17", "5", D, "2" },
        { "%", "-17", "5", D, "-2" },
        { "%", "17", "-5", D, "2" },
        { "%", "17.9", "5.9", D, "2" },
        { "%", "-10", "5", D, "-0" },
        { "%", "123456789012345678901234567890", "10000000000000000000", D, "2345678901234567890" },
        { "%", "3", "123456789012345678901", D, "3" },
        { "%", "", "5", 1, "0.00" },
        // powers of the exponent's integer part
        { "^", "2", "10", D, "1024" },
        { "^", "2", "3", D, "8" },
        { "^", "2", "-1", D, "0" },
        { "^", "7", "0", D, "1" },
        { "^", "2", "3.9", D, "8" },
        { "^", "1.5", "2", D, "2.25" },
        { "^", "-2", "3", D, "-8" },
        { "^", "0.1", "3", D, "0.001" },
        { "^", "10", "20", D, Huge },
        { "^", "", "5", D, "0" },
        { "^", "5", "", D, "1" },
        { "^", "1", Huge, D, "1" },
        { "^", "-1", Huge + "1", D, "-1" },
        { "^", "0", Huge, D, "0" },
        { "^", "2", "-" + Huge, D, "0" },
        // rounding half up, padded, a carry through 9s ending the text
        { "round", "1.235", "", 2, "1.24" },
        { "round", "-1.234", "", 2, "-1.23" },
        { "round", "1.5", "", 3, "1.500" },
        { "round", "2", "", 2, "2.00" },
        { "round", "1.2049", "", 2, "1.20" },
        { "round", "1.295", "", 2, "1.3" },
        { "round", "9.996", "", 2, "10" },
        { "round", "-9.996", "", 2, "-10" },
        { "round", "99.995", "", 2, "100" },
        { "round", "0.996", "", 2, "1" },
        { "round", "-0.004", "", 2, "0.00" },
        { "round", "-0.005", "", 2, "-0.01" },
        { "round", "1.5", "", 0, "2" },
        { "round", "2.49", "", 0, "2" },
        { "round", "1.23", "", -1, "1" },
        { "round", ".5", "", 1, "0.5" },
        { "round", "", "", 2, "0.00" },
        // comparison of numbers, not texts
        { "cmp", "1.0", "1", D, "0" },
        { "cmp", "1", "2", D, "-1" },
        { "cmp", "-1", "-2", D, "1" },
        { "cmp", "-5", "3", D, "-1" },
        { "cmp", "10", "9.99", D, "1" },
        { "cmp", "0.5", ".6", D, "-1" },
        { "cmp", "007", "7", D, "0" },
        { "cmp", "-0.0", "0", D, "0" },
        { "cmp", "1.001", "1", 2, "0" },
        { "cmp", "-0.001", "0", 2, "0" },
        { "cmp", "", "0", D, "0" },
        { "cmp", "0." + new string('0', 100) + "1", "0", D, "0" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ComputesOnTexts(string op, string left, string right, int scale, string expected)
    {
        var actual = op switch
        {
            "+" => BigDecimal.Add(left, right, scale),
            "-" => BigDecimal.Subtract(left, right, scale),
            "*" => BigDecimal.Multiply(left, right, scale),
            "/" => BigDecimal.Divide(left, right, scale),
            "%" => BigDecimal.Modulus(left, right, scale),
            "^" => BigDecimal.Pow(left, right, scale),
            "round" => BigDecimal.round(left, scale),
            "cmp" => BigDecimal.CompareTo(left, right, scale).ToString(CultureInfo.InvariantCulture),
            _ => throw new ArgumentOutOfRangeException(nameof(op)),
        };
        Assert.Equal(expected, actual);
    }

    // the operators compute on the values read from the texts, the text operations on the texts: both must agree
    [Theory]
    [MemberData(nameof(Cases))]
    public void OperatorsAgreeWithTheTextOperations(string op, string left, string right, int scale, string expected)
    {
        if (scale != D || op == "round")
        {
            return;
        }

        var a = new BigDecimal(left);
        var b = new BigDecimal(right);
        var actual = op switch
        {
            "+" => (a + b).value,
            "-" => (a - b).value,
            "*" => (a * b).value,
            "/" => (a / b).value,
            "%" => (a % b).value,
            "^" => (a ^ b).value,
            "cmp" => (a < b ? -1 : a > b ? 1 : 0).ToString(CultureInfo.InvariantCulture),
            _ => throw new ArgumentOutOfRangeException(nameof(op)),
        };
        Assert.Equal(expected, actual);
        if (op == "cmp")
        {
            Assert.Equal(expected == "0", a == b);
            Assert.Equal(expected != "0", a != b);
        }

        Assert.Equal(left, a.value);
        Assert.Equal(right, b.value);
    }

    [Fact]
    public void ResultsAndChangedTextsComputeWithTheirCurrentValue()
    {
        var a = new BigDecimal("1.10");
        var product = a * a * a;
        Assert.Equal("1.331", product.value);
        Assert.True(product.Equals(new BigDecimal("1.331")));

        // a new text replaces the value read from the old one
        a.value = "2";
        Assert.Equal("4", (a * a).value);
        a.value = "";
        Assert.Equal("0.00000000000000000000000000000000000000000000000000000000000000000000000000000000000000000000000000000", (a / 3).value);

        // rounding a result rewrites its text and its value
        var third = new BigDecimal(1) / 3;
        third.round(2);
        Assert.Equal("0.33", third.value);
        Assert.Equal("0.66", (third + third).value);
        Assert.Equal("0.33", new BigDecimal(third).value);
        Assert.Equal("-0", (new BigDecimal(-10) % 5).value);
    }

    [Fact]
    public void OperatorsWrapTheOperationsAndLeaveTheirOperands()
    {
        BigDecimal a = "7.50";
        BigDecimal b = 2;
        Assert.Equal("9.5", (a + b).ToString());
        Assert.Equal("5.5", (a - b).ToString());
        Assert.Equal("15", (a * b).ToString());
        Assert.Equal("3.75", (a / b).ToString());
        Assert.Equal("1", (a % b).ToString());
        Assert.Equal("56.25", (a ^ b).ToString());
        Assert.Equal("7.50", a.value);
        Assert.True(a > b && b < a && a >= "7.5" && a <= "7.5" && a != b);
    }

    [Fact]
    public void EqualityOperatorsCompareNumbersWhileEqualsComparesTexts()
    {
        BigDecimal one = "1.0";
        BigDecimal other = "1";
        Assert.True(one == other);
        Assert.False(one.Equals(other));
        Assert.False(one.Equals((object)other));
        Assert.True(one.Equals(new BigDecimal("1.0")));
        Assert.False(other.Equals((object)new Tagged("1")));
        Assert.False(Equals(other, new Tagged("1")));
        Assert.True(Equals(null, null));
        Assert.Throws<ArgumentNullException>(() => one.Equals((BigDecimal)null!));
        Assert.Equal(0, one.GetHashCode());
        Assert.Equal(one.GetHashCode(), new BigDecimal("12345").GetHashCode());
    }

    [Theory]
    [InlineData("10", "0")]
    [InlineData("10", "0.00")]
    [InlineData("10", "-0.000")]
    [InlineData("10", "00")]
    public void ZeroDivisorFails(string left, string right)
    {
        var e = Assert.Throws<DivideByZeroException>(() => BigDecimal.Divide(left, right));
        Assert.Equal("Division By ZERO", e.Message);
        e = Assert.Throws<DivideByZeroException>(() => BigDecimal.Modulus(left, right));
        Assert.Equal("Division By ZERO", e.Message);
    }

    [Fact]
    public void EmptyOrFractionalDivisorFails()
    {
        Assert.Equal("Divide By ZERO", Assert.Throws<DivideByZeroException>(() => BigDecimal.Divide("10", "")).Message);
        Assert.Equal("Divide By ZERO", Assert.Throws<DivideByZeroException>(() => BigDecimal.Modulus("10", "")).Message);

        // only the integer part divides, and 0.9 has none
        Assert.Equal("Division By ZERO", Assert.Throws<DivideByZeroException>(() => BigDecimal.Modulus("17", "0.9")).Message);
        Assert.Throws<DivideByZeroException>(() => new BigDecimal(1) / new BigDecimal("0"));
    }

    [Fact]
    public void PowerTooLargeToWriteFails()
    {
        Assert.Throws<OverflowException>(() => BigDecimal.Pow("2", Huge));
        Assert.Throws<OverflowException>(() => BigDecimal.Pow("0.5", Huge));
    }

    // exponents past the 32-bit range but short of 19 digits: the powers of 0 and ±1 are written, the rest cannot be
    [Theory]
    [InlineData("0", "3000000000", "0")]
    [InlineData("-1.00", "3000000001", "-1")]
    [InlineData("-1", "3000000000", "1")]
    [InlineData("2", "3000000000", null)]
    [InlineData("0.5", "999999999999999999", null)]
    public void PowersPastTheIntegerRange(string left, string right, string? expected)
    {
        if (expected is null)
        {
            Assert.Throws<OverflowException>(() => BigDecimal.Pow(left, right));
            Assert.Throws<OverflowException>(() => new BigDecimal(left) ^ new BigDecimal(right));
        }
        else
        {
            Assert.Equal(expected, BigDecimal.Pow(left, right));
            Assert.Equal(expected, (new BigDecimal(left) ^ new BigDecimal(right)).value);
        }
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("1e5")]
    [InlineData(" 1")]
    [InlineData("1 ")]
    [InlineData("1,000")]
    [InlineData("--1")]
    [InlineData("+-1")]
    [InlineData("1.2.3")]
    [InlineData("-")]
    [InlineData("+")]
    [InlineData(".")]
    [InlineData("-.")]
    [InlineData("0x10")]
    [InlineData("\u0663")]
    [InlineData("NaN")]
    public void MalformedTextIsAFormatError(string text)
    {
        Assert.Throws<FormatException>(() => new BigDecimal(text));
        Assert.Throws<FormatException>(() => new BigDecimal { value = text });
        Assert.Throws<FormatException>(() => BigDecimal.Add(text, "1"));
        Assert.Throws<FormatException>(() => BigDecimal.Subtract("1", text));
        Assert.Throws<FormatException>(() => BigDecimal.Multiply(text, "1"));
        Assert.Throws<FormatException>(() => BigDecimal.Divide(text, "1"));
        Assert.Throws<FormatException>(() => BigDecimal.Divide("1", text));
        Assert.Throws<FormatException>(() => BigDecimal.Modulus(text, "1"));
        Assert.Throws<FormatException>(() => BigDecimal.Pow("2", text));
        Assert.Throws<FormatException>(() => BigDecimal.CompareTo(text, "1"));
        Assert.Throws<FormatException>(() => BigDecimal.round(text, 2));
        Assert.Throws<FormatException>(() => BigDecimal.getLeftOfDot(text));
        Assert.Throws<FormatException>(() => NumberUnitFormatter.Format(text));
    }

    [Fact]
    public void UnsetValueFailsEveryOperation()
    {
        var unset = new BigDecimal();
        Assert.Null(unset.value);
        Assert.Throws<ArgumentNullException>(() => unset + 1);
        Assert.Throws<ArgumentNullException>(() => 1 < unset);
        Assert.Throws<ArgumentNullException>(() => unset == new BigDecimal(0));
        Assert.Throws<ArgumentNullException>(() => unset.toInt());
        Assert.Throws<ArgumentNullException>(() => unset.getIntPart());
        Assert.Throws<ArgumentNullException>(() => unset.round(2));
        Assert.Throws<ArgumentNullException>(() => new BigDecimal(1) * null!);
    }

    public static TheoryData<BigDecimal, string> Conversions => new()
    {
        { new BigDecimal(int.MinValue), "-2147483648" },
        { new BigDecimal(uint.MaxValue), "4294967295" },
        { new BigDecimal(long.MinValue), "-9223372036854775808" },
        { new BigDecimal(ulong.MaxValue), "18446744073709551615" },
        { new BigDecimal(0.1), "0.1" },
        { new BigDecimal(-2.5), "-2.5" },
        { new BigDecimal(123.456), "123.456" },
        { new BigDecimal(1e-7), "0.0000001" },
        { new BigDecimal(-1.25e-10), "-0.000000000125" },
        { new BigDecimal(1.5e20), "150000000000000000000" },
        { new BigDecimal(1.5e-45f), "0.000000000000000000000000000000000000000000001" },
        { new BigDecimal(0.1f), "0.1" },
        { new BigDecimal(System.Numerics.BigInteger.Parse("-123456789012345678901234567890", CultureInfo.InvariantCulture)), "-123456789012345678901234567890" },
        { new BigDecimal('7'), "7" },
        { new BigDecimal(new BigDecimal("0.50")), "0.50" },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void ConstructorsWriteTheNumbersText(BigDecimal number, string expected) => Assert.Equal(expected, (string?)number);

    [Fact]
    public void NonFiniteFloatingNumbersAreFormatErrors()
    {
        Assert.Throws<FormatException>(() => new BigDecimal(double.NaN));
        Assert.Throws<FormatException>(() => new BigDecimal(double.PositiveInfinity));
        Assert.Throws<FormatException>(() => new BigDecimal(float.NegativeInfinity));
        Assert.Throws<FormatException>(() => new BigDecimal('x'));
    }

    [Fact]
    public void ToNumbersParseWithTheInvariantCulture()
    {
        using var culture = new CommaDecimalCulture();
        Assert.Equal(42, new BigDecimal("42").toInt());
        Assert.Equal(4294967295u, new BigDecimal("4294967295").toUInt());
        Assert.Equal(-42L, new BigDecimal("-42").toLong());
        Assert.Equal(ulong.MaxValue, new BigDecimal("18446744073709551615").toULong());
        Assert.Equal(1.5, new BigDecimal("1.5").toDouble());
        Assert.Equal(-0.25f, new BigDecimal("-.25").toFloat());
        Assert.Throws<FormatException>(() => new BigDecimal("1.5").toInt());
        Assert.Throws<OverflowException>(() => new BigDecimal("3000000000").toInt());
    }

    [Theory]
    [InlineData("12.34", "12", "34")]
    [InlineData(".5", "0", "5")]
    [InlineData("-.5", "-0", "5")]
    [InlineData("+.5", "0", "5")]
    [InlineData("-3.25", "-3", "25")]
    [InlineData("7", "7", "0")]
    [InlineData("7.", "7", "0")]
    public void SplitsAtThePoint(string text, string intPart, string decPart)
    {
        var x = new BigDecimal(text);
        Assert.Equal(intPart, x.getIntPart());
        Assert.Equal(decPart, x.getDecPart());
        Assert.Equal(intPart, BigDecimal.getLeftOfDot(text));
        Assert.Equal(intPart, BigDecimal.getIntPart(x).value);
        Assert.Equal(decPart, BigDecimal.getDecPart(x).value);
    }

    [Fact]
    public void RoundChangesTheValueOnlyForAPositiveScale()
    {
        var x = new BigDecimal("1.235");
        x.round(0);
        x.round(BigDecimal.NoScale);
        Assert.Equal("1.235", x.value);
        x.round(2);
        Assert.Equal("1.24", x.value);
    }

    [Fact]
    public void DefaultScaleIsClampedAndUsedByDivisionAndComparison()
    {
        try
        {
            BigDecimal.setscale(-3);
            Assert.Equal(0, BigDecimal.getscale());
            Assert.Equal("0", BigDecimal.Divide("1", "3"));
            Assert.True(new BigDecimal("1.4") == new BigDecimal("1"));

            BigDecimal.setscale(5);
            Assert.Equal(5, BigDecimal.scale);
            Assert.Equal("0.33333", (new BigDecimal(1) / new BigDecimal(3)).value);
            Assert.Equal("0.000000", BigDecimal.Divide("", "3"));
            Assert.Equal("0.33333", BigDecimal.round("0.333333", BigDecimal.NoScale));
        }
        finally
        {
            BigDecimal.setscale(100);
        }

        Assert.Equal(100, BigDecimal.getscale());
    }

    private sealed class Tagged(string text) : BigDecimal(text);
}
