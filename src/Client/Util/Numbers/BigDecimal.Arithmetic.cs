using Int = System.Numerics.BigInteger;

namespace FruitMerge.Client.Util.Numbers;

// the operations on texts, and the binary ones underneath that the operators call directly
public partial class BigDecimal
{
    private static readonly Int[] SmallPowersOfTen = PowersOfTen(256);

    /// <summary>Exact sum, without trailing fraction zeros. <paramref name="scale"/> is not used.</summary>
    public static string Add(string left, string right, int scale = NoScale)
    {
        var a = Parse(left);
        var b = Parse(right);
        return Format(Sum(a, b));
    }

    /// <summary>Exact difference, without trailing fraction zeros. <paramref name="scale"/> is not used.</summary>
    public static string Subtract(string left, string right, int scale = NoScale)
    {
        var a = Parse(left);
        var b = Parse(right);
        return Format(Sum(a, b.Negated));
    }

    /// <summary>Exact product, without trailing fraction zeros. <paramref name="scale"/> is not used.</summary>
    public static string Multiply(string left, string right, int scale = NoScale)
    {
        var a = Parse(left);
        var b = Parse(right);
        return Format(Product(a, b));
    }

    // what division and remainder check first: an empty dividend answers zero, an empty divisor fails
    private static bool EmptyDividend(string left, string right, int scale, out int resolvedScale)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        resolvedScale = Resolve(scale);
        if (left.Length == 0)
        {
            return true;
        }

        if (right.Length == 0)
        {
            throw new DivideByZeroException("Divide By ZERO");
        }

        return false;
    }

    /// <summary>
    /// Quotient truncated toward zero after <paramref name="scale"/> fraction digits, without trailing zeros.
    /// An empty dividend gives "0." and scale + 1 zeros. Fails with "Division By ZERO" for a zero divisor and
    /// "Divide By ZERO" for an empty one.
    /// </summary>
    public static string Divide(string left, string right, int scale = NoScale)
    {
        if (EmptyDividend(left, right, scale, out var s))
        {
            return _zero(s);
        }

        var a = Parse(left);
        var b = Parse(right);
        return Format(Quotient(a, b, s));
    }

    /// <summary>
    /// Remainder of the integer parts (fractions ignored), with the dividend's sign ("-0" for a negative dividend
    /// that leaves nothing). An empty dividend gives "0." and scale + 1 zeros; a divisor whose integer part is zero
    /// fails with "Division By ZERO", an empty one with "Divide By ZERO".
    /// </summary>
    public static string Modulus(string left, string right, int scale = NoScale)
    {
        if (EmptyDividend(left, right, scale, out var s))
        {
            return _zero(s);
        }

        return Remainder(Parse(left), Parse(right));
    }

    /// <summary>
    /// <paramref name="left"/> raised to the integer part of <paramref name="right"/>, exact. A negative exponent
    /// gives "0"; an empty base "0", an empty exponent "1".
    /// </summary>
    public static string Pow(string left, string right, int scale = NoScale)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        if (left.Length == 0)
        {
            return "0";
        }

        if (right.Length == 0)
        {
            return "1";
        }

        return Format(Power(Parse(left), Parse(right)));
    }

    /// <summary>-1, 0 or +1. Fraction digits after the <paramref name="scale"/>th are ignored.</summary>
    public static int CompareTo(string left, string right, int scale = NoScale)
    {
        var s = Resolve(scale);
        var a = Parse(left);
        var b = Parse(right);
        return Compare(a, b, s);
    }

    /// <summary>
    /// Rounds half up (away from zero) to <paramref name="scale"/> fraction digits and pads with zeros up to it:
    /// 1.235 gives 1.24 and 1.5 to three digits 1.500. A carry through trailing 9s ends the text at the digit that
    /// took it (1.295 gives 1.3, 9.996 gives 10). The empty text counts as 0.
    /// </summary>
    public static string round(string text, int scale)
    {
        var x = Operand(text);
        return _round(x, Resolve(scale));
    }

    /// <summary>"0" for scale 0, otherwise "0." followed by scale + 1 zeros.</summary>
    internal static string _zero(int scale) => scale == 0 ? "0" : "0." + new string('0', scale + 1);

    private static int Resolve(int scale) => scale == NoScale ? _defaultScale : Math.Max(0, scale);

    private static Num Operand(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Length == 0 ? default : Read(text);
    }

    private static Int PowerOfTen(long n)
    {
        if (n < SmallPowersOfTen.Length)
        {
            return SmallPowersOfTen[n];
        }

        if (n > int.MaxValue)
        {
            throw new OverflowException("[BigDecimal] too many digits");
        }

        return Int.Pow(10, (int)n);
    }

    private static Int[] PowersOfTen(int count)
    {
        var powers = new Int[count];
        powers[0] = Int.One;
        for (var i = 1; i < count; i++)
        {
            powers[i] = powers[i - 1] * 10;
        }

        return powers;
    }

    private static Int Scaled(Dec x, int scale) => x.Scale == scale ? x.Unscaled : x.Unscaled * PowerOfTen(scale - x.Scale);

    private static Dec Sum(Dec a, Dec b)
    {
        var s = Math.Max(a.Scale, b.Scale);
        return new Dec(Scaled(a, s) + Scaled(b, s), s);
    }

    private static Dec Product(Dec a, Dec b) => new(a.Unscaled * b.Unscaled, checked(a.Scale + b.Scale));

    /// <summary>a / b cut toward zero after <paramref name="s"/> fraction digits.</summary>
    private static Dec Quotient(Dec a, Dec b, int s)
    {
        if (b.Unscaled.IsZero)
        {
            throw new DivideByZeroException("Division By ZERO");
        }

        // a = A / 10^fa, b = B / 10^fb: the quotient's unscaled digits are A · 10^(fb + s - fa) / B
        var shift = (long)b.Scale + s - a.Scale;
        if (shift > Array.MaxLength)
        {
            throw new OverflowException("[BigDecimal]Divide: scale too large");
        }

        var q = shift >= 0
            ? Int.Divide(a.Unscaled * PowerOfTen(shift), b.Unscaled)
            : Int.Divide(a.Unscaled, b.Unscaled * PowerOfTen(-shift));
        return new Dec(q, s);
    }

    private static Int IntegerPart(Dec x) => x.Scale == 0 ? x.Unscaled : Int.Divide(x.Unscaled, PowerOfTen(x.Scale));

    private static string Remainder(Dec a, Dec b)
    {
        var divisor = Int.Abs(IntegerPart(b));
        if (divisor.IsZero)
        {
            throw new DivideByZeroException("Division By ZERO");
        }

        var r = Int.Remainder(Int.Abs(IntegerPart(a)), divisor).ToString(Invariant);
        return a.Unscaled.Sign < 0 ? "-" + r : r;
    }

    private static Dec Power(Dec b, Dec e)
    {
        var n = Int.Abs(IntegerPart(e));
        if (n.IsZero)
        {
            return new Dec(Int.One, 0);
        }

        if (e.Unscaled.Sign < 0)
        {
            return default;
        }

        // only |base| of 0 or 1 has a power that can be written out for a huge exponent
        if (b.Unscaled.IsZero)
        {
            return default;
        }

        if (Int.Abs(b.Unscaled) == PowerOfTen(b.Scale))
        {
            return new Dec(b.Unscaled.Sign < 0 && !n.IsEven ? Int.MinusOne : Int.One, 0);
        }

        if (n > int.MaxValue || (long)b.Scale * (long)n > int.MaxValue)
        {
            throw new OverflowException("[BigDecimal]Pow: exponent too large");
        }

        var k = (int)n;
        return new Dec(Int.Pow(b.Unscaled, k), b.Scale * k);
    }

    /// <summary>Compares the two values cut toward zero after <paramref name="s"/> fraction digits.</summary>
    private static int Compare(Dec a, Dec b, int s)
    {
        a = Truncated(a, s);
        b = Truncated(b, s);
        if (a.Unscaled.Sign != b.Unscaled.Sign)
        {
            return a.Unscaled.Sign > b.Unscaled.Sign ? 1 : -1;
        }

        var common = Math.Max(a.Scale, b.Scale);
        return Scaled(a, common).CompareTo(Scaled(b, common)) switch
        {
            < 0 => -1,
            > 0 => 1,
            _ => 0,
        };
    }

    private static Dec Truncated(Dec x, int s) =>
        x.Scale <= s ? x : new Dec(Int.Divide(x.Unscaled, PowerOfTen(x.Scale - s)), s);

    /// <summary>A value as unscaled digits over 10^<see cref="Scale"/>; the default is 0.</summary>
    private readonly struct Dec(Int unscaled, int scale)
    {
        public readonly Int Unscaled = unscaled;
        public readonly int Scale = scale;

        public Dec Negated => new(-Unscaled, Scale);
    }
}
