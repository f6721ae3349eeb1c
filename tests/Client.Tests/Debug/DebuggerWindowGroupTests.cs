/*
 * Tests the tree of debugger windows, in which a path such as "Information/Other/Time" creates
 * nested groups with a window as leaf. The module passes registration, lookup, selection and
 * removal to its root group, and updates the selected window while its switch is on. Counting
 * probe windows show which lifecycle calls each operation makes. Byte size formatting, used by the
 * scrolling pages, is checked here too.
 */
using FruitMerge.Client.Debug.Console;
using FruitMerge.Engine.DebugGui;

namespace FruitMerge.Client.Tests.Debug;

public sealed class DebuggerWindowGroupTests
{
    /// <summary>
    /// Starts switched on, since the update test first needs an update that gets through.
    /// </summary>
    private readonly DebuggerModule _module = new() { ActiveWindow = true };

    /// <summary>
    /// Each row is a path, whether a window is given, and the start of the expected message.
    /// "Plain/Child" clashes because "Plain" is already a window and cannot also be a group. The
    /// last row has a good path but no window.
    /// </summary>
    public static TheoryData<string?, bool, string> RegistrationErrors => new()
    {
        { null, true, DebuggerWindowGroup.PathInvalid },
        { string.Empty, true, DebuggerWindowGroup.PathInvalid },
        { "Plain/Child", true, DebuggerWindowGroup.GroupClash },
        { "Group/Leaf", true, DebuggerWindowGroup.WindowRegistered },
        { "Plain", true, DebuggerWindowGroup.WindowRegistered },
        { "Fresh", false, DebuggerModule.WindowInvalid },
    };

    [Theory]
    [MemberData(nameof(RegistrationErrors))]
    public void A_refused_registration_says_why_and_leaves_the_registry_as_it_was(string? path, bool withWindow, string text)
    {
        var plain = new Probe();
        _module.RegisterDebuggerWindow("Plain", plain);
        _module.RegisterDebuggerWindow("Group/Leaf", new Probe());
        // Copied to an array before the refused call, so the later comparison uses the old names
        // and not a live view.
        var names = _module.DebuggerWindowRoot.GetDebuggerWindowNames().ToArray();

        // The refusals may use different exception types, so any type is accepted and the message
        // identifies the reason.
        var ex = Assert.ThrowsAny<Exception>(() => _module.RegisterDebuggerWindow(path, withWindow ? new Probe() : null));

        Assert.StartsWith(text, ex.Message, StringComparison.Ordinal);
        Assert.Equal(names, _module.DebuggerWindowRoot.GetDebuggerWindowNames());
        Assert.Same(plain, _module.GetDebuggerWindow("Plain"));
        // A refused duplicate must not shut down the window that already holds the path.
        Assert.Equal(0, plain.Shutdowns);
    }

    /// <summary>
    /// A slash splits the path only when something follows it, so "Scene/" keeps its slash as part
    /// of the name and has to be looked up that way.
    /// </summary>
    [Theory]
    [InlineData("Scene")]
    [InlineData("Scene/")]
    public void A_path_without_an_inner_slash_is_one_leaf_named_by_all_of_it(string path)
    {
        var window = new Probe();
        _module.RegisterDebuggerWindow(path, window);

        Assert.Equal([path], _module.DebuggerWindowRoot.GetDebuggerWindowNames());
        Assert.Same(window, _module.GetDebuggerWindow(path));
        // Registering is what initializes a window, and it must do so exactly once.
        Assert.Equal(1, window.Initializes);
    }

    [Fact]
    public void Selecting_a_nested_path_selects_each_level_without_enter_or_leave()
    {
        var time = new Probe();
        _module.RegisterDebuggerWindow("Console", new Probe());
        _module.RegisterDebuggerWindow("Information/System", new Probe());
        _module.RegisterDebuggerWindow("Information/Other/Scene", new Probe());
        _module.RegisterDebuggerWindow("Information/Other/Time", time);

        Assert.True(_module.SelectDebuggerWindow("Information/Other/Time"));

        var root = _module.DebuggerWindowRoot;
        var information = Assert.IsType<DebuggerWindowGroup>(root.SelectedWindow);
        // Both indexes are 1 because a second entry is chosen on each level: Information after
        // Console, then Other after System.
        Assert.Equal(1, root.SelectedIndex);
        var other = Assert.IsType<DebuggerWindowGroup>(information.SelectedWindow);
        Assert.Equal(1, information.SelectedIndex);
        Assert.Same(time, other.SelectedWindow);
        // Selecting by path sets the selection without telling the window, so a page cannot count
        // on OnEnter here.
        Assert.Equal((0, 0), (time.Enters, time.Leaves));
        // Fails because Console is a window and has nothing below it; the next path fails because
        // the group has no such entry.
        Assert.False(_module.SelectDebuggerWindow("Console/Nothing"));
        Assert.False(_module.SelectDebuggerWindow("Information/Missing"));
    }

    [Fact]
    public void Unregistering_shuts_the_window_down_and_missing_paths_change_nothing()
    {
        var leaf = new Probe();
        _module.RegisterDebuggerWindow("GM/Frame", leaf);
        _module.RegisterDebuggerWindow("GM/Logic", new Probe());

        // The two misses differ: the first group exists without that entry, the second path has no
        // group at all. Both return false.
        Assert.False(_module.UnregisterDebuggerWindow("GM/None"));
        Assert.False(_module.UnregisterDebuggerWindow("None/Frame"));
        Assert.True(_module.UnregisterDebuggerWindow("GM/Frame"));

        Assert.Equal(1, leaf.Shutdowns);
        Assert.Null(_module.GetDebuggerWindow("GM/Frame"));
        // The group stays after losing one entry, and its other window remains registered.
        var gm = Assert.IsType<DebuggerWindowGroup>(_module.GetDebuggerWindow("GM"));
        Assert.Equal(["Logic"], gm.GetDebuggerWindowNames());
    }

    [Fact]
    public void The_module_updates_the_selected_window_only_while_its_switch_is_on()
    {
        var first = new Probe();
        var second = new Probe();
        _module.RegisterDebuggerWindow("A", first);
        _module.RegisterDebuggerWindow("B", second);

        // Nothing was selected, so the first registered window is the current one and gets this
        // update. The next call, with the switch off, must reach no window.
        _module.Update(0.1f, 0.2f);
        _module.ActiveWindow = false;
        _module.Update(0.1f, 0.2f);

        Assert.Equal((1, 0), (first.Updates, second.Updates));
        // An index beyond the two windows is accepted and simply yields no selected window instead
        // of throwing.
        _module.DebuggerWindowRoot.SelectedIndex = 5;
        Assert.Null(_module.DebuggerWindowRoot.SelectedWindow);
    }

    /// <summary>
    /// Units step by 1024: 1023 is still bytes, 1024 is 1.00 KB and 1536 is 1.50 KB. The largest
    /// long is just under 2^63, which is 8 times 2^60, so it rounds to 8.00 EB and larger units are
    /// not needed.
    /// </summary>
    [Theory]
    [InlineData(0L, "0 Bytes")]
    [InlineData(1023L, "1023 Bytes")]
    [InlineData(1024L, "1.00 KB")]
    [InlineData(1536L, "1.50 KB")]
    [InlineData(1048576L, "1.00 MB")]
    [InlineData(1073741824L * 3, "3.00 GB")]
    [InlineData(1L << 40, "1.00 TB")]
    [InlineData(1L << 50, "1.00 PB")]
    [InlineData(long.MaxValue, "8.00 EB")]
    public void Byte_sizes_read_in_the_largest_unit_below_them(long bytes, string text) =>
        Assert.Equal(text, ScrollableWindow.FormatByteSize(bytes));

    /// <summary>
    /// Counts its lifecycle calls and does nothing else, so a test can also prove that a call did
    /// not happen.
    /// </summary>
    private sealed class Probe : DebuggerWindow
    {
        public int Initializes { get; private set; }

        public int Shutdowns { get; private set; }

        public int Enters { get; private set; }

        public int Leaves { get; private set; }

        public int Updates { get; private set; }

        public void Initialize(params object[] args) => Initializes++;

        public void Shutdown() => Shutdowns++;

        public void OnEnter() => Enters++;

        public void OnLeave() => Leaves++;

        public void OnUpdate(float elapseSeconds, float realElapseSeconds) => Updates++;

        public void OnDraw(Gui gui)
        {
        }
    }
}
