/*
 * Checks how UI objects place themselves in numbers: relations to a parent or sibling, pivots,
 * groups, coordinate conversion and the content scale. Tests that need a sample package or a live
 * root go through the shared harness; the others build bare objects and read their geometry right
 * after a setter, with no frame run. In those, the starting position and size are set before the
 * relation or the resize, since the expected numbers are counted from that state.
 */
using FruitMerge.Engine.UI;
using FruitMerge.Engine.TestSupport;

namespace FruitMerge.Engine.Tests.UI;

public sealed class UiRelationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a harness serves one case
    /// and is disposed after it.
    /// </summary>
    private readonly UiHarness _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_sample_screen_follows_a_resize_of_its_root()
    {
        _ui.AddPackage("UI/Sample");
        var main = _ui.Open("Sample", "com_main");
        var bg = main.GetChild("bg")!;
        var panel = main.GetChild("panel")!;
        var corner = main.GetChild("corner")!;

        main.SetSize(1000, 1500);

        Assert.Equal((1000f, 1500f), (bg.width, bg.height));
        // The panel keeps its size and stays centred across: (1000 - 400) / 2 = 300. Its y of 230
        // is not the middle, which would be 600.
        Assert.Equal((300f, 230f), (panel.x, panel.y));
        Assert.Equal((400f, 300f), (panel.width, panel.height));
        // The corner piece sits 80 pixels in from the right and bottom edges: 1000 - 80 and 1500 -
        // 80.
        Assert.Equal((920f, 1420f), (corner.x, corner.y));
    }

    [Theory]
    // type, percent, child x, y, w, h after the parent goes from 200 x 100 to 400 x 300
    [InlineData(RelationType.Left_Left, false, 20f, 10f, 50f, 30f)]
    [InlineData(RelationType.Left_Center, false, 120f, 10f, 50f, 30f)]
    [InlineData(RelationType.Left_Right, false, 220f, 10f, 50f, 30f)]
    [InlineData(RelationType.Center_Center, false, 120f, 10f, 50f, 30f)]
    [InlineData(RelationType.Right_Right, false, 220f, 10f, 50f, 30f)]
    [InlineData(RelationType.Top_Bottom, false, 20f, 210f, 50f, 30f)]
    [InlineData(RelationType.Middle_Middle, false, 20f, 110f, 50f, 30f)]
    [InlineData(RelationType.Bottom_Bottom, false, 20f, 210f, 50f, 30f)]
    [InlineData(RelationType.Width, false, 20f, 10f, 250f, 30f)]
    [InlineData(RelationType.Height, false, 20f, 10f, 50f, 230f)]
    [InlineData(RelationType.Size, false, 20f, 10f, 250f, 230f)]
    [InlineData(RelationType.RightExt_Right, false, 20f, 10f, 250f, 30f)]
    [InlineData(RelationType.LeftExt_Right, false, 220f, 10f, -150f, 30f)]
    [InlineData(RelationType.BottomExt_Bottom, false, 20f, 10f, 50f, 230f)]
    [InlineData(RelationType.Left_Left, true, 40f, 10f, 50f, 30f)]
    [InlineData(RelationType.Width, true, 20f, 10f, 100f, 30f)]
    [InlineData(RelationType.Top_Top, true, 20f, 30f, 50f, 30f)]
    [InlineData(RelationType.Size, true, 20f, 10f, 100f, 90f)]
    public void A_child_follows_its_parent_as_its_relation_says(RelationType type, bool percent, float x, float y, float w, float h)
    {
        // The parent grows by 200 both ways, so a side tied to its far edge moves 200 and one tied
        // to its centre 100: Left_Center gives 20 + 100 = 120. With percent the share is kept
        // instead: x 20 of 200 is 10%, so 40 of 400. The Ext types move one edge and leave the
        // opposite one: LeftExt_Right takes the left edge to 220 while the right stays at 70,
        // hence the -150 that the assertion raises to zero.
        var parent = new GComponent();
        parent.SetSize(200, 100);
        var child = new GGraph();
        child.SetXY(20, 10);
        child.SetSize(50, 30);
        parent.AddChild(child);
        child.AddRelation(parent, type, percent);

        parent.SetSize(400, 300);

        // a width cannot go below zero
        Assert.Equal((x, y, MathF.Max(0f, w), h), (child.x, child.y, child.width, child.height));
    }

    [Fact]
    public void A_child_follows_a_sibling_that_moves_or_grows()
    {
        var parent = new GComponent();
        parent.SetSize(500, 500);
        var anchor = new GGraph();
        anchor.SetXY(100, 100);
        anchor.SetSize(100, 50);
        var label = new GGraph();
        label.SetXY(210, 100);
        label.SetSize(40, 20);
        parent.AddChild(anchor);
        parent.AddChild(label);
        // The label starts 10 pixels right of the anchor's right edge (100 + 100 = 200), and the
        // relation has to keep that gap.
        label.AddRelation(anchor, RelationType.Left_Right);
        label.AddRelation(anchor, RelationType.Top_Top);

        anchor.SetXY(150, 120);
        Assert.Equal((260f, 120f), (label.x, label.y));
        // Growing moves the right edge from 250 to 350, so the label goes to 360 although the
        // anchor's own x has not changed.
        anchor.SetSize(200, 50);
        Assert.Equal(360f, label.x);

        // once the relation is gone, or the target is disposed, the label stays put
        label.RemoveRelation(anchor, RelationType.Left_Right);
        // Only x changes here. The Top_Top relation is still in force, and y stays at 120 because
        // the anchor's does.
        anchor.SetXY(0, 120);
        Assert.Equal(360f, label.x);
        anchor.Dispose();
        Assert.True(anchor.isDisposed);
        Assert.Equal((360f, 120f), (label.x, label.y));
    }

    [Fact]
    public void A_pivot_keeps_its_place_when_the_size_changes_unless_it_is_the_anchor()
    {
        var g = new GGraph();
        g.SetSize(100, 100);
        g.SetXY(50, 50);
        g.SetPivot(0.5f, 0.5f);
        g.SetSize(200, 200);
        // The centre has to stay at (100, 100), so growing by 100 shifts x and y back by 100 * 0.5
        // = 50.
        Assert.Equal((0f, 0f), (g.x, g.y));

        var anchored = new GGraph();
        anchored.SetSize(100, 100);
        anchored.SetPivot(0.5f, 0.5f, asAnchor: true);
        anchored.SetXY(100, 100);
        // With the pivot as anchor, x and y name the pivot's place, so the top-left corner is 100
        // - 50 = 50. At size 200 it becomes 100 - 100 = 0 while x and y need no correction.
        Assert.Equal(new System.Numerics.Vector2(50, 50), anchored.LocalToGlobal(System.Numerics.Vector2.Zero));
        anchored.SetSize(200, 200);
        Assert.Equal(new System.Numerics.Vector2(0, 0), anchored.LocalToGlobal(System.Numerics.Vector2.Zero));
    }

    [Fact]
    public void A_group_takes_the_bounds_of_its_members_and_moves_and_hides_them()
    {
        _ui.AddPackage("UI/Sample");
        var main = _ui.Open("Sample", "com_main");
        var badges = main.GetChild("badges")!.asGroup!;
        var red = main.GetChild("badge_red")!;
        var green = main.GetChild("badge_green")!;

        Assert.Equal((560f, 800f, 100f, 40f), (badges.x, badges.y, badges.width, badges.height));
        // The group moves by (-60, -100) and its members by the same amount, so the 60 pixels
        // between the two badges remain.
        badges.SetXY(500, 700);
        Assert.Equal((500f, 700f), (red.x, red.y));
        Assert.Equal((560f, 700f), (green.x, green.y));

        badges.visible = false;
        _ui.Step();
        Assert.DoesNotContain(_ui.Commands, c => c.Kind == Engine.Backends.Headless.DrawKind.Texture && c.Rect.Y == 700f);
        // The point lies inside the red badge. The cast lets something else on the screen be hit
        // there, as long as it is not an image.
        Assert.Null(_ui.Stage.HitTest(new System.Numerics.Vector2(510, 710)) as GImage);
    }

    [Fact]
    public void Root_and_local_coordinates_convert_both_ways_under_a_content_scale()
    {
        var box = new GComponent();
        box.SetXY(100, 200);
        _ui.Root.AddChild(box);

        _ui.Root.SetContentScaleFactor(360, 640);
        // The design size of 360 x 640 at factor 2 fills 720 x 1280 pixels; the root is measured
        // in design units.
        Assert.Equal(2f, _ui.Root.contentScaleFactor);
        Assert.Equal((360f, 640f), (_ui.Root.width, _ui.Root.height));
        Assert.Equal(2f, UIContentScaler.scaleFactor);

        var p = new System.Numerics.Vector2(5, 6);
        Assert.Equal(new System.Numerics.Vector2(105, 206), box.LocalToRoot(p));
        // Root coordinates leave the scale out, global ones include it: (100 + 5) * 2 = 210 and
        // (200 + 6) * 2 = 412.
        Assert.Equal(new System.Numerics.Vector2(210, 412), box.LocalToGlobal(p));
        Assert.Equal(p, box.RootToLocal(new System.Numerics.Vector2(105, 206)));
        Assert.Equal(p, box.GlobalToLocal(new System.Numerics.Vector2(210, 412)));
    }

    [Theory]
    [InlineData(720f, 1280f, ScreenMatchMode.MatchWidthOrHeight, 1f)]
    [InlineData(1440f, 1280f, ScreenMatchMode.MatchWidthOrHeight, 1f)]
    [InlineData(1440f, 1280f, ScreenMatchMode.MatchWidth, 2f)]
    [InlineData(360f, 1280f, ScreenMatchMode.MatchHeight, 1f)]
    [InlineData(360f, 1280f, ScreenMatchMode.MatchWidthOrHeight, 0.5f)]
    public void The_content_scale_matches_width_or_height(float w, float h, ScreenMatchMode mode, float factor) =>
        Assert.Equal(factor, UIContentScaler.ComputeScaleFactor(w, h, 720, 1280, mode));
}
