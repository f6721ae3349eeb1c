namespace FruitMerge.Client.Util.Numbers;

// the digit routines: they read the texts in place and write their results right to left into digit buffers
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

    // a broken buffer bookkeeping is our fault, never the caller's input
    private static InvalidOperationException Defect(string routine)
    {
        var message = $"[BigDecimal]{routine}: digit buffer check failed";
        LogUtil.LogError(message);
        return new InvalidOperationException(message);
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

    private static bool IsZeroWithin(Num x, int fractionDigits)
    {
        if (!x.Int.IsEmpty)
        {
            return false;
        }

        var f = x.Frac[..Math.Min(x.Frac.Length, fractionDigits)];
        return !f.ContainsAnyExcept('0');
    }

    /// <summary>Integer digits first (more is larger), then fraction digits up to <paramref name="fractionDigits"/>, missing ones as 0.</summary>
    private static int CompareMagnitudes(Num a, Num b, int fractionDigits)
    {
        if (a.Int.Length != b.Int.Length)
        {
            return a.Int.Length > b.Int.Length ? 1 : -1;
        }

        var c = a.Int.SequenceCompareTo(b.Int);
        if (c != 0)
        {
            return Math.Sign(c);
        }

        var n = Math.Min(Math.Max(a.Frac.Length, b.Frac.Length), fractionDigits);
        for (var i = 0; i < n; i++)
        {
            var da = i < a.Frac.Length ? a.Frac[i] : '0';
            var db = i < b.Frac.Length ? b.Frac[i] : '0';
            if (da != db)
            {
                return da > db ? 1 : -1;
            }
        }

        return 0;
    }

    // digit at a place: 0 is the units, 1 the tens, -1 the first fraction digit
    private static int DigitAt(Num x, int place)
    {
        if (place >= 0)
        {
            var i = x.Int.Length - 1 - place;
            return i >= 0 ? x.Int[i] - '0' : 0;
        }

        var f = -place - 1;
        return f < x.Frac.Length ? x.Frac[f] - '0' : 0;
    }

    private static string AddMagnitudes(int sign, Num a, Num b)
    {
        var il = Math.Max(a.Int.Length, b.Int.Length);
        var fl = Math.Max(a.Frac.Length, b.Frac.Length);
        var len = il + fl + 1; // one spare column for the last carry
        var buffer = len <= StackLimit ? stackalloc char[len] : new char[len];
        var carry = 0;
        var w = len - 1;
        for (var place = -fl; place < il; place++, w--)
        {
            var s = DigitAt(a, place) + DigitAt(b, place) + carry;
            carry = s >= 10 ? 1 : 0;
            buffer[w] = (char)('0' + s - (10 * carry));
        }

        buffer[0] = (char)('0' + carry);
        return Compose(sign, buffer, fl, 0);
    }

    /// <summary>|a| - |b| for |a| ≥ |b|.</summary>
    private static string SubtractMagnitudes(int sign, Num a, Num b)
    {
        var il = a.Int.Length;
        var fl = Math.Max(a.Frac.Length, b.Frac.Length);
        var len = il + fl;
        var buffer = len <= StackLimit ? stackalloc char[len] : new char[len];
        var borrow = 0;
        var w = len - 1;
        for (var place = -fl; place < il; place++, w--)
        {
            var d = DigitAt(a, place) - DigitAt(b, place) - borrow;
            borrow = d < 0 ? 1 : 0;
            buffer[w] = (char)('0' + d + (10 * borrow));
        }

        if (borrow != 0 || b.Int.Length > il)
        {
            throw Defect("Subtract");
        }

        return Compose(sign, buffer, fl, 0);
    }

    /// <summary>Schoolbook product of all digits into column sums, then one carry pass from the right.</summary>
    private static string MultiplyMagnitudes(int sign, Num a, Num b)
    {
        var la = a.Int.Length + a.Frac.Length;
        var lb = b.Int.Length + b.Frac.Length;
        if (la == 0 || lb == 0)
        {
            return "0";
        }

        Span<byte> da = la <= StackLimit ? stackalloc byte[la] : new byte[la];
        Span<byte> db = lb <= StackLimit ? stackalloc byte[lb] : new byte[lb];
        ToDigits(a, da);
        ToDigits(b, db);

        var len = la + lb;
        Span<long> columns = len <= StackLimit / 2 ? stackalloc long[len] : new long[len];
        for (var i = 0; i < la; i++)
        {
            long x = da[i];
            if (x == 0)
            {
                continue;
            }

            var row = columns.Slice(i + 1, lb);
            for (var j = 0; j < lb; j++)
            {
                row[j] += x * db[j];
            }
        }

        var buffer = len <= StackLimit ? stackalloc char[len] : new char[len];
        long carry = 0;
        for (var k = len - 1; k >= 0; k--)
        {
            var t = columns[k] + carry;
            carry = t / 10;
            buffer[k] = (char)('0' + (t - (carry * 10)));
        }

        if (carry != 0)
        {
            throw Defect("Multiply");
        }

        return Compose(sign, buffer, a.Frac.Length + b.Frac.Length, 0);
    }

    /// <summary>
    /// Long division truncated after <paramref name="s"/> fraction digits: the quotient is
    /// floor(A · 10^(fb + s - fa) / B) over the digit strings A and B, with the point s digits from its right.
    /// </summary>
    private static string DivideMagnitudes(int sign, Num a, Num b, int s)
    {
        var lb = b.Int.Length + b.Frac.Length;
        Span<byte> divisorAll = lb <= StackLimit ? stackalloc byte[lb] : new byte[lb];
        ToDigits(b, divisorAll);
        var lead = divisorAll.IndexOfAnyExcept((byte)0);
        if (lead < 0)
        {
            throw new DivideByZeroException("Division By ZERO");
        }

        var divisor = divisorAll[lead..];
        var la = a.Int.Length + a.Frac.Length;
        var shift = (long)b.Frac.Length + s - a.Frac.Length;
        var numeratorLength = la + shift;
        if (numeratorLength <= 0 || la == 0)
        {
            return "0";
        }

        if (numeratorLength > Array.MaxLength)
        {
            throw new OverflowException("[BigDecimal]Divide: scale too large");
        }

        var nl = (int)numeratorLength;
        var numerator = new byte[nl];
        var digits = new byte[la];
        ToDigits(a, digits);

        // a negative shift drops the dividend's last digits, which cannot reach the kept quotient digits
        digits.AsSpan(0, Math.Min(la, nl)).CopyTo(numerator);

        var quotient = new byte[nl];
        Span<byte> window = divisor.Length + 1 <= StackLimit ? stackalloc byte[divisor.Length + 1] : new byte[divisor.Length + 1];
        LongDivide(numerator, divisor, quotient, window);

        var len = Math.Max(nl, s);
        var buffer = len <= StackLimit ? stackalloc char[len] : new char[len];
        buffer[..(len - nl)].Fill('0');
        for (var i = 0; i < nl; i++)
        {
            buffer[len - nl + i] = (char)('0' + quotient[i]);
        }

        return Compose(sign, buffer, s, 0);
    }

    private static string RemainderOfIntegers(ReadOnlySpan<char> dividend, ReadOnlySpan<char> divisor)
    {
        if (dividend.IsEmpty)
        {
            return "0";
        }

        var numerator = new byte[dividend.Length];
        for (var i = 0; i < dividend.Length; i++)
        {
            numerator[i] = (byte)(dividend[i] - '0');
        }

        Span<byte> d = divisor.Length <= StackLimit ? stackalloc byte[divisor.Length] : new byte[divisor.Length];
        for (var i = 0; i < divisor.Length; i++)
        {
            d[i] = (byte)(divisor[i] - '0');
        }

        Span<byte> window = d.Length + 1 <= StackLimit ? stackalloc byte[d.Length + 1] : new byte[d.Length + 1];
        LongDivide(numerator, d, new byte[numerator.Length], window);
        var start = window.IndexOfAnyExcept((byte)0);
        if (start < 0)
        {
            return "0";
        }

        var text = new char[window.Length - start];
        for (var i = 0; i < text.Length; i++)
        {
            text[i] = (char)('0' + window[start + i]);
        }

        return new string(text);
    }

    /// <summary>
    /// Schoolbook division of digit strings: each quotient digit counts how often the divisor goes into the window
    /// of the remainder and the next dividend digit. <paramref name="window"/> (divisor length + 1) ends as the remainder.
    /// </summary>
    private static void LongDivide(ReadOnlySpan<byte> numerator, ReadOnlySpan<byte> divisor, Span<byte> quotient, Span<byte> window)
    {
        window.Clear();
        var last = window.Length - 1;
        for (var i = 0; i < numerator.Length; i++)
        {
            if (window[0] != 0)
            {
                throw Defect("Divide");
            }

            window[1..].CopyTo(window);
            window[last] = numerator[i];
            byte q = 0;
            while (AtLeast(window, divisor))
            {
                SubtractInPlace(window, divisor);
                if (++q > 9)
                {
                    throw Defect("Divide");
                }
            }

            quotient[i] = q;
        }
    }

    // window has one digit more than divisor
    private static bool AtLeast(ReadOnlySpan<byte> window, ReadOnlySpan<byte> divisor) =>
        window[0] != 0 || window[1..].SequenceCompareTo(divisor) >= 0;

    private static void SubtractInPlace(Span<byte> window, ReadOnlySpan<byte> divisor)
    {
        var borrow = 0;
        var offset = window.Length - divisor.Length;
        for (var i = divisor.Length - 1; i >= 0; i--)
        {
            var d = window[offset + i] - divisor[i] - borrow;
            borrow = d < 0 ? 1 : 0;
            window[offset + i] = (byte)(d + (10 * borrow));
        }

        window[0] = (byte)(window[0] - borrow);
    }

    private static void ToDigits(Num x, Span<byte> digits)
    {
        for (var i = 0; i < x.Int.Length; i++)
        {
            digits[i] = (byte)(x.Int[i] - '0');
        }

        for (var i = 0; i < x.Frac.Length; i++)
        {
            digits[x.Int.Length + i] = (byte)(x.Frac[i] - '0');
        }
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
