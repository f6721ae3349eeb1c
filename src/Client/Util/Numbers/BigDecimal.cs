using System.Globalization;

namespace FruitMerge.Client.Util.Numbers;

/// <summary>
/// Exact signed decimal of any length, read from and written as decimal text ("-12.50", ".5", "7."). A text given
/// is kept as given; underneath, the value is a binary integer of its digits and a count of fraction digits, which
/// the arithmetic works on, and a result's text is written only when it is read. Operations never change their operands: every result is a new object, except <see cref="round(int)"/>
/// and setting <see cref="value"/>.
/// </summary>
/// <remarks>
/// A text other than an optional sign, digits and at most one "." (no spaces, exponents or group separators) is a
/// <see cref="FormatException"/> wherever it enters. The empty text is accepted and counts as 0. An unset
/// <see cref="value"/> fails every operation with an <see cref="ArgumentNullException"/>. Main thread only: the
/// default scale is shared.
/// </remarks>
public partial class BigDecimal
{
    /// <summary>Scale argument meaning "use the default <see cref="scale"/>".</summary>
    public const int NoScale = int.MinValue;

    private const int DefaultScale = 100;
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private static int _defaultScale = DefaultScale;

    // a given text; null while unset or while a result's text has not been written yet
    private string? _value;

    // the value of _value, or the value a result was made from
    private bool _hasNumber;
    private Dec _number;

    public BigDecimal()
    {
    }

    public BigDecimal(BigDecimal other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _value = other._value;
        _hasNumber = other._hasNumber;
        _number = other._number;
    }

    public BigDecimal(string? text)
    {
        _value = Checked(text);
    }

    public BigDecimal(char digit)
    {
        _value = Checked(digit.ToString());
    }

    public BigDecimal(int number) => SetNumber(new Dec(number, 0));

    public BigDecimal(uint number) => SetNumber(new Dec(number, 0));

    public BigDecimal(long number) => SetNumber(new Dec(number, 0));

    public BigDecimal(ulong number) => SetNumber(new Dec(number, 0));

    public BigDecimal(float number) => _value = Checked(PlainText(number.ToString("R", Invariant)));

    public BigDecimal(double number) => _value = Checked(PlainText(number.ToString("R", Invariant)));

    public BigDecimal(System.Numerics.BigInteger number) => SetNumber(new Dec(number, 0));

    public BigDecimal(BigInteger number)
    {
        ArgumentNullException.ThrowIfNull(number);
        SetNumber(new Dec(number.ToSystem(), 0));
    }

    /// <summary>The number's text; null while unset.</summary>
    public string? value
    {
        get => _value ??= _hasNumber ? Format(_number) : null;
        set
        {
            _value = Checked(value);
            _hasNumber = false;
        }
    }

    /// <summary>Default number of fraction digits for <see cref="Divide"/>, comparison and rounding.</summary>
    public static int scale => _defaultScale;

    public static void setscale(int n) => _defaultScale = Math.Max(0, n);

    public static int getscale() => _defaultScale;

    public static implicit operator BigDecimal(string? text) => new(text);

    public static implicit operator BigDecimal(int number) => new(number);

    public static implicit operator BigDecimal(uint number) => new(number);

    public static implicit operator BigDecimal(long number) => new(number);

    public static implicit operator BigDecimal(ulong number) => new(number);

    public static implicit operator BigDecimal(float number) => new(number);

    public static implicit operator BigDecimal(double number) => new(number);

    public static implicit operator string?(BigDecimal? number) => number?.value;

    public static BigDecimal operator +(BigDecimal left, BigDecimal right) => Result(Sum(Number(left), Number(right)));

    public static BigDecimal operator -(BigDecimal left, BigDecimal right) => Result(Sum(Number(left), Number(right).Negated));

    public static BigDecimal operator *(BigDecimal left, BigDecimal right) => Result(Product(Number(left), Number(right)));

    public static BigDecimal operator /(BigDecimal left, BigDecimal right)
    {
        var a = Number(left);
        var b = Number(right);
        return left.IsEmpty || right.IsEmpty
            ? Wrap(Divide(Text(left), Text(right), NoScale))
            : Result(Quotient(a, b, _defaultScale));
    }

    public static BigDecimal operator %(BigDecimal left, BigDecimal right)
    {
        var a = Number(left);
        var b = Number(right);
        return left.IsEmpty || right.IsEmpty ? Wrap(Modulus(Text(left), Text(right), NoScale)) : Wrap(Remainder(a, b));
    }

    /// <summary>Power. Mind C#'s precedence: ^ binds looser than + and *.</summary>
    public static BigDecimal operator ^(BigDecimal left, BigDecimal right)
    {
        var a = Number(left);
        var b = Number(right);
        return left.IsEmpty || right.IsEmpty ? Wrap(Pow(Text(left), Text(right), NoScale)) : Result(Power(a, b));
    }

    // the comparison operators compare numbers (1.0 == 1); Equals compares texts
    public static bool operator ==(BigDecimal left, BigDecimal right) => Compare(Number(left), Number(right), _defaultScale) == 0;

    public static bool operator !=(BigDecimal left, BigDecimal right) => Compare(Number(left), Number(right), _defaultScale) != 0;

    public static bool operator <(BigDecimal left, BigDecimal right) => Compare(Number(left), Number(right), _defaultScale) < 0;

    public static bool operator <=(BigDecimal left, BigDecimal right) => Compare(Number(left), Number(right), _defaultScale) <= 0;

    public static bool operator >(BigDecimal left, BigDecimal right) => Compare(Number(left), Number(right), _defaultScale) > 0;

    public static bool operator >=(BigDecimal left, BigDecimal right) => Compare(Number(left), Number(right), _defaultScale) >= 0;

    public override string? ToString() => value;

    /// <summary>True for a <see cref="BigDecimal"/> of the same runtime type with the identical text (1.0 differs from 1).</summary>
    public override bool Equals(object? obj) =>
        obj is BigDecimal other && other.GetType() == GetType() && string.Equals(value, other.value, StringComparison.Ordinal);

    /// <summary>Identical texts; <paramref name="other"/> is required.</summary>
    public bool Equals(BigDecimal other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return string.Equals(value, other.value, StringComparison.Ordinal);
    }

    // the text can change after the object went into a set, so every value hashes alike
    public override int GetHashCode() => 0;

    public int toInt() => int.Parse(Text(this), NumberStyles.Integer, Invariant);

    public uint toUInt() => uint.Parse(Text(this), NumberStyles.Integer, Invariant);

    public long toLong() => long.Parse(Text(this), NumberStyles.Integer, Invariant);

    public ulong toULong() => ulong.Parse(Text(this), NumberStyles.Integer, Invariant);

    public double toDouble() => double.Parse(Text(this), NumberStyles.Float, Invariant);

    public float toFloat() => float.Parse(Text(this), NumberStyles.Float, Invariant);

    /// <summary>The text before "." ("0" for ".5", "-0" for "-.5"); the whole text when there is no ".".</summary>
    public string getIntPart() => getLeftOfDot(Text(this));

    /// <summary>The digits after "."; "0" when there are none.</summary>
    public string getDecPart()
    {
        var text = Text(this);
        var dot = text.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 || dot == text.Length - 1 ? "0" : text[(dot + 1)..];
    }

    public static BigDecimal getIntPart(BigDecimal x) => new(Required(x).getIntPart());

    public static BigDecimal getDecPart(BigDecimal x) => new(Required(x).getDecPart());

    public static string getLeftOfDot(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Checked(text);
        var dot = text.IndexOf('.', StringComparison.Ordinal);
        if (dot < 0)
        {
            return text;
        }

        if (dot == 0 || (dot == 1 && text[0] == '+'))
        {
            return "0";
        }

        return dot == 1 && text[0] == '-' ? "-0" : text[..dot];
    }

    /// <summary>Rounds <see cref="value"/> in place, half up, to <paramref name="scale"/> digits; nothing when it is 0 or less.</summary>
    public void round(int scale)
    {
        if (scale > 0)
        {
            value = round(Text(this), scale);
        }
    }

    private static BigDecimal Required(BigDecimal? x)
    {
        ArgumentNullException.ThrowIfNull(x);
        return x;
    }

    private static string Text(BigDecimal? x)
    {
        ArgumentNullException.ThrowIfNull(x);
        return x.value ?? throw Unset();
    }

    private static ArgumentNullException Unset() => new(nameof(value), "[BigDecimal] value is unset");

    // read once from the text, then kept until the text is set again
    private static Dec Number(BigDecimal? x)
    {
        ArgumentNullException.ThrowIfNull(x);
        if (!x._hasNumber)
        {
            x._number = Parse(x._value ?? throw Unset());
            x._hasNumber = true;
        }

        return x._number;
    }

    // division, remainder and power answer an empty text differently from 0
    private bool IsEmpty => _value is { Length: 0 };

    private static BigDecimal Result(Dec number)
    {
        var result = new BigDecimal();
        result.SetNumber(number);
        return result;
    }

    private void SetNumber(Dec number)
    {
        _number = number;
        _hasNumber = true;
    }

    // results of the digit routines are well formed; no second parse
    private static BigDecimal Wrap(string text) => new() { _value = text };

    private static string? Checked(string? text)
    {
        if (!string.IsNullOrEmpty(text) && parse_number(text, out _, out _, out _, out _, out _) < 0)
        {
            throw Malformed(text);
        }

        return text;
    }

    // "R" writes 1E-07 or 1E+20 for very small or large numbers; spell them out so they stay numbers
    private static string PlainText(string roundTrip)
    {
        var e = roundTrip.IndexOf('E', StringComparison.Ordinal);
        if (e < 0)
        {
            return roundTrip;
        }

        var exponent = int.Parse(roundTrip.AsSpan(e + 1), NumberStyles.AllowLeadingSign, Invariant);
        var mantissa = roundTrip.AsSpan(0, e);
        var negative = mantissa.StartsWith("-");
        if (negative)
        {
            mantissa = mantissa[1..];
        }

        var dot = mantissa.IndexOf('.');
        var digits = dot < 0 ? mantissa.ToString() : string.Concat(mantissa[..dot], mantissa[(dot + 1)..]);
        var point = (dot < 0 ? mantissa.Length : dot) + exponent;
        string plain;
        if (point <= 0)
        {
            plain = "0." + new string('0', -point) + digits;
        }
        else if (point >= digits.Length)
        {
            plain = digits + new string('0', point - digits.Length);
        }
        else
        {
            plain = string.Concat(digits.AsSpan(0, point), ".", digits.AsSpan(point));
        }

        return negative ? "-" + plain : plain;
    }
}
