/*
 * Feeds small in-memory manifests to ManifestReader.Parse and checks both what it refuses and the
 * model it builds. A manifest here is a package line followed by component lines of seven fields
 * split by bars: name, item id, base, controller indices, children, a further index list and the
 * users. LayoutHints.Parse comes second, because it checks each layout line against the packages
 * already read. The file names passed in are labels for the messages, so no manifest is read from
 * disk.
 */
using FruitMerge.Tools.UIBindGen;

namespace FruitMerge.Client.Tests.UI.Packages;

/// <summary>The manifest reader refuses what it cannot trust, naming the line, before anything is written.</summary>
public sealed class PackageManifestTests
{
    /// <summary>
    /// The last word becomes the first half of every item url below, and P001_demo is the prefix
    /// that child references must use.
    /// </summary>
    private const string Package = "package P001_demo abcd1234";

    /// <summary>
    /// Each row breaks a single rule and keeps the others, so the expected text can come from one
    /// check. Item ids and indices must rise strictly, so "0; 0" fails as well as "2; 1". The
    /// duplicate-name row has rising ids, and both components of the cycle row are declared, which
    /// leaves the name and the cycle as the only faults.
    /// </summary>
    [Theory]
    [InlineData("  com_b | bb0001 | component | - | - | - | -\n  com_a | aa0001 | component | - | - | - | -", "does not follow bb0001")]
    [InlineData("  com_a | aa0001 | component | - | 2 text; 1 text | - | -", "child index 1 does not follow 2")]
    [InlineData("  com_a | aa0001 | component | 0; 0 | - | - | -", "controller index 0 does not follow 0")]
    [InlineData("  com_a | aa0001 | component | - | 0 textfield | - | -", "'textfield' is neither a kind")]
    [InlineData("  com_a | aa0001 | component | - | 0 P001_demo.com_missing | - | -", "which no line declares")]
    [InlineData("  com_a | aa0001 | component | - | 0 P001_demo.com_b | - | -\n  com_b | bb0001 | component | - | 0 P001_demo.com_a | - | -", "holds itself")]
    [InlineData("  com_a | aa0001 | slider | - | - | - | -", "base 'slider'")]
    [InlineData("  com_a | AA0001 | component | - | - | - | -", "item id 'AA0001'")]
    [InlineData("  com_a | aa0001 | component | - | - | -", "expected '<component> |")]
    [InlineData("  com_a | aa0001 | component | - | - | - | -\n  com_a | bb0001 | component | - | - | - | -", "appears twice")]
    public void A_line_it_cannot_trust_is_refused_with_its_place(string lines, string expected)
    {
        var text = (Package + "\n" + lines).Split('\n');

        var ex = Assert.Throws<ManifestException>(() => ManifestReader.Parse(text, "Packages.txt"));

        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
        Assert.StartsWith("Packages.txt", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Members_come_in_member_order_named_after_their_children_and_runs_expand()
    {
        // Controller 1 gives c1, the run 2..3 gives com_box2 and com_box3, and the 0 in the sixth
        // field gives t0. Indices 1 and 4 are missing on purpose: gaps are allowed as long as the
        // order rises.
        var text = new[]
        {
            Package,
            "  com_box | aa0001 | component | - | - | - | -",
            "  com_map | bb0001 | button | 1 | 0 text; 2..3 P001_demo.com_box; 5 P001_demo.com_box; 6 rich text | 0 | MapUI",
        };

        var map = ManifestReader.Parse(text, "Packages.txt")[0].Components[1];

        Assert.Equal("ui://abcd1234bb0001", map.Url);
        Assert.Equal("GButton", map.BaseType);
        Assert.Equal(["MapUI"], map.UsedBy);
        Assert.Equal(
            ["c1", "text0", "com_box2", "com_box3", "com_box5", "richText6", "t0"],
            map.Members.Select(m => m.Name));
        Assert.Equal("global::P001_demo.com_box", map.Members[2].TypeName);
    }

    [Fact]
    public void A_layout_line_may_only_put_a_component_of_the_bound_kind_at_a_bound_index()
    {
        // Child 1 is bound as a button and btn_a has the button base, so that pair is accepted.
        // Child 0 is bound as text, child 2 is not bound at all, and "tilt" is no known word, so
        // those three are refused.
        var packages = ManifestReader.Parse(
            [Package, "  btn_a | aa0001 | button | - | - | - | -", "  com_b | bb0001 | component | - | 0 text; 1 button | - | -"],
            "Packages.txt");

        Assert.Single(LayoutHints.Parse(["P001_demo.com_b child 1 P001_demo.btn_a"], "Layout.txt", packages).Instances);
        var ex = Assert.Throws<ManifestException>(() => LayoutHints.Parse(["P001_demo.com_b child 0 P001_demo.btn_a"], "Layout.txt", packages));
        Assert.Contains("bound as text", ex.Message, StringComparison.Ordinal);
        Assert.Throws<ManifestException>(() => LayoutHints.Parse(["P001_demo.com_b child 2 P001_demo.btn_a"], "Layout.txt", packages));
        Assert.Throws<ManifestException>(() => LayoutHints.Parse(["P001_demo.com_b tilt 3"], "Layout.txt", packages));
    }
}
