/*
 * Tests the tree of red dots: SetRed changes a node and carries the change up to its ancestors,
 * listeners are told by id, and the ids of the red nodes are stored as a JSON list in the engine
 * settings. The dispatcher is a singleton, so it is disposed before and after a test, and the next
 * access to Instance builds a new one from the stored list. The settings live in a temporary
 * folder that belongs to the test, so a second host on the same folder can stand for a restart.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Framework.Dispatch;

public sealed class RedDotDispatcherTests : IDisposable
{
    private const uint A = 10;
    private const uint B = 11;
    private const uint C = 12;

    /// <summary>
    /// The fresh GUID keeps the records stored by one test from being loaded by another.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "fruitmerge-reddot-" + Guid.NewGuid().ToString("N"));
    private readonly List<uint> _told = [];
    private HeadlessHost _host;

    public RedDotDispatcherTests()
    {
        _host = NewHost();
        // Comes after the host, whose settings the dispatcher reads. It drops the nodes and
        // listeners an earlier test may have left in the singleton.
        RedDotDispatcher.Instance.Dispose();
    }

    public void Dispose()
    {
        // The order counts: the dispatcher goes while its host still exists, and the folder goes
        // after the host that keeps its settings there.
        RedDotDispatcher.Instance.Dispose();
        _host.Dispose();
        if (Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }

    /// <summary>
    /// Reads through the current runtime, so it follows the second host after a restart. Null means
    /// that no record exists, which is different from "[]", a record stored with nothing red.
    /// </summary>
    private static string? Stored => EngineRuntime.Current.Settings.HasKey(RedDotDispatcher.RecordsKey)
        ? EngineRuntime.Current.Settings.GetString(RedDotDispatcher.RecordsKey)
        : null;

    // A with children B and C, each listened to
    private (RedDotNode A, RedDotNode B, RedDotNode C) Tree()
    {
        var dots = RedDotDispatcher.Instance;
        var a = dots.GetNode(A);
        var b = dots.GetNode(B);
        var c = dots.GetNode(C);
        b.SetParent(a);
        c.SetParent(a);
        foreach (var id in new[] { A, B, C })
        {
            dots.AddListener(id, n => _told.Add(n.MsgId));
        }

        return (a, b, c);
    }

    [Fact]
    public void A_state_goes_up_to_the_ancestors_and_every_chain_that_changed_something_is_stored()
    {
        var (a, b, c) = Tree();

        b.SetRed(true);
        Assert.Equal((true, true), (a.IsRed, b.IsRed));
        Assert.Equal([B, A], _told);
        // B (11) changed before A (10), yet 10 is written first: the list does not follow the
        // order of the changes.
        Assert.Equal("[10,11]", Stored);

        // A is red already: the chain stops at C, and C is stored all the same
        _told.Clear();
        c.SetRed(true);
        Assert.Equal([C], _told);
        Assert.Equal("[10,11,12]", Stored);

        // A stays red while C is red
        _told.Clear();
        b.SetRed(false);
        Assert.Equal((true, false), (a.IsRed, b.IsRed));
        Assert.Equal([B], _told);
        Assert.Equal("[10,12]", Stored);

        _told.Clear();
        // C is the last red child, so A goes off with it. The record becomes an empty list and the
        // key stays.
        c.SetRed(false);
        Assert.Equal((false, false), (a.IsRed, c.IsRed));
        Assert.Equal([C, A], _told);
        Assert.Equal("[]", Stored);
    }

    [Fact]
    public void A_node_with_something_red_below_it_does_not_turn_off_and_a_repeat_changes_nothing()
    {
        var (a, b, _) = Tree();
        b.SetRed(true);
        _told.Clear();
        // With the key gone, a store made by either call below would show up as a value that is
        // not null.
        EngineRuntime.Current.Settings.DeleteKey(RedDotDispatcher.RecordsKey);

        // Refused because B is still red. The next call asks for the state B already has, so it
        // ends without a listener call or a store.
        a.SetRed(false);
        b.SetRed(true);

        Assert.True(a.IsRed);
        Assert.Empty(_told);
        Assert.Null(Stored);
    }

    [Fact]
    public void A_grandchild_keeps_its_grandparent_red_through_a_parent_loaded_off()
    {
        var dots = RedDotDispatcher.Instance;
        var root = dots.GetNode(1);
        var mid = dots.GetNode(2);
        var leaf = dots.GetNode(3);
        mid.SetParent(root);
        leaf.SetParent(mid);
        leaf.SetRed(true);

        // a parent linked after loading may be off above a red child
        mid.IsRed = false;
        // The tree is now red, off, red from top to bottom. A check of the direct children would
        // find just the middle node, so the refusal depends on searching the whole subtree.
        root.SetRed(false);

        Assert.True(root.IsRed);
        Assert.True(RedDotNode.HasRedDescendant(root));
    }

    [Fact]
    public void The_red_dots_come_back_after_a_restart_on_the_same_data_folder()
    {
        var (_, b, _) = Tree();
        b.SetRed(true);
        // Both have to be replaced: the new host reads the folder again, and a new dispatcher
        // instance loads its records from that host's settings.
        RedDotDispatcher.Instance.Dispose();
        _host.Dispose();

        _host = NewHost();
        var dots = RedDotDispatcher.Instance;

        Assert.Equal([A, B], dots.Records);
        Assert.True(dots.GetNode(B).IsRed);
        Assert.True(dots.GetNode(A).IsRed);
        // The record holds ids and no links, so B comes back red but without a parent until
        // SetParent is called again.
        Assert.Null(dots.GetNode(B).Parent);
        Assert.False(dots.GetNode(C).IsRed);
    }

    [Fact]
    public void A_dot_stored_red_is_red_at_the_first_look_and_no_listener_hears_the_load()
    {
        EngineRuntime.Current.Settings.SetString(RedDotDispatcher.RecordsKey, "[5]");
        RedDotDispatcher.Instance.Dispose();
        var heard = 0;

        var dots = RedDotDispatcher.Instance;
        dots.AddListener(5, _ => heard++);

        // The listener is in place before this lookup, so a node that announced its loaded state
        // would raise the count.
        Assert.True(dots.GetNode(5).IsRed);
        Assert.Equal(0, heard);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"a\":1}")]
    [InlineData("[-1,2]")]
    [InlineData("[1.5]")]
    public void Stored_records_that_are_no_list_of_ids_start_with_nothing_red(string stored)
    {
        EngineRuntime.Current.Settings.SetString(RedDotDispatcher.RecordsKey, stored);

        // the first read sets a damaged record aside, and making an instance to dispose it reads already
        using var log = new CapturedLog();
        RedDotDispatcher.Instance.Dispose();

        var dots = RedDotDispatcher.Instance;

        Assert.Empty(dots.Records);
        // In "[-1,2]" the 2 would be a usable id by itself, so its absence shows that one bad
        // entry voids the whole list.
        Assert.False(dots.HasNode(1) || dots.HasNode(2));
        // A zero-length record is taken as nothing stored and is not reported. A damaged one is
        // reported once although two instances are made here, since the first has set it aside.
        Assert.Equal(stored.Length == 0 ? 0 : 1, log.Count(LogKind.Error, "[RedDotDispatcher]"));
    }

    [Fact]
    public void Dispatch_by_id_reaches_nobody_without_a_node_and_a_post_by_name_reaches_the_node()
    {
        var dots = RedDotDispatcher.Instance;
        var heard = new List<uint>();
        dots.AddListener(7, n => heard.Add(n.MsgId));

        // Adding a listener does not create the node, so neither this call nor the named route
        // finds a target for id 7.
        dots.Dispatch(7);
        MsgPostRoutes.Get(MsgPostRoutes.RedDotDispatcher)!(7, null);
        Assert.Empty(heard);

        // Called for its side effect: it creates the node, after which the same post is heard.
        dots.GetNode(7);
        MsgPostRoutes.Get(MsgPostRoutes.RedDotDispatcher)!(7, null);
        Assert.Equal([7u], heard);
    }

    [Fact]
    public void Of_several_listeners_a_failing_one_is_logged_and_the_rest_still_hear()
    {
        var dots = RedDotDispatcher.Instance;
        var node = dots.GetNode(A);
        var heard = new List<string>();
        dots.AddListener(A, _ => heard.Add("first"));
        dots.AddListener(A, _ => throw new InvalidOperationException("boom"));
        dots.AddListener(A, _ => heard.Add("third"));
        using var log = new CapturedLog();

        node.SetRed(true);

        Assert.Equal(["first", "third"], heard);
        Assert.Equal(1, log.Count(LogKind.Error, "boom"));
        // The change still runs to its end, storing included, because the exception was caught
        // between the listeners.
        Assert.Equal("[10]", Stored);
    }

    [Fact]
    public void A_lone_failing_listener_stops_the_change_before_its_parent()
    {
        var dots = RedDotDispatcher.Instance;
        var parent = dots.GetNode(A);
        var child = dots.GetNode(B);
        child.SetParent(parent);
        dots.AddListener(B, _ => throw new InvalidOperationException("alone"));

        // With a single listener the exception reaches the caller, whereas with several it is
        // caught and logged.
        Assert.Throws<InvalidOperationException>(() => child.SetRed(true));

        // The child is already red when its listener throws. The parent comes after the listener
        // and the store comes last, so neither has happened.
        Assert.Equal((false, true), (parent.IsRed, child.IsRed));
        Assert.Null(Stored);
    }

    [Fact]
    public void Listeners_are_removed_one_at_a_time_and_cleared_on_shutdown_while_the_nodes_stay()
    {
        var dots = RedDotDispatcher.Instance;
        var node = dots.GetNode(A);
        var heard = 0;
        void Count(RedDotNode _) => heard++;
        dots.AddListener(A, Count);
        // Adding the same method twice makes two entries, and a removal takes away one of them, so
        // the next dispatch raises the count by 1 and not by 2 or 0.
        dots.AddListener(A, Count);

        dots.RemoveListener(A, Count);
        dots.Dispatch(A);
        Assert.Equal(1, heard);

        dots.RemoveListener(A, Count);
        // Nothing is left to remove here, and the call is harmless.
        dots.RemoveListener(A, Count);
        dots.Dispatch(A);
        Assert.Equal(1, heard);

        dots.AddListener(A, Count);
        node.SetRed(true);
        DispatcherRegistry.ClearAll();
        dots.Dispatch(A);

        // SetRed took the count from 1 to 2. The dispatch after the clearing adds nothing,
        // although the node and its state are still there.
        Assert.Equal(2, heard);
        Assert.Same(node, dots.GetNode(A));
        Assert.True(node.IsRed);
    }

    [Fact]
    public void A_node_is_linked_to_a_parent_once()
    {
        var dots = RedDotDispatcher.Instance;
        var parent = dots.GetNode(A);
        var child = dots.GetNode(B);

        child.SetParent(parent);
        // Repeating the link must not put the child into the parent's list a second time.
        child.SetParent(parent);

        Assert.Same(parent, child.Parent);
        Assert.Equal([child], parent.Children!);
    }

    // A above B above C; "moved" hangs C under A as well, leaving it in B's list
    [Theory]
    [InlineData(A, A, false)]
    [InlineData(A, B, false)]
    [InlineData(A, C, false)]
    [InlineData(B, C, false)]
    [InlineData(B, C, true)]
    public void A_parent_that_is_the_node_or_below_it_is_refused_and_the_old_parent_stays(uint nodeId, uint parentId, bool moved)
    {
        var dots = RedDotDispatcher.Instance;
        var (a, b, c) = (dots.GetNode(A), dots.GetNode(B), dots.GetNode(C));
        b.SetParent(a);
        c.SetParent(b);
        if (moved)
        {
            // Going up from C now gives A and misses B, while B's list still holds C. Refusing C
            // as the parent of B therefore takes a look down through B's children.
            c.SetParent(a);
        }

        var node = dots.GetNode(nodeId);
        var parent = dots.GetNode(parentId);
        var oldParent = node.Parent;
        // Copied, because a child added by SetParent would otherwise appear in both sides of the
        // comparison. It is null for a parent that has no child list.
        var oldChildren = parent.Children?.ToList();
        using var log = new CapturedLog();

        node.SetParent(parent);

        Assert.Equal(1, log.Count(LogKind.Error, "[RedDotNode]"));
        Assert.Same(oldParent, node.Parent);
        Assert.Equal(oldChildren, parent.Children?.ToList());
        Assert.False(RedDotNode.HasRedDescendant(a));
        // The links must still work after the refusal: red on C reaches A through B, or directly
        // once C has been moved.
        c.SetRed(true);
        Assert.True(a.IsRed);
    }

    private HeadlessHost NewHost() => new(new EngineOptions { DataFolder = _dataFolder });
}
