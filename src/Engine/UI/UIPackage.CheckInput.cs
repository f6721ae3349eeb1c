/*
 * Validates an input text's colour, length limit and pattern, appending each fault to the caller's
 * list instead of throwing, so one pass can report several.
 */
using System.Text.RegularExpressions;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>The checks of an input text's settings.</summary>
public sealed partial class UIPackage
{
    private static void CheckInput(InputDesc d, string where, List<string> problems)
    {
        if (!DescParse.TryColor(d.promptColor))
        {
            problems.Add($"{where}: promptColor \"{d.promptColor}\" is not a colour (#RRGGBB or #RRGGBBAA)");
        }

        if (d.maxLength is < 0)
        {
            problems.Add($"{where}: maxLength cannot be negative");
        }

        if (!string.IsNullOrEmpty(d.restrict))
        {
            try
            {
                // Constructing the regex is the whole test: bad syntax throws ArgumentException,
                // and the object is discarded. The timeout limits matching, which never runs here.
                _ = new Regex(d.restrict, RegexOptions.CultureInvariant, TimeSpan.FromMilliseconds(50));
            }
            catch (ArgumentException ex)
            {
                problems.Add($"{where}: restrict \"{d.restrict}\" is not a pattern: {ex.Message}");
            }
        }
    }
}
