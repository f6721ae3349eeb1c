using System.Globalization;
using System.Text;
using Int = System.Numerics.BigInteger;

namespace FruitMerge.Client.Util.Numbers;

/// <summary>
/// Signed integer of any length, held in two's complement machine words; immutable. Read from text in any radix
/// from 2 to 36 (upper- or lower-case digits, surrounding white space ignored, a leading "-" negates, no "+").
/// The player record keeps its coin balance as one and stores it as its decimal text.
/// </summary>
public sealed class BigInteger : IComparable, IComparable<BigInteger>, IEquatable<BigInteger>
{
    private const string DigitChars = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    private readonly Int _value;

    public BigInteger()
    {
    }

    public BigInteger(long number) => _value = number;

    public BigInteger(ulong number) => _value = number;

    public BigInteger(BigInteger other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _value = other._value;
    }

    /// <summary>Decimal text.</summary>
    public BigInteger(string digits)
        : this(digits, 10)
    {
    }

    /// <exception cref="ArgumentNullException"><paramref name="digits"/> is missing.</exception>
    /// <exception cref="ArgumentOutOfRangeException">
    /// A character is not a digit of <paramref name="radix"/>, no digit is left after trimming, or the radix is not 2 to 36.
    /// </exception>
    public BigInteger(string digits, int radix) => _value = Construct(digits, radix);

    private BigInteger(Int value) => _value = value;

    public static BigInteger Zero { get; } = new(Int.Zero);

    public static BigInteger One { get; } = new(Int.One);

    public bool IsZero => _value.IsZero;

    public bool IsNegative => _value.Sign < 0;

    /// <summary>Bytes of the two's complement form: the fewest that keep the sign bit.</summary>
    public int DataSizeOf => _value.GetByteCount();

    public static implicit operator BigInteger(string digits) => new(digits);

    public static implicit operator BigInteger(long number) => new(number);

    public static implicit operator BigInteger(ulong number) => new(number);

    public static implicit operator BigInteger(int number) => new(number);

    public static implicit operator string(BigInteger number)
    {
        ArgumentNullException.ThrowIfNull(number);
        return number.ToString();
    }

    public static BigInteger operator +(BigInteger left, BigInteger right) => Add(left, right);

    public static BigInteger operator -(BigInteger left, BigInteger right) => Subtract(left, right);

    public static BigInteger operator *(BigInteger left, BigInteger right) => Multiply(left, right);

    public static BigInteger operator /(BigInteger left, BigInteger right) => Divide(left, right);

    public static BigInteger operator %(BigInteger left, BigInteger right) => Modulus(left, right);

    public static BigInteger operator -(BigInteger number) => Negate(number);

    public static BigInteger operator ++(BigInteger number) => Increment(number);

    public static BigInteger operator --(BigInteger number) => Decrement(number);

    public static BigInteger operator &(BigInteger left, BigInteger right) => BitwiseAnd(left, right);

    public static BigInteger operator |(BigInteger left, BigInteger right) => BitwiseOr(left, right);

    public static BigInteger operator ^(BigInteger left, BigInteger right) => Xor(left, right);

    public static BigInteger operator ~(BigInteger number) => OnesComplement(number);

    public static BigInteger operator <<(BigInteger number, int shift) => LeftShift(number, shift);

    public static BigInteger operator >>(BigInteger number, int shift) => RightShift(number, shift);

    /// <summary>
    /// True for the same object; false when either is missing or exactly one is negative; else equal values.
    /// </summary>
    public static bool operator ==(BigInteger? left, BigInteger? right)
    {
        if (ReferenceEquals(left, right))
        {
            return true;
        }

        if (left is null || right is null || left.IsNegative != right.IsNegative)
        {
            return false;
        }

        return left.Equals(right);
    }

    public static bool operator !=(BigInteger? left, BigInteger? right) => !(left == right);

    public static bool operator <(BigInteger left, BigInteger right) => Compare(left, right) < 0;

    public static bool operator <=(BigInteger left, BigInteger right) => Compare(left, right) <= 0;

    public static bool operator >(BigInteger left, BigInteger right) => Compare(left, right) > 0;

    public static bool operator >=(BigInteger left, BigInteger right) => Compare(left, right) >= 0;

    public static BigInteger Add(BigInteger left, BigInteger right) => new(V(left) + V(right));

    public static BigInteger Increment(BigInteger number) => new(V(number) + Int.One);

    public static BigInteger Subtract(BigInteger left, BigInteger right) => new(V(left) - V(right));

    public static BigInteger Decrement(BigInteger number) => new(V(number) - Int.One);

    public static BigInteger Negate(BigInteger number) => new(-V(number));

    public static BigInteger Abs(BigInteger number) => new(Int.Abs(V(number)));

    public static BigInteger Multiply(BigInteger left, BigInteger right) => new(V(left) * V(right));

    /// <summary>Quotient truncated toward zero.</summary>
    /// <exception cref="DivideByZeroException"><paramref name="right"/> is zero.</exception>
    public static BigInteger Divide(BigInteger left, BigInteger right) => new(Int.Divide(V(left), V(right)));

    /// <summary>Remainder with the dividend's sign.</summary>
    /// <exception cref="DivideByZeroException"><paramref name="right"/> is zero.</exception>
    public static BigInteger Modulus(BigInteger left, BigInteger right) => new(Int.Remainder(V(left), V(right)));

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="exponent"/> is negative.</exception>
    public static BigInteger Pow(BigInteger number, int exponent)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(exponent);
        return new(Int.Pow(V(number), exponent));
    }

    public static BigInteger BitwiseAnd(BigInteger left, BigInteger right) => new(V(left) & V(right));

    public static BigInteger BitwiseOr(BigInteger left, BigInteger right) => new(V(left) | V(right));

    public static BigInteger Xor(BigInteger left, BigInteger right) => new(V(left) ^ V(right));

    public static BigInteger OnesComplement(BigInteger number) => new(~V(number));

    public static BigInteger LeftShift(BigInteger number, int shift) => new(V(number) << shift);

    /// <summary>Arithmetic shift: a negative number stays negative (-1 >> n is -1).</summary>
    public static BigInteger RightShift(BigInteger number, int shift) => new(V(number) >> shift);

    public static int Compare(BigInteger left, BigInteger right) => Math.Sign(V(left).CompareTo(V(right)));

    public int CompareTo(BigInteger? other) => other is null ? 1 : Compare(this, other);

    public int CompareTo(object? obj) => obj switch
    {
        null => 1,
        BigInteger other => CompareTo(other),
        _ => throw new ArgumentException("[BigInteger] not a BigInteger", nameof(obj)),
    };

    public bool Equals(BigInteger? other) => other is not null && _value == other._value;

    public override bool Equals(object? obj) => obj is BigInteger other && Equals(other);

    public override int GetHashCode() => _value.GetHashCode();

    /// <summary>Decimal text.</summary>
    public override string ToString() => _value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"-" and the magnitude's digits in <paramref name="radix"/> (2 to 36, letters upper-case).</summary>
    public string ToString(int radix)
    {
        CheckRadix(radix);
        if (radix == 10)
        {
            return ToString();
        }

        if (_value.IsZero)
        {
            return "0";
        }

        var magnitude = Int.Abs(_value);
        var digits = new StringBuilder();
        while (!magnitude.IsZero)
        {
            magnitude = Int.DivRem(magnitude, radix, out var digit);
            digits.Append(DigitChars[(int)digit]);
        }

        if (_value.Sign < 0)
        {
            digits.Append('-');
        }

        var text = digits.ToString().ToCharArray();
        Array.Reverse(text);
        return new string(text);
    }

    /// <summary>The two's complement bytes, most significant first, as upper-case hex: -1 is "FF", 255 is "00FF".</summary>
    public string ToHexString() => Convert.ToHexString(_value.ToByteArray(isUnsigned: false, isBigEndian: true));

    /// <summary>The two's complement bytes, most significant first, as decimal numbers separated by spaces.</summary>
    public string GetDataAsString() =>
        string.Join(' ', _value.ToByteArray(isUnsigned: false, isBigEndian: true).Select(b => b.ToString(CultureInfo.InvariantCulture)));

    /// <exception cref="OverflowException">The value does not fit.</exception>
    public short ToInt16() => (short)_value;

    /// <exception cref="OverflowException">The value does not fit.</exception>
    public ushort ToUInt16() => (ushort)_value;

    /// <exception cref="OverflowException">The value does not fit.</exception>
    public int ToInt32() => (int)_value;

    /// <exception cref="OverflowException">The value does not fit.</exception>
    public uint ToUInt32() => (uint)_value;

    /// <exception cref="OverflowException">The value does not fit.</exception>
    public long ToInt64() => (long)_value;

    /// <exception cref="OverflowException">The value does not fit.</exception>
    public ulong ToUInt64() => (ulong)_value;

    internal Int ToSystem() => _value;

    private static Int V(BigInteger number)
    {
        ArgumentNullException.ThrowIfNull(number);
        return number._value;
    }

    private static void CheckRadix(int radix)
    {
        if (radix is < 2 or > 36)
        {
            throw new ArgumentOutOfRangeException(nameof(radix), radix, "[BigInteger] radix must be 2 to 36");
        }
    }

    private static Int Construct(string digits, int radix)
    {
        ArgumentNullException.ThrowIfNull(digits);
        CheckRadix(radix);
        var text = digits.Trim().ToUpperInvariant();
        var start = text.StartsWith('-') ? 1 : 0;
        if (start == text.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(digits), "[BigInteger] no digits");
        }

        var value = Int.Zero;
        for (var i = start; i < text.Length; i++)
        {
            var digit = DigitChars.IndexOf(text[i], StringComparison.Ordinal);
            if (digit < 0 || digit >= radix)
            {
                var shown = digits.Length > 64 ? digits[..64] + "..." : digits;
                throw new ArgumentOutOfRangeException(nameof(digits), $"[BigInteger] '{text[i]}' in \"{shown}\" is not a digit of base {radix}");
            }

            if (radix != 10)
            {
                value = (value * radix) + digit;
            }
        }

        // the runtime's decimal reader is much faster than a digit at a time
        if (radix == 10)
        {
            value = Int.Parse(text.AsSpan(start), NumberStyles.None, CultureInfo.InvariantCulture);
        }

        return start == 1 ? -value : value;
    }
}
