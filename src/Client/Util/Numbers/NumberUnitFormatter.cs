namespace FruitMerge.Client.Util.Numbers;

/// <summary>
/// A number given as decimal text (as <see cref="BigDecimal"/> writes it), shown with the units of
/// <see cref="BigNumberFormatter.UnitSuffixes"/>: up to 6 integer digits in full, above that cut (not rounded) to
/// 4 to 6 digits of its unit, grouped with ",". "1234567.89" gives "1,234K". A negative number is its magnitude's
/// text with "-" in front.
/// </summary>
public static class NumberUnitFormatter
{
    /// <exception cref="FormatException">The text is not a decimal number.</exception>
    public static string Format(string number)
    {
        ArgumentNullException.ThrowIfNull(number);
        if (number.Length == 0)
        {
            return "0";
        }

        if (BigDecimal.parse_number(number, out var sign, out var lint, out var ldot, out _, out _) < 0)
        {
            throw new FormatException($"[NumberUnitFormatter] malformed number \"{(number.Length > 64 ? number[..64] + "..." : number)}\"");
        }

        var integer = ldot > lint ? number[lint..ldot] : "0";
        var minus = sign < 0 && integer != "0" ? "-" : "";
        var d = integer.Length;
        if (d <= 6)
        {
            return minus + BigNumberFormatter.Group(integer, ",");
        }

        var j = Math.Min(BigNumberFormatter.LastUnit, ((d - 1) / 3) - 1);
        return minus + BigNumberFormatter.Group(integer[..^(3 * j)], ",") + BigNumberFormatter.UnitSuffixes[j];
    }
}
