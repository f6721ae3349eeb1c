namespace FruitMerge.Client.Util.Numbers;

// the operations on texts; the operators call these with NoScale
public partial class BigDecimal
{
    /// <summary>Exact sum, without trailing fraction zeros. <paramref name="scale"/> is not used.</summary>
    public static string Add(string left, string right, int scale = NoScale)
    {
        var a = Operand(left);
        var b = Operand(right);
        return AddSigned(a, b, b.Sign);
    }

    /// <summary>Exact difference, without trailing fraction zeros. <paramref name="scale"/> is not used.</summary>
    public static string Subtract(string left, string right, int scale = NoScale)
    {
        var a = Operand(left);
        var b = Operand(right);
        return AddSigned(a, b, b.IsZero ? 1 : -b.Sign);
    }

    /// <summary>Exact product, without trailing fraction zeros. <paramref name="scale"/> is not used.</summary>
    public static string Multiply(string left, string right, int scale = NoScale)
    {
        var a = Operand(left);
        var b = Operand(right);
        return MultiplyMagnitudes(a.Sign * b.Sign, a, b);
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

        var a = Read(left);
        var b = Read(right);
        return DivideMagnitudes(a.Sign * b.Sign, a, b, s);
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

        var a = Read(left);
        var b = Read(right);
        if (b.Int.IsEmpty)
        {
            throw new DivideByZeroException("Division By ZERO");
        }

        var remainder = RemainderOfIntegers(a.Int, b.Int);
        return a.Sign < 0 ? "-" + remainder : remainder;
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

        var b = Read(left);
        var e = Read(right);
        if (e.Int.Length > 18)
        {
            return e.Sign < 0 ? "0" : PowOfHugeExponent(b, e);
        }

        var n = e.Int.IsEmpty ? 0L : long.Parse(e.Int, provider: Invariant);
        if (n == 0)
        {
            return "1";
        }

        if (e.Sign < 0)
        {
            return "0";
        }

        var result = "1";
        var factor = left;
        while (true)
        {
            if ((n & 1) != 0)
            {
                result = Multiply(result, factor);
            }

            n >>= 1;
            if (n == 0)
            {
                return result;
            }

            factor = Multiply(factor, factor);
        }
    }

    /// <summary>-1, 0 or +1. Fraction digits after the <paramref name="scale"/>th are ignored.</summary>
    public static int CompareTo(string left, string right, int scale = NoScale)
    {
        var s = Resolve(scale);
        var a = Operand(left);
        var b = Operand(right);

        // -0.0 is no smaller than 0
        var sa = IsZeroWithin(a, s) ? 1 : a.Sign;
        var sb = IsZeroWithin(b, s) ? 1 : b.Sign;
        if (sa != sb)
        {
            return (sa - sb) / 2;
        }

        var m = CompareMagnitudes(a, b, s);
        return sa < 0 ? -m : m;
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

    private static string AddSigned(Num a, Num b, int bSign)
    {
        if (a.Sign == bSign)
        {
            return AddMagnitudes(a.Sign, a, b);
        }

        if (a.Sign > 0)
        {
            return CompareMagnitudes(a, b, int.MaxValue) < 0 ? SubtractMagnitudes(-1, b, a) : SubtractMagnitudes(1, a, b);
        }

        return CompareMagnitudes(a, b, int.MaxValue) <= 0 ? SubtractMagnitudes(1, b, a) : SubtractMagnitudes(-1, a, b);
    }

    // only |base| of 0 or 1 has a power that can be written out for such an exponent
    private static string PowOfHugeExponent(Num b, Num e)
    {
        if (b.IsZero)
        {
            return "0";
        }

        if (b.Frac.IsEmpty && b.Int is "1")
        {
            var odd = (e.Int[^1] - '0') % 2 == 1;
            return b.Sign < 0 && odd ? "-1" : "1";
        }

        throw new OverflowException("[BigDecimal]Pow: exponent too large");
    }
}
