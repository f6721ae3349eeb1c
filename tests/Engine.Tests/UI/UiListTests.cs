/*
 * Exercises GList and its scroll pane in a headless UI: virtual, looping and plain lists,
 * dragging, selection, items that fail to load, and layouts. Virtual lists come from one helper
 * that leaves the item count to the test, because the rows depend on it. The tests then move the
 * pane and compare child indices, which count the row objects present, with item indices, which
 * count the data. Expected positions rest on a pitch of 64 per row. A new harness with the Sample
 * package serves each test and is disposed after it.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;
using FruitMerge.Engine.TestSupport;

namespace FruitMerge.Engine.Tests.UI;

public sealed class UiListTests : IDisposable
{
    // rows of 60 with a gap of 4 in a view of 400: seven rows touch the view
    private const float Step = 64f;

    private readonly UiHarness _ui = new();

    public UiListTests()
    {
        _ui.AddPackage("UI/Sample");
        _ui.RegisterFont("round", "Fonts/Comfortaa-Bold");
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_virtual_list_of_ten_thousand_items_makes_only_the_visible_ones_and_reuses_them_while_scrolling()
    {
        // GObject instances are collected in a set, so a reused row counts once while renders
        // counts each call.
        var made = new HashSet<GObject>();
        var renders = 0;
        var list = VirtualList((i, item) =>
        {
            renders++;
            made.Add(item);
            item.text = "Item " + i;
        });
        list.numItems = 10_000;
        _ui.Step();

        // Item 6 starts at 6 * 64 = 384, inside the view of 400, while item 7 would start at 448.
        Assert.Equal(7, list.numChildren);
        Assert.Equal(7, renders);
        // The last row has no gap after it, so the content is 640,000 - 4 = 639,996 high.
        Assert.Equal((10_000 * Step) - 4f, list.scrollPane.contentHeight);
        Assert.Contains("Item 6", _ui.DrawnTexts);
        Assert.DoesNotContain("Item 7", _ui.DrawnTexts);

        list.scrollPane.posY = 100 * Step;
        _ui.Step();
        Assert.Equal(100, list.ChildIndexToItemIndex(0));
        // Rows of a virtual list are placed relative to the view: item 100 lies at 6400 in the
        // content, but with posY at 6400 its row stands at 0.
        Assert.Equal(new Vector2(0, 0), list.GetChildAt(0).xy);
        Assert.Contains("Item 100", _ui.DrawnTexts);
        Assert.DoesNotContain("Item 0", _ui.DrawnTexts);

        // a small move renders only the row that came into view
        renders = 0;
        list.scrollPane.posY += Step;
        // No step runs between the move and this check, so assigning posY must refresh the rows at
        // once. The view goes from items 100-106 to 101-107, and only 107 needs rendering.
        Assert.Equal(1, renders);
        Assert.Equal(101, list.ChildIndexToItemIndex(0));

        list.scrollPane.ScrollBottom();
        _ui.Step();
        Assert.Equal(9_999, list.ChildIndexToItemIndex(list.numChildren - 1));
        // Eight is the most rows a view of 400 can touch: at an offset of 50, item 0 still ends at
        // 60 and item 7 already starts at 448. More objects than that would mean rows are made
        // anew instead of reused.
        Assert.True(made.Count <= 8, $"{made.Count} objects were made");
        Assert.True(list.scrollPane.isBottomMost);

        // the rows are drawn inside the list's clip
        Assert.Contains(_ui.Commands, c => c.Kind == DrawKind.PushClip && c.Rect == new Rect(0, 0, 300, 400));
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_and_the_drag_is_no_click_on_the_item()
    {
        var list = VirtualList((i, item) => item.text = "Item " + i);
        list.numItems = 100;
        var clicked = 0;
        var scrollEnds = 0;
        list.onClickItem.Add(() => clicked++);
        list.scrollPane.onScrollEnd.Add(() => scrollEnds++);
        _ui.Step();

        _ui.Press(new Vector2(150, 300));
        _ui.MoveTo(new Vector2(150, 250));
        _ui.MoveTo(new Vector2(150, 100));
        Assert.True(list.scrollPane.isDragging);
        _ui.Release(new Vector2(150, 100));

        // The pointer went up from 300 to 100, so the content follows by the full 200, the first
        // part of the drag included. Item 3 covers 192 to 252 and is therefore the first one in
        // view.
        Assert.Equal(200f, list.scrollPane.posY);
        Assert.Equal(0, clicked);
        Assert.Equal(1, scrollEnds);
        Assert.Equal(3, list.ChildIndexToItemIndex(0));

        // a plain tap still clicks the item under it
        _ui.Click(new Vector2(150, 30));
        // The tap at y 30 falls on content position 230, which is within item 3. It also shows
        // that the earlier drag does not keep later clicks from counting.
        Assert.Equal(1, clicked);
        Assert.Equal(3, list.selectedIndex);
    }

    [Fact]
    public void Scroll_to_view_and_percent_move_the_list_the_least_needed()
    {
        var list = VirtualList((i, item) => item.text = "Item " + i);
        list.numItems = 50;

        list.ScrollToView(10);
        // Item 10 lies below the view, so the list scrolls just until its lower edge, 11 * 64 - 4
        // = 700, meets the bottom of the view: 700 - 400 = 300.
        Assert.Equal((11 * Step) - 4f - 400f, list.scrollPane.posY);
        list.ScrollToView(10, setFirst: true);
        // With setFirst the item goes to the top of the view even though it was already fully
        // visible, giving 640.
        Assert.Equal(10 * Step, list.scrollPane.posY);

        list.scrollPane.SetPercY(0.5f, false);
        // The last argument compares to three decimals, since the percentage is derived from a
        // float position.
        Assert.Equal(0.5f, list.scrollPane.percY, 3);
        // A percentage above 1 is limited to the end of the content and does not scroll past it.
        list.scrollPane.SetPercY(2f, false);
        Assert.True(list.scrollPane.isBottomMost);
    }

    [Fact]
    public void An_animated_scroll_arrives_on_the_clock_and_then_reports_its_end()
    {
        var list = VirtualList((i, item) => item.text = "Item " + i);
        list.numItems = 50;
        var scrolls = 0;
        var ends = 0;
        list.scrollPane.onScroll.Add(() => scrolls++);
        list.scrollPane.onScrollEnd.Add(() => ends++);

        list.scrollPane.SetPosY(640, ani: true);
        // An animated move only starts here; the position changes as the clock is stepped, so it
        // still reads 0.
        Assert.Equal(0f, list.scrollPane.posY);
        _ui.Step(60);

        Assert.Equal(640f, list.scrollPane.posY);
        // More than one scroll event shows that the pane passed through positions on the way and
        // did not jump, while the end is reported once.
        Assert.True(scrolls > 1);
        Assert.Equal(1, ends);
        Assert.Equal(10, list.ChildIndexToItemIndex(0));
    }

    [Fact]
    public void A_looping_list_shows_the_first_item_again_after_the_last()
    {
        var list = VirtualList((i, item) => item.text = "Item " + i);
        list.SetVirtualAndLoop();
        list.numItems = 11;

        // The moves are relative and the checks use item indices, so the test does not depend on
        // where a looping pane keeps its position. Ten rows on, item 10 is first and item 0
        // follows it.
        list.scrollPane.posY += 10 * Step;
        Assert.Equal(10, list.ChildIndexToItemIndex(0));
        Assert.Equal(0, list.ChildIndexToItemIndex(1));

        // far past any end it keeps going
        for (var i = 0; i < 40; i++)
        {
            list.scrollPane.posY += Step;
        }

        // Fifty rows in total over 11 items leave 50 % 11 = 6 at the top.
        Assert.Equal((10 + 40) % 11, list.ChildIndexToItemIndex(0));
        Assert.Equal(7, list.numChildren);
    }

    [Fact]
    public void Selection_in_a_list_from_the_package_follows_clicks_and_the_mode()
    {
        var com = _ui.Open("Sample", "com_scroll");
        var list = (GList)com.GetChild("list")!;
        Assert.Equal(3, list.numItems);
        var clickedItems = new List<GObject>();
        // The event's data is the clicked row object itself, which is why it can be compared with
        // the list's children.
        list.onClickItem.Add(ctx => clickedItems.Add((GObject)ctx.data!));

        _ui.Click(list.GetChildAt(1));
        Assert.Equal(1, list.selectedIndex);
        Assert.True(((GButton)list.GetChildAt(1)).selected);
        Assert.Equal([list.GetChildAt(1)], clickedItems);

        _ui.Click(list.GetChildAt(2));
        // In the package's starting mode a click replaces the selection, so item 1 is released
        // when item 2 is taken.
        Assert.Equal([2], list.GetSelection());
        Assert.False(((GButton)list.GetChildAt(1)).selected);

        list.selectionMode = ListSelectionMode.Multiple;
        _ui.Click(list.GetChildAt(0));
        // Changing the mode keeps item 2 selected, and a click now toggles one item. The indices
        // come back in ascending order although 2 was selected before 0.
        Assert.Equal([0, 2], list.GetSelection());
        _ui.Click(list.GetChildAt(2));
        Assert.Equal([0], list.GetSelection());

        list.ClearSelection();
        Assert.Equal(-1, list.selectedIndex);
        Assert.False(((GButton)list.GetChildAt(0)).selected);
    }

    [Fact]
    public void A_virtual_list_keeps_the_selection_of_items_scrolled_away()
    {
        var list = VirtualList((i, item) => item.text = "Item " + i);
        list.numItems = 100;
        list.AddSelection(0, false);
        Assert.True(((GButton)list.GetChildAt(0)).selected);

        list.scrollPane.posY = 50 * Step;
        // Selection belongs to the item index and not to the row object. The objects are reused
        // for items 50 and on, so a selected flag left over from item 0 would show up here.
        Assert.All(list.GetChildren(), c => Assert.False(((GButton)c).selected));

        list.scrollPane.posY = 0;
        Assert.True(((GButton)list.GetChildAt(0)).selected);
        Assert.Equal(0, list.selectedIndex);

        list.AddSelection(60, scrollItToView: true);
        Assert.Equal(60, list.selectedIndex);
        // Item 60 was far out of view, so a child index of zero or more proves that the scroll
        // gave it a row.
        Assert.True(list.ItemIndexToChildIndex(60) >= 0);
    }

    /// <summary>
    /// The cases put the failing item first, in the middle and last among the seven rows visible at
    /// the start.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void An_item_that_cannot_be_made_leaves_an_empty_slot_and_the_others_stay_in_place(int bad)
    {
        using var log = new LogCapture();
        var list = VirtualList((i, item) => item.text = "Item " + i);
        // Returning null from the provider falls back to defaultItem, so just one index gets a URL
        // that cannot be found.
        list.itemProvider = i => i == bad ? "ui://smpl0a1bnope" : null;
        list.numItems = 100;

        // The first pass sees items 0-6 and the second 1-7. Item 0 has then left the view, while 3
        // and 6 are checked again in their new places.
        for (var pass = 0; pass < 2; pass++)
        {
            Assert.Equal(7, list.numChildren);
            for (var c = 0; c < list.numChildren; c++)
            {
                var index = list.ChildIndexToItemIndex(c);
                var child = list.GetChildAt(c);
                Assert.Equal(new Vector2(0, (index * Step) - list.scrollPane.posY), child.xy);
                if (index == bad)
                {
                    Assert.Null(child.resourceURL);
                    Assert.Equal((300f, 60f), (child.width, child.height));
                }
                else
                {
                    Assert.Equal("Item " + index, child.text);
                }
            }

            // one row down, reusing the objects, keeps every child on its own item
            list.scrollPane.posY = Step;
        }

        // Scrolling back brings item 0 into view again, and still the failure may be logged only
        // once per list.
        list.scrollPane.posY = 0;
        Assert.Equal(1, log.Lines.Count(l => l.Kind == LogKind.Error && l.Message.Contains("could not be made", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_plain_list_lays_out_its_items_refills_through_the_pool_and_resizes_to_fit()
    {
        var com = _ui.Open("Sample", "com_scroll");
        var list = (GList)com.GetChild("list")!;
        list.itemRenderer = (i, item) => item.text = "Row " + i;
        list.numItems = 10;
        Assert.Equal(10, list.numChildren);
        Assert.Equal(new Vector2(0, 9 * Step), list.GetChildAt(9).xy);
        Assert.Equal("Row 9", ((GButton)list.GetChildAt(9)).title);

        var kept = list.GetChildAt(5);
        list.numItems = 5;
        // Rows 5 to 9 went to the pool, so it holds five objects.
        Assert.Equal(1, list.itemPool.count - 4);
        list.numItems = 6;
        // The object that returns must be the one that last stood at index 5, so the order in
        // which the pool takes and gives objects matters here.
        Assert.Same(kept, list.GetChildAt(5));

        list.ResizeToFit(3);
        // Three rows need 3 * 64 - 4 = 188; without an argument all six items count, which gives
        // 380.
        Assert.Equal((3 * Step) - 4f, list.height);
        list.ResizeToFit();
        Assert.Equal((6 * Step) - 4f, list.height);

        // scrolling a plain list moves its items
        list.SetSize(300, 200);
        list.scrollPane.posY = 100;
        // At height 200 the content of 380 can scroll by 180, so 100 is not cut off. Row 1 moves
        // from 64 to -36.
        Assert.Equal(new Vector2(0, Step - 100), list.GetChildAt(1).xy);
    }

    [Theory]
    [InlineData(ListLayoutType.FlowHorizontal, 0, 2)]
    [InlineData(ListLayoutType.FlowHorizontal, 3, 3)]
    [InlineData(ListLayoutType.SingleRow, 0, 6)]
    [InlineData(ListLayoutType.SingleColumn, 0, 1)]
    public void Layouts_wrap_as_their_line_count_or_view_says(ListLayoutType layout, int lineItemCount, int perRow)
    {
        // items of 300 wide: two fit across 700 unless the line count says otherwise
        var list = new GList { layout = layout, lineItemCount = lineItemCount, defaultItem = UIPackage.GetItemURL("Sample", "item_row") };
        // The width decides the wrap when lineItemCount is 0: two items end at 600 and a third
        // would end at 900. A count of 3 wins over the width, so the third item runs past the
        // edge.
        list.SetSize(700, 400);
        _ui.Root.AddChild(list);
        list.numItems = 6;
        // Lays the items out now, so that positions can be read without stepping the UI.
        list.EnsureLayout();

        Assert.Equal(perRow, list.GetChildren().Count(c => c.y == 0f));
        if (perRow > 1)
        {
            Assert.Equal(new Vector2(300, 0), list.GetChildAt(1).xy);
        }
        if (perRow < 6)
        {
            // The first item of the second line sits at 60 and not 64, because this list sets no
            // line gap.
            Assert.Equal(new Vector2(0, 60), list.GetChildAt(perRow).xy);
        }
    }

    /// <summary>
    /// Builds a virtual list of 300 by 400 and adds it to the root. The renderer is in place before
    /// the caller sets numItems, so the first rows are already filled by it; a loop or an item
    /// provider also has to be set before the count.
    /// </summary>
    private GList VirtualList(ListItemRenderer render)
    {
        var list = new GList { defaultItem = UIPackage.GetItemURL("Sample", "item_row"), lineGap = 4f };
        list.SetSize(300, 400);
        list.SetVirtual();
        list.itemRenderer = render;
        _ui.Root.AddChild(list);
        return list;
    }
}
