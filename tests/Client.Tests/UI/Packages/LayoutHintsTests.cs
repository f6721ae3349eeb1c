/*
 * Checks how the lines of Layout.txt are parsed into hints, which lines are refused, and that the
 * icons such lines can name are really drawn. The package manifest is read once from the
 * repository, found by walking up from the test binaries, and handed to each parse. One test reads
 * accepted lines back from the tables they fill, and another sends single bad lines and checks the
 * reported place. The icon test decodes the drawn images and looks at their pixels.
 */
using FruitMerge.Tools.UIBindGen;

namespace FruitMerge.Client.Tests.UI.Packages;

/// <summary>The hand-layout lines of Layout.txt: what they set, and the lines that would break the look's rules.</summary>
public sealed class LayoutHintsTests
{
    private static readonly List<PackageEntry> Manifest = Outputs.Read(FindRoot()).Packages;

    [Fact]
    public void The_main_road_lines_set_words_styles_icons_places_and_order()
    {
        // A line names its component, then a keyword, then that keyword's arguments. The picture
        // line differs: it starts with a package and names an image in it.
        var hints = LayoutHints.Parse(
        [
            "G001_main.com_main text 16 Endless mode",
            "G001_main.com_main style 16 special",
            "G001_main.com_main icon 9 gear",
            "G001_main.com_main place 15 140 700 440 168",
            "G001_main.com_main order 15 16 9",
            "G001_main.com_main font 5 Impact",
            "A000_common picture icon_coins coin",
            "G002_basicInfo.com_cashout show 0 0 1 3",
            "NM_paypal.com_cashCard pages 0 7",
        ], "Layout.txt", Manifest);

        Assert.Equal("Endless mode", hints.Texts["G001_main.com_main"][16]);
        Assert.Equal("special", hints.Styles["G001_main.com_main"][16]);
        Assert.Equal("gear", hints.ChildIcons["G001_main.com_main"][9]);
        Assert.Equal((140f, 700f, 440f, 168f), hints.Places["G001_main.com_main"][15]);
        Assert.Equal([15, 16, 9], hints.Orders["G001_main.com_main"]);
        Assert.Equal("Impact", hints.Fonts["G001_main.com_main"][5]);
        // Single also proves that no other line here added a picture.
        Assert.Equal(("A000_common", "icon_coins", "coin"), hints.Pictures.Single());
        // In "show 0 0 1 3" the first number is the child, the second the controller, and the rest
        // are the pages it shows on.
        Assert.Equal(0, hints.Shows["G002_basicInfo.com_cashout"][0].Controller);
        Assert.Equal([1, 3], hints.Shows["G002_basicInfo.com_cashout"][0].Pages);
        // In "pages 0 7" the controller is 0 and the 7 is kept as text.
        Assert.Equal("7", hints.ControllerPages["NM_paypal.com_cashCard"][0]);
    }

    /// <summary>
    /// Several rows differ from an accepted line in one point, which must then be the cause. "show
    /// 0 0 1 3" parses, so "show 0 2 1" fails for controller 2 and "show 0 0 4" for page 4. A place
    /// needs four numbers, and a width of 0 is refused.
    /// </summary>
    [Theory]
    [InlineData("G001_main.com_main fontsize 5 20")]
    [InlineData("G001_main.com_main style 16 shiny")]
    [InlineData("G001_main.com_main font 5 Arial")]
    [InlineData("G001_main.com_main place 15 140 700 440")]
    [InlineData("G001_main.com_main place 15 140 700 0 168")]
    [InlineData("G001_main.com_main order 15 x")]
    [InlineData("A000_common picture icon_coins FFC83D")]
    [InlineData("G002_basicInfo.com_cashout show 0 2 1")]
    [InlineData("G002_basicInfo.com_cashout show 0 0 4")]
    [InlineData("G002_basicInfo.com_cashout show 0 0")]
    [InlineData("NM_paypal.com_cashCard pages 0 1")]
    [InlineData("NM_paypal.com_cashCard pages 0 17")]
    public void A_line_that_breaks_the_rules_is_refused_with_its_place(string line)
    {
        var ex = Assert.Throws<ManifestException>(() => LayoutHints.Parse([line], "Layout.txt", Manifest));
        Assert.StartsWith("Layout.txt:1:", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_icon_of_the_set_is_drawn_with_its_outline()
    {
        foreach (var name in Icons.Names)
        {
            var image = StbImageSharp.ImageResult.FromMemory(Icons.Draw(name), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((Icons.Size, Icons.Size), (image.Width, image.Height));
            // The image was decoded to four bytes a pixel, so the alpha of pixel i is at i × 4 +
            // 3. The count catches an icon that comes out blank or nearly so.
            var opaque = Enumerable.Range(0, image.Width * image.Height).Count(i => image.Data[(i * 4) + 3] > 128);
            Assert.True(opaque > 800, $"{name}: {opaque} opaque pixels");

            // the outline is the ink colour, and so is the first opaque pixel on the middle row
            var row = image.Height / 2 * image.Width;
            // The range runs over indexes into the whole image, not columns. -1 marks a middle row
            // without an opaque pixel, and the edge check is then skipped.
            var first = Enumerable.Range(row, image.Width).FirstOrDefault(i => image.Data[(i * 4) + 3] > 200, -1);
            if (first >= 0)
            {
                Assert.True(image.Data[first * 4] < 120, $"{name}: its edge is not dark");
            }
        }
    }

    /// <summary>
    /// Climbs from the test output folder to the one holding the solution file. Parent is null
    /// above the drive's root, which ends the loop.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "FruitMerge.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("the tests run outside the repository");
    }
}
