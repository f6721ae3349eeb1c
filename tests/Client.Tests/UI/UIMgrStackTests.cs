/*
 * Checks the manager's bookkeeping across several views: the back stack of Normal views, the queue
 * that opens views one after another, lookups by name, bulk closing, objects lifted to other
 * layers, and sub UIs. The stack and queue rules are written as short scripts that mix steps with
 * checks, and a small interpreter runs them against one bench. The remaining tests use the bench
 * directly where they need object identity, message order or pooled records.
 */
using System.Numerics;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Tests.UI;

public sealed class UIMgrStackTests : IDisposable
{
    private readonly UIBench _b = new();
    /// <summary>
    /// Keeps one view object per name, so "close A" in a script acts on the view that "open A"
    /// opened. A view object opens only once, so a script cannot open the same name again after
    /// closing it.
    /// </summary>
    private readonly Dictionary<string, TestView> _views = new(StringComparer.Ordinal);

    public void Dispose()
    {
        CameraMgr.Instance.Dispose();
        _b.Dispose();
    }

    // A, A2 and B are Normal (A2 shows A's screen), P is on Top; Q1..Q3 are popups, Q2 closes with its animation
    private TestView V(string name)
    {
        if (!_views.TryGetValue(name, out var view))
        {
            var (component, layer) = name switch
            {
                "A" or "A2" => ("com_main", UILayer.Normal),
                "B" => ("com_fx", UILayer.Normal),
                "P" => ("com_list", UILayer.Top),
                _ => ("com_scroll", UILayer.Popup),
            };
            // Other names fall into the popup case, so Q4 works in a script without an entry of
            // its own. Only Q2 animates its close, which is why its script needs a "wait" before
            // the next queued view opens.
            view = _b.View(name, i => { i.Layer = layer; i.PlayCloseAnim = name == "Q2"; }, component);
            _views[name] = view;
        }

        return view;
    }

    // steps: "open X", "close X", "queue X", "unqueue X" (RemoveUISequence), "clear", "wait" (0.35 s);
    // checks: "stack=A,B", "open=A,B", "queue=X,Y" (started entries marked *)
    [Theory]
    [InlineData("open A; open B; close B; stack=A; open=A")]
    [InlineData("open A; open B; close A; stack=B; open=B")]
    [InlineData("open A; open A2; stack=A; close A2; stack=A; close A; stack=")]
    [InlineData("open A; open P; stack=A; close P; stack=A")]
    [InlineData("queue Q1; queue Q3; open=Q1; queue=Q1*,Q3; close Q1; open=Q3; queue=Q3*; close Q3; queue=")]
    [InlineData("queue Q2; queue Q3; close Q2; open=; queue=Q2*,Q3; wait; open=Q3; queue=Q3*")]
    [InlineData("queue Q1; queue Q3; unqueue Q1; open=Q1; queue=Q3; close Q1; open=; queue=Q3")]
    [InlineData("queue Q1; queue Q4; queue Q3; open Q4; close Q4; queue=Q1*,Q3; close Q1; open=Q3")]
    [InlineData("queue Q1; queue Q3; clear; queue=; close Q1; open=")]
    public void Back_stack_and_open_sequence(string script)
    {
        // Empty parts are dropped and blanks trimmed, so a script may end with a semicolon or be
        // spaced freely.
        foreach (var raw in script.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = raw.IndexOf('=', StringComparison.Ordinal);
            // A part with an equals sign is a check, the others are steps. "queue=Q1*,Q3" splits
            // into the list to read, "queue", and the expected text "Q1*,Q3"; "stack=" leaves an
            // empty text, which means the list must be empty.
            if (eq > 0)
            {
                var expected = raw[(eq + 1)..];
                var actual = raw[..eq] switch
                {
                    "stack" => string.Join(',', _b.Mgr.NormalStack.Select(v => v.Name)),
                    "open" => string.Join(',', _b.Mgr.OpenList.Select(v => v.Name)),
                    _ => string.Join(',', _b.Mgr.Sequence.Select(e => e.View!.Name + (e.IsStarted ? "*" : string.Empty))),
                };
                // The message names the failing check, the actual list and the whole script, since
                // one script holds several checks that fail at the same place in the code.
                Assert.True(expected == actual, $"{raw}: was {actual} ({script})");
                continue;
            }

            var parts = raw.Split(' ');
            switch (parts[0])
            {
                case "open": V(parts[1]).Open(null); break;
                case "close": V(parts[1]).Close(); break;
                case "queue": V(parts[1]).OpenSequence(null); break;
                case "unqueue": _b.Mgr.RemoveUISequence(V(parts[1])); break;
                case "clear": _b.Mgr.ClearUISequence(); break;
                case "wait": _b.Wait(0.35f); break;
                // A misspelt step stops the test instead of being passed over, which could let a
                // script succeed without doing what it says.
                default: throw new ArgumentException(raw);
            }
        }
    }

    [Fact]
    public void The_next_queued_view_opens_in_the_call_that_destroys_the_one_before_after_its_closed_message()
    {
        V("Q1").OpenSequence(null);
        V("Q3").OpenSequence(null);
        // Q1 opened as soon as it was queued, so its opening steps are cleared to leave only what
        // the close causes.
        _b.Steps.Clear();
        V("Q1").Close();

        var closed = _b.Steps.IndexOf("UIClosed Q1");
        // IndexOf gives -1 for a step that is missing. The first condition catches a missing close
        // message, and the second also fails when Q3 never opened, because no index is below -1.
        Assert.True(closed >= 0 && closed < _b.Steps.IndexOf("OnOpen Q3"));
    }

    [Fact]
    public void Cleared_entries_go_back_to_the_pool_as_distinct_records_and_are_reused()
    {
        V("Q1").OpenSequence(null);
        V("Q2").OpenSequence(null);
        V("Q3").OpenSequence(null);
        // The records are copied out first because clearing empties the sequence. The copy then
        // shows that they were three separate objects and that each let go of its view.
        var entries = _b.Mgr.Sequence.ToArray();
        _b.Mgr.ClearUISequence();

        Assert.Equal(3, entries.Distinct().Count());
        Assert.Equal(3, _b.Mgr.EntryPool!.CountInactive);
        Assert.All(entries, e => Assert.Null(e.View));
        // Clearing the queue does not close Q1, which is still open, so it is closed here to let
        // the newly queued view start with a pooled record.
        V("Q1").Close();
        _b.View("Q4", i => i.Layer = UILayer.Popup).OpenSequence(null);
        Assert.Contains(_b.Mgr.Sequence[0], entries);
    }

    [Fact]
    public void Going_back_posts_the_top_close_id_and_the_open_id_below_it_and_ids_of_zero_are_skipped()
    {
        var posted = new List<uint>();
        Action<object?> onClose = _ => posted.Add(9001);
        Action<object?> onOpen = _ => posted.Add(9002);
        UICtrlDispatcher.Instance.AddListener(9001, onClose);
        UICtrlDispatcher.Instance.AddListener(9002, onOpen);
        try
        {
            var below = _b.View("A", i => i.OpenMsgId = 9002);
            var top = _b.View("B", i => i.CloseMsgId = 9001, "com_fx");
            // With only one Normal view open there is nothing to go back to, so no id is posted,
            // not even the view's own open id.
            below.Open(null);
            _b.Mgr.OpenBeforeNormalUI();
            Assert.Empty(posted);
            top.Open(null);
            Assert.Same(top, _b.Mgr.GetNowBaseUI());
            Assert.Same(below, _b.Mgr.GetBeforeBaseUI());

            _b.Mgr.OpenBeforeNormalUI();
            // The id that closes the top view comes first, then the id that opens the one below
            // it. The listeners only record, so the test sees the posts and not their effect.
            Assert.Equal([9001u, 9002u], posted);
        }
        finally
        {
            UICtrlDispatcher.Instance.RemoveListener(9001, onClose);
            UICtrlDispatcher.Instance.RemoveListener(9002, onOpen);
        }
    }

    [Fact]
    public void Queries_find_the_earliest_open_view_of_a_name_and_bulk_closing_takes_the_latest_first()
    {
        // Two views share one name on purpose: both are open at once, and the lookup must return
        // the one opened first.
        var first = _b.View("Twin", i => i.CloseOnSceneSwitch = true);
        var second = _b.View("Twin", null, "com_fx");
        var animated = _b.View("Anim", i => { i.PlayCloseAnim = true; i.CloseOnSceneSwitch = true; }, "com_list");
        first.Open(null);
        second.Open(null);
        animated.Open(null);
        Assert.Same(first, _b.Mgr.GetDynamicUI("Twin"));

        _b.Mgr.SwitchSceneCloseAllUI();
        // Both views marked for the scene switch leave the open list at once, but the animated one
        // keeps its component while its closing animation runs.
        Assert.Equal([second], _b.Mgr.OpenList);
        Assert.NotNull(animated.RootComponent);

        _b.Steps.Clear();
        _b.Mgr.DisposeAllUI();
        Assert.Empty(_b.Mgr.OpenList);
        Assert.Null(animated.RootComponent);
        Assert.Null(second.RootComponent);
        // Anim already ran OnClose during the scene switch, so here it goes straight to its
        // destruction, without waiting for the animation and without OnCloseAnimComplete.
        Assert.Equal(["OnClose Twin", "OnViewDestroy Twin", "UIClosed Twin", "OnViewDestroy Anim", "UIClosed Anim"], _b.Steps);
        Assert.Empty(UIPackage.GetPackages());
    }

    [Fact]
    public void A_lifted_object_stays_where_it_shows_and_goes_back_to_its_old_index_or_last_when_its_parent_shrank()
    {
        var view = _b.View("A");
        view.Open(null);
        var root = view.RootComponent!;
        var panel = root.GetChild("panel")!;
        var index = root.GetChildIndex(panel);
        var onScreen = panel.LocalToGlobal(Vector2.Zero);

        // The panel is lifted twice before one reset. The reset must lead back to the root, so the
        // second lift may not record the Top layer as the panel's old parent.
        _b.Mgr.SetGObjectUILayer(UILayer.Top, panel);
        _b.Mgr.SetGObjectUILayer(UILayer.System, panel);
        Assert.Same(_b.Mgr.GetLayerContainer(UILayer.System), panel.parent);
        Assert.Equal(onScreen, panel.LocalToGlobal(Vector2.Zero));

        _b.Mgr.ResetGObjectUILayer(panel);
        Assert.Same(root, panel.parent);
        Assert.Equal(index, root.GetChildIndex(panel));
        Assert.Equal(onScreen, panel.LocalToGlobal(Vector2.Zero));

        var corner = root.GetChild("corner")!;
        var cornerIndex = root.GetChildIndex(corner);
        _b.Mgr.SetGObjectUILayer(UILayer.Top, corner);
        // Removing children makes the remembered index larger than the number left. The reset then
        // appends the object as the last child instead of inserting it out of range.
        root.RemoveChildren(0, 5, dispose: true);
        Assert.True(root.numChildren < cornerIndex);
        _b.Mgr.ResetGObjectUILayer(corner);
        Assert.Same(corner, root.GetChildAt(root.numChildren - 1));

        // an object that was never lifted stays put
        var list = root.GetChild("list")!;
        _b.Mgr.ResetGObjectUILayer(list);
        Assert.Same(root, list.parent);
    }

    [Fact]
    public void Sub_UIs_sit_above_the_content_and_close_with_their_view_last_first()
    {
        var view = _b.View("A");
        view.Open(null);
        // The list does not exist until a sub UI is opened, and closing all of them must work in
        // that state too.
        Assert.Null(view.SubUIs);
        view.CloseAllSubUI();

        var list = view.OpenSubUI("list", "com_list", fullScreen: false)!;
        var fx = view.OpenSubUI("fx", "com_fx", fullScreen: true)!;
        Assert.Equal("(list)com_list", list.UIObject!.name);
        // A sub UI is added as the last child, which puts it above the content and above sub UIs
        // opened earlier.
        Assert.Same(fx.UIObject, view.RootComponent!.GetChildAt(view.RootComponent.numChildren - 1));
        // With fullScreen the object is stretched to the 720 by 1280 screen; without it the
        // component keeps its own size of 300 by 200.
        Assert.Equal(new Vector2(720f, 1280f), fx.UIObject!.size);
        Assert.Equal(new Vector2(300f, 200f), list.UIObject.size);
        Assert.Null(view.OpenSubUI("none", "com_missing", false));

        // Closing sets RootComponent to null, so the object is kept in a local to check that it
        // was disposed.
        var fxObject = fx.RootComponent!;
        view.CloseSubUI(fx);
        Assert.True(fxObject.isDisposed);
        Assert.Null(fx.RootComponent);
        // Only the list is left, which also shows that the failed "com_missing" was never added.
        Assert.Equal([list], view.SubUIs!);

        var listObject = list.RootComponent!;
        view.Close();
        Assert.True(listObject.isDisposed);
        Assert.Null(view.SubUIs);
    }
}
