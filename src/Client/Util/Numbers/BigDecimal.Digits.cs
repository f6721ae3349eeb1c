using System.Globalization;

namespace FruitMerge.Client.Util.Numbers;

// reading and writing the texts: splitting, the value of a text, the text of a value, and rounding on the digits
public partial class BigDecimal
{
    private const int StackLimit = 512;

    /// <summary>
    /// Splits a number text. Returns the count of fraction digits (<paramref name="lscale"/>), or -1 for a malformed
    /// text: empty, a lone sign, no digit at all, or any character other than digits and one ".".
    /// </summary>
    /// <param name="lint">first integer digit after leading zeros; the last zero stays when all are zeros</param>
    /// <param name="ldot">just after the integer digits (where "." is, if any)</param>
    /// <param name="lfrac">first fraction digit</param>
    internal static int parse_number(string text, out int lsign, out int lint, out int ldot, out int lfrac, out int lscale)
    {
        lsign = 1;
        lint = ldot = lfrac = lscale = 0;
        var n = text.Length;
        if (n == 0)
        {
            return -1;
        }

        var i = 0;
        if (text[0] is '+' or '-')
        {
            lsign = text[0] == '-' ? -1 : 1;
            i = 1;
        }

        var start = i;
        while (i < n && char.IsAsciiDigit(text[i]))
        {
            i++;
        }

        ldot = i;
        lint = start;
        while (lint < ldot - 1 && text[lint] == '0')
        {
            lint++;
        }

        lfrac = ldot;
        if (i < n)
        {
            if (text[i] != '.')
            {
                return -1;
            }

            lfrac = ++i;
            while (i < n && char.IsAsciiDigit(text[i]))
            {
                i++;
            }

            if (i < n)
            {
                return -1;
            }

            lscale = n - lfrac;
        }

        if (ldot == start && lscale == 0)
        {
            return -1;
        }

        // -0 and -000 are plain zero
        if (lsign < 0 && lscale == 0 && ldot - lint == 1 && text[lint] == '0')
        {
            lsign = 1;
        }

        return lscale;
    }

    private static FormatException Malformed(string text)
    {
        var shown = text.Length > 64 ? text[..64] + "..." : text;
        return new FormatException($"[BigDecimal] malformed number \"{shown}\"");
    }


    private static Num Read(string text)
    {
        if (parse_number(text, out var sign, out var lint, out var ldot, out var lfrac, out var lscale) < 0)
        {
            throw Malformed(text);
        }

        var integer = text.AsSpan(lint, ldot - lint);
        if (integer is "0")
        {
            integer = default;
        }

        var fraction = text.AsSpan(lfrac, lscale).TrimEnd('0');
        return new Num(integer, fraction, sign < 0 && !(integer.IsEmpty && fraction.IsEmpty));
    }

    /// <summary>The text's value as unscaled digits and a count of fraction digits; the empty text is 0.</summary>
    private static Dec Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0)
        {
            return default;
        }

        var x = Read(text);
        var length = x.Int.Length + x.Frac.Length;
        if (length == 0)
        {
            return default;
        }

        var digits = length <= StackLimit ? stackalloc char[length] : new char[length];
        x.Int.CopyTo(digits);
        x.Frac.CopyTo(digits[x.Int.Length..]);
        var unscaled = System.Numerics.BigInteger.Parse(digits, NumberStyles.None, Invariant);
        return new Dec(x.Negative ? -unscaled : unscaled, x.Frac.Length);
    }

    /// <summary>The text arithmetic writes: no leading zeros (one "0" kept), no trailing fraction zeros, no "-0".</summary>
    private static string Format(Dec x)
    {
        if (x.Unscaled.IsZero)
        {
            return "0";
        }

        var negative = x.Unscaled.Sign < 0;
        var digits = System.Numerics.BigInteger.Abs(x.Unscaled).ToString(Invariant);
        if (x.Scale == 0)
        {
            return negative ? "-" + digits : digits;
        }

        var end = digits.Length;
        var fractionStart = digits.Length - x.Scale;
        while (end > Math.Max(fractionStart, 0) && digits[end - 1] == '0')
        {
            end--;
        }

        var fraction = end - fractionStart; // kept fraction digits
        var integer = Math.Max(fractionStart, 0);
        var length = (negative ? 1 : 0) + Math.Max(integer, 1) + (fraction > 0 ? 1 + fraction : 0);
        var text = length <= StackLimit ? stackalloc char[length] : new char[length];
        var w = 0;
        if (negative)
        {
            text[w++] = '-';
        }

        if (integer == 0)
        {
            text[w++] = '0';
        }
        else
        {
            digits.AsSpan(0, integer).CopyTo(text[w..]);
            w += integer;
        }

        if (fraction > 0)
        {
            text[w++] = '.';
            var leadingZeros = Math.Max(-fractionStart, 0);
            text.Slice(w, leadingZeros).Fill('0');
            w += leadingZeros;
            digits.AsSpan(Math.Max(fractionStart, 0), end - Math.Max(fractionStart, 0)).CopyTo(text[w..]);
        }

        return new string(text);
    }

    /// <summary>Half-up rounding to <paramref name="s"/> fraction digits, padded; a carry through 9s ends the text at the digit that took it.</summary>
    private static string _round(Num x, int s)
    {
        if (x.Frac.Length <= s)
        {
            var length = x.Int.Length + x.Frac.Length;
            var all = length <= StackLimit ? stackalloc char[length] : new char[length];
            x.Int.CopyTo(all);
            x.Frac.CopyTo(all[x.Int.Length..]);
            return Compose(x.Sign, all, x.Frac.Length, s);
        }

        // the kept digits behind one spare position for a carry out of the integer part
        var len = 1 + x.Int.Length + s;
        var buffer = len <= StackLimit ? stackalloc char[len] : new char[len];
        buffer[0] = '0';
        x.Int.CopyTo(buffer[1..]);
        x.Frac[..s].CopyTo(buffer[(1 + x.Int.Length)..]);
        if (x.Frac[s] < '5')
        {
            return Compose(x.Sign, buffer, s, s);
        }

        var k = len - 1;
        var passedNine = false;
        while (buffer[k] == '9')
        {
            buffer[k--] = '0';
            passedNine = true;
        }

        buffer[k]++;
        return Compose(x.Sign, buffer, s, passedNine ? 0 : s);
    }

    /// <summary>
    /// The result text of a digit buffer whose last <paramref name="fractionDigits"/> digits are the fraction: no
    /// leading zeros (one "0" kept), no trailing fraction zeros, then zeros up to <paramref name="padTo"/> fraction
    /// digits; no "-" on zero.
    /// </summary>
    private static string Compose(int sign, ReadOnlySpan<char> digits, int fractionDigits, int padTo)
    {
        var intLength = digits.Length - fractionDigits;
        var start = 0;
        while (start < intLength && digits[start] == '0')
        {
            start++;
        }

        var end = digits.Length;
        while (end > intLength && digits[end - 1] == '0')
        {
            end--;
        }

        var integer = digits[start..intLength];
        var fraction = digits[intLength..end];
        var negative = sign < 0 && !(integer.IsEmpty && fraction.IsEmpty);
        var fractionLength = Math.Max(fraction.Length, padTo);
        var length = (negative ? 1 : 0) + Math.Max(1, integer.Length) + (fractionLength > 0 ? 1 + fractionLength : 0);
        var text = length <= StackLimit ? stackalloc char[length] : new char[length];
        var w = 0;
        if (negative)
        {
            text[w++] = '-';
        }

        if (integer.IsEmpty)
        {
            text[w++] = '0';
        }
        else
        {
            integer.CopyTo(text[w..]);
            w += integer.Length;
        }

        if (fractionLength > 0)
        {
            text[w++] = '.';
            fraction.CopyTo(text[w..]);
            text[(w + fraction.Length)..].Fill('0');
        }

        return new string(text);
    }

    /// <summary>A parsed operand: integer digits without leading zeros (empty for 0), fraction digits without trailing zeros.</summary>
    private readonly ref struct Num(ReadOnlySpan<char> integer, ReadOnlySpan<char> fraction, bool negative)
    {
        public readonly ReadOnlySpan<char> Int = integer;
        public readonly ReadOnlySpan<char> Frac = fraction;
        public readonly bool Negative = negative;

        public int Sign => Negative ? -1 : 1;

        public bool IsZero => Int.IsEmpty && Frac.IsEmpty;
    }
}
