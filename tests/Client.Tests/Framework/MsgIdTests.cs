/*
 * Tests the message id groups, the lookups between names and numbers, and the posting of ids to
 * dispatchers. The number tables written out here are compared with MsgIdUtil.AllGroups, and the
 * groups are in turn compared with their classes by reflection. Posting tests swap the global
 * routes for a recorder and put them back afterwards; one test uses the live route to reach a real
 * listener. Failed lookups must give zero or null with a log entry, and must post nothing.
 */
using System.Reflection;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Framework;

public class MsgIdTests
{
    // Each group's numbers as runs (first, last) plus the numbers inside them that are declared without a name.
    // Written from the id lists, not from the manifest, so a slip in either shows up here.
    private static readonly Dictionary<string, (uint First, uint Last)[]> Runs = new()
    {
        ["AppMsg"] = [(1, 58)],
        ["MainThreadMsg"] = [(1, 2)],
        ["ChannelRawMsg"] = [(1, 26)],
        ["ChannelMsg"] = [(10001, 10004)],
        ["CtrlMsg"] = [(1, 28), (190001, 190023), (191001, 191003), (191005, 191013), (192001, 192009), (195001, 195009)],
        ["UICtrlMsg"] =
        [
            (1, 4), (10001, 10040), (10141, 10142), (10043, 10075), (11001, 11003),
            (70000, 70029), (86000, 86001), (100000, 100027), (110000, 110007), (120000, 120010),
            (130000, 130010), (140000, 140007), (200000, 200022), (250000, 250018), (260000, 260005),
            (300000, 300011), (500000, 500003),
        ],
        ["ModelMsg"] = [(1, 5)],
        ["GameMsg"] = [],
        ["RedDotMsg"] = [],
    };

    /// <summary>
    /// Numbers inside a run that have no name and so must not be found. In AppMsg 58 is one of
    /// them, which makes 57 its highest named id. Numbers between two runs, such as 10041 in
    /// UICtrlMsg, need no entry here.
    /// </summary>
    private static readonly Dictionary<string, uint[]> Nameless = new()
    {
        ["AppMsg"] = [5, 6, 24, 25, 26, 27, 28, 29, 30, 34, 37, 45, 46, 47, 48, 49, 50, 51, 52, 58],
        ["CtrlMsg"] = [18, 190002, 190007, 190008, 190009, 190010, 190011, 190016, 190017, 191008, 195009],
        ["UICtrlMsg"] = [110004, 140004, 200015, 200017, 260002, 260003],
    };

    /// <summary>
    /// Named starting points that are members of a group but not messages. A group without an entry
    /// has just Base with value 0.
    /// </summary>
    private static readonly Dictionary<string, (string Name, uint Id)[]> BaseConstants = new()
    {
        ["ChannelMsg"] = [("Base", 10000)],
        ["CtrlMsg"] = [("Base", 0), ("CommonBase", 190000), ("RaffleBase", 191000), ("RedeemBase", 192000), ("PopupBase", 195000)],
    };

    /// <summary>
    /// Feeds the theory one case per key of Runs, so a new group is covered once it is added there.
    /// </summary>
    public static TheoryData<string> GroupNames() => [.. Runs.Keys];

    [Theory]
    [MemberData(nameof(GroupNames))]
    public void Group_numbers_are_exactly_the_declared_runs_in_rising_order(string groupName)
    {
        // Single fails both when the group is missing and when its name occurs twice.
        var group = MsgIdUtil.AllGroups.Single(g => g.Name == groupName);
        var bases = BaseConstants.TryGetValue(groupName, out var b) ? b : [("Base", 0u)];
        // The starting points are taken out so that only message ids are compared with the runs.
        var ids = group.Members.Where(m => !bases.Any(x => x.Name == m.Name)).ToList();

        // Both sides keep their own order, so the starting points must also be declared in the
        // order listed above.
        Assert.Equal(bases.Select(x => new MsgIdEntry(x.Name, x.Id)), group.Members.Where(m => bases.Any(x => x.Name == m.Name)));
        Assert.Equal("Base", group.Members[0].Name);

        var nameless = Nameless.TryGetValue(groupName, out var n) ? n : [];
        // Expands each run to its numbers: (1, 2) becomes Range(1, 2), which is 1 and 2. Then the
        // nameless ones are taken out. A group with no runs, such as GameMsg, yields an empty list
        // and may therefore hold only its Base.
        var expected = Runs[groupName]
            .SelectMany(r => Enumerable.Range((int)r.First, (int)(r.Last - r.First + 1)).Select(x => (uint)x))
            .Except(nameless)
            .Order()
            .ToList();
        // Both sides are sorted, so this compares the numbers alone; their order is checked below.
        Assert.Equal(expected, ids.Select(m => m.Id).Order().ToList());

        // within a run the ids stand in rising order, which is what counting in declaration order gives
        foreach (var (first, last) in Runs[groupName])
        {
            // The filter keeps declaration order, and the list is then compared with its own
            // sorted copy. Checking per run matters because runs may stand out of order, as
            // (10141, 10142) does before (10043, 10075).
            var inRun = ids.Where(m => m.Id >= first && m.Id <= last).Select(m => m.Id).ToList();
            Assert.Equal(inRun.Order(), inRun);
        }
    }

    [Fact]
    public void Every_member_round_trips_and_matches_its_field()
    {
        // The order of the groups is part of the check, not just their presence.
        Assert.Equal(
            ["AppMsg", "MainThreadMsg", "ChannelRawMsg", "ChannelMsg", "CtrlMsg", "UICtrlMsg", "ModelMsg", "GameMsg", "RedDotMsg"],
            MsgIdUtil.AllGroups.Select(g => g.Name));

        foreach (var group in MsgIdUtil.AllGroups)
        {
            Assert.Equal(group.Name, group.Type.Name);
            Assert.Equal(group.Name, MsgIdUtil.GroupNameOf(group.Type));
            // Names and ids must each be unique within a group; two names sharing an id would
            // break the lookup from id back to name below.
            Assert.Equal(group.Members.Count, group.Members.Select(m => m.Name).Distinct().Count());
            Assert.Equal(group.Members.Count, group.Members.Select(m => m.Id).Distinct().Count());

            foreach (var member in group.Members)
            {
                // Both forms of lookup, with separate group and member and with the dotted name,
                // must agree, and the id must lead back to the dotted name.
                Assert.Equal(member.Id, MsgIdUtil.MsgIdByName(group.Name, member.Name));
                Assert.Equal(member.Id, MsgIdUtil.MsgIdByName(group.Name + "." + member.Name));
                Assert.Equal(group.Name + "." + member.Name, MsgIdUtil.MsgNameById(group.Name, member.Id));
            }

            // the table and the class's public numbers are the same set, so no id is invisible to look-ups
            var fields = group.Type.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.FieldType == typeof(uint))
                .Select(f => new MsgIdEntry(f.Name, (uint)f.GetValue(null)!))
                .OrderBy(e => e.Name, StringComparer.Ordinal);
            // Both sides are sorted by name because reflection promises no field order. Only uint
            // fields count, which leaves out the string field Name that is checked next.
            Assert.Equal(fields, group.Members.OrderBy(e => e.Name, StringComparer.Ordinal));
            Assert.Equal(group.Name, group.Type.GetField("Name")!.GetValue(null));
        }
    }

    /// <summary>
    /// Ties single names to their numbers. The run test compares numbers only, so two swapped names
    /// would pass there but fail here if one of them is listed.
    /// </summary>
    [Theory]
    [InlineData("AppMsg", "AppQuit", 2u)]
    [InlineData("ChannelMsg", "OnLoginBindToken", 10001u)]
    [InlineData("UICtrlMsg", "OpenMainUI", 70000u)]
    [InlineData("UICtrlMsg", "OpenTipsUI", 10051u)]
    [InlineData("UICtrlMsg", "BackToMainUI", 70005u)]
    [InlineData("UICtrlMsg", "CloseCommonCongratulationUI", 10142u)]
    [InlineData("UICtrlMsg", "OpenRedeemUI", 10043u)]
    [InlineData("UICtrlMsg", "CountrySelected", 10071u)]
    [InlineData("UICtrlMsg", "PayPalTrialTips", 11003u)]
    [InlineData("UICtrlMsg", "PlayStepAdded", 70029u)]
    [InlineData("UICtrlMsg", "IAPExchangeRedSpotChanged", 100027u)]
    [InlineData("UICtrlMsg", "LargeRedDotCheck", 110005u)]
    [InlineData("UICtrlMsg", "AmazonLargeCardState", 130010u)]
    [InlineData("UICtrlMsg", "ExchangeRecordAdded", 200018u)]
    [InlineData("UICtrlMsg", "NumSlotStart", 250018u)]
    [InlineData("UICtrlMsg", "GuidanceStart", 260004u)]
    [InlineData("UICtrlMsg", "TurntablePowerChanged", 300011u)]
    [InlineData("UICtrlMsg", "AchievementTabB", 500003u)]
    [InlineData("AppMsg", "CameraRaycastChanged", 57u)]
    [InlineData("AppMsg", "Base", 0u)]
    [InlineData("ChannelRawMsg", "OnBillingIapPurchased", 26u)]
    [InlineData("ChannelMsg", "Base", 10000u)]
    [InlineData("MainThreadMsg", "AppResume", 2u)]
    [InlineData("ModelMsg", "SpecCoinChanged", 4u)]
    [InlineData("CtrlMsg", "RankCommissionChanged", 28u)]
    [InlineData("CtrlMsg", "PopupFlowNext", 190015u)]
    [InlineData("CtrlMsg", "RaffleShopRefresh", 191011u)]
    [InlineData("CtrlMsg", "RequestHistory", 191013u)]
    [InlineData("CtrlMsg", "ExchangeCredit", 192006u)]
    [InlineData("CtrlMsg", "OpenRaffleRules", 195008u)]
    [InlineData("CtrlMsg", "PopupBase", 195000u)]
    public void MsgIdByName_finds_the_number(string group, string member, uint id)
    {
        Assert.Equal(id, MsgIdUtil.MsgIdByName(group, member));
        Assert.Equal(id, MsgIdUtil.MsgIdByName(group + "." + member));
    }

    /// <summary>
    /// The null rows cover a number beyond the runs (999), a nameless one (5), one between runs
    /// (10041), a class that is not a group, and a group name in the wrong case.
    /// </summary>
    [Theory]
    [InlineData("CtrlMsg", 190015u, "CtrlMsg.PopupFlowNext")]
    [InlineData("CtrlMsg", 190000u, "CtrlMsg.CommonBase")]
    [InlineData("AppMsg", 0u, "AppMsg.Base")]
    [InlineData("AppMsg", 999u, null)]
    [InlineData("AppMsg", 5u, null)]
    [InlineData("UICtrlMsg", 10041u, null)]
    [InlineData("ViewMsg", 0u, null)]
    [InlineData("ctrlmsg", 190015u, null)]
    public void MsgNameById_gives_the_first_member_or_nothing(string group, uint id, string? expected)
    {
        Assert.Equal(expected, MsgIdUtil.MsgNameById(group, id));
    }

    /// <summary>
    /// Group and member names are case-sensitive. "Name" exists in AppMsg as a string, not as an
    /// id, so it is not found either.
    /// </summary>
    [Theory]
    [InlineData("ViewMsg", "Base")]
    [InlineData("appmsg", "AppQuit")]
    [InlineData("AppMsg", "appquit")]
    [InlineData("AppMsg", "Name")]
    [InlineData("NetTimerMsg", "Name")]
    [InlineData("AppMsg", null)]
    [InlineData(null, "AppQuit")]
    public void Unknown_group_or_member_is_zero_and_logged(string? group, string? member)
    {
        using var log = new CapturedLog();

        Assert.Equal(0u, MsgIdUtil.MsgIdByName(group, member));
        // Zero alone proves little, since AppMsg.Base is a valid 0. The single warning is what
        // tells a failed lookup from a real one.
        Assert.Equal(1, log.Count(LogKind.Warning, "[MsgIdUtil]MsgIdByName"));
    }

    /// <summary>
    /// A full name needs exactly one dot with text on both sides; no dot, two dots, an empty half,
    /// an empty string and null are all refused.
    /// </summary>
    [Theory]
    [InlineData("AppMsgAppQuit")]
    [InlineData("AppMsg.AppQuit.x")]
    [InlineData(".AppQuit")]
    [InlineData("AppMsg.")]
    [InlineData("")]
    [InlineData(null)]
    public void Malformed_full_names_are_zero_and_logged(string? fullName)
    {
        using var log = new CapturedLog();

        Assert.Equal(0u, MsgIdUtil.MsgIdByName(fullName));
        Assert.Equal(1, log.Count(LogKind.Warning, "[MsgIdUtil]MsgIdByName"));
    }

    /// <summary>
    /// Other message classes, unrelated types and null give null rather than an exception.
    /// </summary>
    [Fact]
    public void GroupNameOf_knows_only_the_nine_groups()
    {
        Assert.Equal("RedDotMsg", MsgIdUtil.GroupNameOf(typeof(RedDotMsg)));
        Assert.Null(MsgIdUtil.GroupNameOf(typeof(ViewMsg)));
        Assert.Null(MsgIdUtil.GroupNameOf(typeof(CtrlCommonMsg)));
        Assert.Null(MsgIdUtil.GroupNameOf(typeof(string)));
        Assert.Null(MsgIdUtil.GroupNameOf(null));
    }

    [Fact]
    public void Common_event_payload_starts_empty_and_takes_one_value()
    {
        // The parameterless form must give empty strings, not null, so readers can use the text
        // fields without a null check.
        var empty = new CtrlCommonMsgData();
        Assert.Equal((string.Empty, 0, 0f, string.Empty, 0, 0f, string.Empty),
            (empty.msg, empty.int1Value, empty.float1Value, empty.string1Value, empty.int2Value, empty.float2Value, empty.string2Value));

        // The type of the second argument picks the field: an int goes to int1Value, a float to
        // float1Value and a string to string1Value, while the others keep their defaults.
        var pass = new CtrlCommonMsgData(CtrlCommonMsg.PassLevel, 7);
        Assert.Equal(("PassLevel", 7, 0f), (pass.msg, pass.int1Value, pass.float1Value));

        var card = new CtrlCommonMsgData(CtrlCommonMsg.PPCardChange, 2.5f);
        Assert.Equal(("PPCardChange", 0, 2.5f), (card.msg, card.int1Value, card.float1Value));

        var text = new CtrlCommonMsgData(CtrlCommonMsg.WatchVideo, "reward");
        Assert.Equal(("WatchVideo", "reward", string.Empty), (text.msg, text.string1Value, text.string2Value));

        // These constants are strings equal to their own names, unlike the numeric ids of the
        // groups.
        Assert.Equal(
            ["WatchVideo", "WatchInterstitial", "PPCardChange", "PassLevel"],
            new[] { CtrlCommonMsg.WatchVideo, CtrlCommonMsg.WatchInterstitial, CtrlCommonMsg.PPCardChange, CtrlCommonMsg.PassLevel });
    }

    /// <summary>
    /// ChannelRawMsg and ChannelMsg share one dispatcher. GameMsg and RedDotMsg have no named
    /// messages, so plain numbers are used for them, which also shows that posting by number works
    /// there without a declared member.
    /// </summary>
    public static TheoryData<string, uint, string> Routes() => new()
    {
        { "AppMsg", AppMsg.AppQuit, MsgPostRoutes.AppDispatcher },
        { "MainThreadMsg", MainThreadMsg.AppFocus, MsgPostRoutes.MainThreadDispatcher },
        { "ChannelRawMsg", ChannelRawMsg.OnHandlePurchase, MsgPostRoutes.ChannelDispatcher },
        { "ChannelMsg", ChannelMsg.OnHandlePurchase, MsgPostRoutes.ChannelDispatcher },
        { "CtrlMsg", CtrlMsg.CommonEvent, MsgPostRoutes.CtrlDispatcher },
        { "UICtrlMsg", UICtrlMsg.OpenMainUI, MsgPostRoutes.UICtrlDispatcher },
        { "ModelMsg", ModelMsg.UsdChanged, MsgPostRoutes.ModelDispatcher },
        { "GameMsg", 7u, MsgPostRoutes.GameDispatcher },
        { "RedDotMsg", 42u, MsgPostRoutes.RedDotDispatcher },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void DispatchMsg_posts_to_the_group_dispatcher_only(string group, uint id, string dispatcher)
    {
        using var posts = new RecordedPosts();

        // Posts once by group name and once by class; both must take the same route with a null
        // payload.
        MsgIdUtil.DispatchMsg(group, id);
        MsgIdUtil.DispatchMsg(MsgIdUtil.AllGroups.Single(g => g.Name == group).Type, id);

        // The recorder covers eight dispatchers, so a stray post to another of them would appear
        // as an extra entry.
        Assert.Equal([(dispatcher, id, (object?)null), (dispatcher, id, null)], posts.Seen);
        Assert.Equal(dispatcher, MsgIdUtil.DispatcherOf(group));
    }

    [Fact]
    public void DispatchMsgByName_posts_the_named_id()
    {
        using var posts = new RecordedPosts();

        MsgIdUtil.DispatchMsgByName("ChannelMsg.OnHandlePurchase");
        MsgIdUtil.DispatchMsgByName("UICtrlMsg.OpenTipsUI");

        // The names are resolved before posting: OnHandlePurchase is 10002 in ChannelMsg, and
        // OpenTipsUI is 10051 in UICtrlMsg.
        Assert.Equal(
            [(MsgPostRoutes.ChannelDispatcher, 10002u, (object?)null), (MsgPostRoutes.UICtrlDispatcher, 10051u, null)],
            posts.Seen);
    }

    [Theory]
    [InlineData("AppMsg.NoSuchId")]
    [InlineData("ViewMsg.Base")]
    [InlineData("appmsg.AppQuit")]
    [InlineData("AppMsgAppQuit")]
    [InlineData(null)]
    public void DispatchMsgByName_with_an_unknown_name_posts_nothing_not_even_zero(string? fullName)
    {
        using var posts = new RecordedPosts();
        using var log = new CapturedLog();

        MsgIdUtil.DispatchMsgByName(fullName);

        // A failed lookup gives 0, and posting that would send the id of Base in most groups, so
        // nothing at all may be posted.
        Assert.Empty(posts.Seen);
        // Either severity is accepted, as long as the failure is logged under this method's name.
        Assert.True(log.Count(LogKind.Warning, "[MsgIdUtil]DispatchMsgByName") + log.Count(LogKind.Error, "[MsgIdUtil]DispatchMsgByName") > 0);
    }

    [Fact]
    public void A_message_posted_by_name_reaches_the_listeners_of_its_group_dispatcher()
    {
        // Starts as a non-null marker, so null afterwards proves that the listener ran and
        // received a null payload.
        object? seen = "none";
        void OnQuit(object? payload) => seen = payload;
        // No recorder is used here, so the message takes the live route; the listener is removed
        // in the finally block because AppDispatcher is shared.
        AppDispatcher.Instance.AddListener(AppMsg.AppQuit, OnQuit);
        try
        {
            MsgIdUtil.DispatchMsgByName("AppMsg.AppQuit");
            Assert.Null(seen);
        }
        finally
        {
            AppDispatcher.Instance.RemoveListener(AppMsg.AppQuit, OnQuit);
        }
    }

    [Fact]
    public void DispatchMsg_outside_the_nine_groups_or_without_a_route_posts_nothing_and_logs()
    {
        // Opened outside the recorder's block because the counts at the end cover both halves of
        // the test.
        using var log = new CapturedLog();
        using (var posts = new RecordedPosts())
        {
            MsgIdUtil.DispatchMsg("ViewMsg", 1);
            MsgIdUtil.DispatchMsg(typeof(NetTimerMsg), 1);
            MsgIdUtil.DispatchMsg((string?)null, 1);
            Assert.Empty(posts.Seen);
        }

        // The recorder has already put the live routes back, so this takes out the live
        // CtrlDispatcher route and keeps it for restoring.
        var previous = MsgPostRoutes.Set(MsgPostRoutes.CtrlDispatcher, null);
        try
        {
            MsgIdUtil.DispatchMsg("CtrlMsg", CtrlMsg.CommonEvent);
            Assert.Equal(1, log.Count(LogKind.Error, "CtrlDispatcher is not set up"));
        }
        finally
        {
            MsgPostRoutes.Set(MsgPostRoutes.CtrlDispatcher, previous);
        }

        // Three calls outside the groups and one without a route make 4.
        Assert.Equal(4, log.Count(LogKind.Error, "[MsgIdUtil]DispatchMsg"));
        // An unknown dispatcher name is refused: there is no previous route to return, and an
        // error is logged.
        Assert.Null(MsgPostRoutes.Set("NoDispatcher", (_, _) => { }));
        Assert.Equal(1, log.Count(LogKind.Error, "[MsgPostRoutes]Set unknown dispatcher"));
    }

    // routes every dispatcher to a list for the test's lifetime, then puts the previous routes back
    private sealed class RecordedPosts : IDisposable
    {
        /// <summary>
        /// A dispatcher left out of this list would keep its live route, and posts to it would go
        /// unrecorded.
        /// </summary>
        private static readonly string[] Names =
        [
            MsgPostRoutes.AppDispatcher, MsgPostRoutes.MainThreadDispatcher, MsgPostRoutes.ChannelDispatcher,
            MsgPostRoutes.CtrlDispatcher, MsgPostRoutes.UICtrlDispatcher, MsgPostRoutes.ModelDispatcher,
            MsgPostRoutes.GameDispatcher, MsgPostRoutes.RedDotDispatcher,
        ];

        /// <summary>
        /// Values may be null, because a dispatcher can have no route, and that state must be
        /// restored as well.
        /// </summary>
        private readonly Dictionary<string, Action<uint, object?>?> _previous = [];

        public RecordedPosts()
        {
            foreach (var name in Names)
            {
                // Set installs the recording route and returns the one it replaces, so swapping
                // and saving are one step. The lambda captures the name of its own iteration,
                // which labels the entry in Seen.
                _previous[name] = MsgPostRoutes.Set(name, (id, payload) => Seen.Add((name, id, payload)));
            }
        }

        public List<(string Dispatcher, uint Id, object? Payload)> Seen { get; } = [];

        /// <summary>
        /// Must run even when an assertion fails, since the routes are global; hence the using
        /// declarations in the tests.
        /// </summary>
        public void Dispose()
        {
            foreach (var (name, post) in _previous)
            {
                MsgPostRoutes.Set(name, post);
            }
        }
    }
}
