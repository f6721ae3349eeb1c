/*
 * Pairs the text colours of Look with the grounds they stand on and checks that their contrast
 * ratio, by the WCAG luminance formula, reaches a minimum. Ink must reach 4.5 on the light
 * grounds, and button titles 3.0 on their fills.
 */
using FruitMerge.Tools.UIBindGen;

namespace FruitMerge.Client.Tests.UI.Packages;

/// <summary>The look's colour pairs stay readable: ink on every light ground, titles on every button fill.</summary>
public sealed class LookContrastTests
{
    public static TheoryData<string, string, double> Pairs()
    {
        var data = new TheoryData<string, string, double>();
        foreach (var ground in new[] { Look.Paper, Look.Card, Look.GroundTop, Look.GroundBottom, "#FFFFFF" })
        {
            data.Add(Look.Ink, ground, 4.5);
        }

        // button titles are 32 px bold: large text
        foreach (var (style, (fill, title)) in Look.ButtonStyles.Where(s => s.Key != "clear"))
        {
            data.Add(title, fill, 3.0);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Text_stands_out_from_its_ground(string text, string ground, double least)
    {
        var ratio = Contrast(text, ground);
        Assert.True(ratio >= least, $"{text} on {ground}: {ratio:0.00}:1, under {least}:1");
    }

    /// <summary>
    /// The lighter colour goes on top, so the order of the arguments does not matter. Equal colours
    /// give 1, and black on white gives 1.05 / 0.05 = 21.
    /// </summary>
    private static double Contrast(string a, string b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(string colour)
    {
        // Skips the # and reads six hex digits as red, green and blue.
        var rgb = Convert.FromHexString(colour[1..7]);
        static double Lin(byte v) => v / 255.0 <= 0.03928 ? v / 255.0 / 12.92 : Math.Pow(((v / 255.0) + 0.055) / 1.055, 2.4);
        return (0.2126 * Lin(rgb[0])) + (0.7152 * Lin(rgb[1])) + (0.0722 * Lin(rgb[2]));
    }
}
