/*
 * Drives the achievement controller and model over small tables of chain rows. Rows of one group
 * form a chain, and a player entry holds the group's current row, its count and the number of rows
 * claimed. Counts come in through common messages, the field's hook delegates or direct calls, and
 * are read back from the model's entries. The constructor loads a default table, and a test that
 * needs other rows or stored entries calls SetAchievements again, which replaces it.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.Achievement;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Gameplay.Field;

namespace FruitMerge.Client.Tests.Features.Achievement;

/// <summary>Achievement chains, their counting from play and messages, claims and the list order.</summary>
public sealed class AchievementProgressTests : IDisposable
{
    private const int Video = NM_AchievementUICtrl.WatchVideo;
    private const int Gain = NM_AchievementUICtrl.PPCardGain;
    private const int Drop = NM_AchievementUICtrl.ClickDrop;
    private const int Spend = NM_AchievementUICtrl.PPCardSpend;
    private const int Merge = NM_AchievementUICtrl.MergeFruit;
    private const int Pass = NM_AchievementUICtrl.PassLevel;

    private readonly ProgressFixture _fx = new();

    /// <summary>
    /// Row takes the row's id, group, type, param and target count. Each group has a single row
    /// here, so id and group agree and the target is 10 throughout.
    /// </summary>
    public AchievementProgressTests()
    {
        // one chain of each type; merges of levels 5 and 7 count apart
        _fx.SetAchievements(
            [],
            ProgressFixture.Row(1, 1, Video, 0, 10),
            ProgressFixture.Row(2, 2, Gain, 0, 10),
            ProgressFixture.Row(3, 3, Drop, 0, 10),
            ProgressFixture.Row(4, 4, Spend, 0, 10),
            ProgressFixture.Row(5, 5, Merge, 5, 10),
            ProgressFixture.Row(6, 6, Merge, 7, 10),
            ProgressFixture.Row(7, 7, Pass, 0, 10));
    }

    public void Dispose() => _fx.Dispose();

    private NM_AchievementModel Model => _fx.Achievements;

    /// <summary>
    /// Throws when no entry has this type and param, so a missing chain fails the test instead of
    /// reading as 0. The param matters for merges, where it is the fruit level.
    /// </summary>
    private int Count(int type, int param = 0) => Model.GetPlayerDataByTypeParam(type, param)!.count;

    /// <summary>
    /// Card amounts count by their whole part: 0.75 adds nothing to 9, 3.9 adds 3 and gives 12, and
    /// -2.5 adds 2 to the spend chain and gives 11. PassLevel replaces the count instead of adding
    /// to it, so 4 turns 9 into 4.
    /// </summary>
    public static TheoryData<string, int, float, int, int, int> MessageCases => new()
    {
        // message, int value, float value, type and param counted, its count after (from 9)
        { CtrlCommonMsg.WatchVideo, 1, 0f, Video, 0, 10 },
        { CtrlCommonMsg.PPCardChange, 0, 0.75f, Gain, 0, 9 },
        { CtrlCommonMsg.PPCardChange, 0, 3.9f, Gain, 0, 12 },
        { CtrlCommonMsg.PPCardChange, 0, -2.5f, Spend, 0, 11 },
        { CtrlCommonMsg.PPCardChange, 0, 0f, Spend, 0, 9 },
        { CtrlCommonMsg.PassLevel, 4, 0f, Pass, 0, 4 },
        { CtrlCommonMsg.WatchInterstitial, 1, 0f, Video, 0, 9 },
    };

    [Theory]
    [MemberData(nameof(MessageCases))]
    public void Common_messages_count_into_their_chain(string msg, int intValue, float floatValue, int type, int param, int after)
    {
        // Starting from 9 tells adding apart from setting, and lets the last check show that the
        // other chains did not move.
        foreach (var data in Model.PlayerDatas)
        {
            data.count = 9;
        }

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.CommonEvent, new CtrlCommonMsgData(msg) { int1Value = intValue, float1Value = floatValue });

        Assert.Equal(after, Count(type, param));
        var others = Model.PlayerDatas.Where(d => !(d.type == type && d.param == param));
        Assert.All(others, d => Assert.Equal(9, d.count));
    }

    [Fact]
    public void Drops_and_merges_of_the_field_count_by_fruit_level()
    {
        FieldHooks.AddAchievementCount!(FieldHooks.ClickDrop, 1);
        FieldHooks.AddAchievementSubCount!(FieldHooks.MergeFruit, 7, 1);
        FieldHooks.AddAchievementSubCount!(FieldHooks.MergeFruit, 7, 1);
        // The table has no merge chain for level 3, so this call must pass without throwing and
        // leave levels 5 and 7 alone.
        FieldHooks.AddAchievementSubCount!(FieldHooks.MergeFruit, 3, 1);

        Assert.Equal(1, Count(Drop));
        Assert.Equal(2, Count(Merge, 7));
        Assert.Equal(0, Count(Merge, 5));
    }

    [Fact]
    public void Every_change_uploads_the_entries_at_once()
    {
        // Drops what was sent up to here, so that the single upload found below can only come from
        // the next change.
        _fx.Data.Sender.Texts.Clear();

        _fx.AchievementCtrl.AddAchievementCount(Drop, 1);

        var body = Assert.Single(_fx.Data.Sender.Bodies("C2S_preferences"));
        Assert.Contains("nm_achievementPlayerDatas", body.ToJsonString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Start_drops_bad_entries_keeps_stored_chains_and_adds_new_ones()
    {
        NM_AchievementData Stored(int group, int id, int before, int count) =>
            new() { group = group, id = id, type = Video, param = 0, beforeAchievement = before, count = count };

        // The first stored entry stands on row 2 of group 1 with one row claimed and a count of 7,
        // and it survives. The entries with ids 0 and -3 are dropped, and groups 2 and 3 get new
        // entries on their first rows, with count 0 and the type and param of the row.
        _fx.SetAchievements(
            [Stored(1, 2, 1, 7), new NM_AchievementData { group = 9, id = 0 }, new NM_AchievementData { group = 8, id = -3 }],
            ProgressFixture.Row(1, 1, Video, 0, 5),
            ProgressFixture.Row(2, 1, Video, 0, 20),
            ProgressFixture.Row(3, 2, Drop, 0, 10),
            ProgressFixture.Row(4, 3, Merge, 9, 1));

        Assert.Equal([1, 2, 3], Model.Groups);
        Assert.Equal([2, 1, 1], Model.Chains.Select(c => c.Count));
        Assert.Equal(4, Model.TotalCount);
        Assert.Equal(1, Model.ClaimedCount);
        Assert.Equal([(1, 2, 7), (2, 3, 0), (3, 4, 0)], Model.PlayerDatas.Select(d => (d.group, d.id, d.count)));
        var merge = Model.GetPlayerDataByGroup(3)!;
        Assert.Equal((Merge, 9), (merge.type, merge.param));
    }

    [Fact]
    public void Only_the_first_of_two_chains_of_one_kind_counts_and_the_order_decides()
    {
        _fx.SetAchievements([], ProgressFixture.Row(1, 1, Drop, 0, 5), ProgressFixture.Row(2, 2, Drop, 0, 50));
        _fx.AchievementCtrl.AddAchievementCount(Drop, 3);
        Assert.Equal([3, 0], Model.PlayerDatas.Select(d => d.count));

        // Both chains have the same type and param, and counting stops at the first match in list
        // order. After the reversal group 2 is in front and takes the next 3, while group 1 keeps
        // its own.
        Model.PlayerDatas.Reverse();
        _fx.AchievementCtrl.AddAchievementCount(Drop, 3);
        Assert.Equal([3, 3], Model.PlayerDatas.Select(d => d.count));
    }

    [Theory]
    [InlineData(false, 15, 15)]
    [InlineData(true, 15, 0)]
    public void A_claim_moves_to_the_next_row_and_carries_the_surplus_unless_it_restarts(bool remove, int count, int after)
    {
        // The restart flag is on row 2, the row moved to, not on the claimed one. Without it the
        // whole count of 15 is kept towards the target of 20, with nothing taken off for the
        // claimed 10; with it the count starts again at 0.
        _fx.SetAchievements([], ProgressFixture.Row(1, 1, Drop, 0, 10), ProgressFixture.Row(2, 1, Drop, 0, 20, remove), ProgressFixture.Row(3, 1, Drop, 0, 40));
        var entry = Model.PlayerDatas[0];
        entry.count = count;
        // Set by hand so that the final check can show the claim clearing it for the new row.
        entry.isHintd = true;

        _fx.AchievementCtrl.ReceiveAchievement(Drop, 0);

        Assert.Equal((2, after, 1, false, false), (entry.id, entry.count, entry.beforeAchievement, entry.isHintd, entry.isEnd));
        Assert.Equal(1, Model.ClaimedCount);
    }

    [Fact]
    public void Claiming_the_last_row_ends_the_chain_caps_its_count_and_stops_counting()
    {
        _fx.SetAchievements([], ProgressFixture.Row(1, 1, Drop, 0, 10), ProgressFixture.Row(2, 1, Drop, 0, 20));
        var entry = Model.PlayerDatas[0];
        // 12 passes the first target of 10, the claim carries 12 over to row 2, and 30 more makes
        // 42, well above its target of 20.
        _fx.AchievementCtrl.AddAchievementCount(Drop, 12);
        _fx.AchievementCtrl.ReceiveAchievement(Drop, 0);
        _fx.AchievementCtrl.AddAchievementCount(Drop, 30);

        // The first of these claims ends the chain and brings 42 down to the target of 20. The
        // second meets an ended chain and must leave the claimed count at 2.
        _fx.AchievementCtrl.ReceiveAchievement(Drop, 0);
        _fx.AchievementCtrl.ReceiveAchievement(Drop, 0);

        Assert.Equal((2, 20, 2, true, true), (entry.id, entry.count, entry.beforeAchievement, entry.isHintd, entry.isEnd));
        Assert.Equal(2, Model.ClaimedCount);
        Assert.False(Model.AddCount(Drop, 0, 1));
        Assert.Equal(20, entry.count);
        Assert.Null(Model.FindClaimable());
    }

    [Fact]
    public void The_list_puts_open_complete_chains_first_then_open_ones_then_ended_ones_each_by_group()
    {
        var datas = Model.PlayerDatas;
        void Set(int group, int count, bool end)
        {
            var d = Model.GetPlayerDataByGroup(group)!;
            d.count = count;
            d.isEnd = end;
        }

        // With a target of 10, groups 3 and 6 are open and complete, 2 and 5 are open and short,
        // and 1, 4 and 7 have ended. Group 7 ends with count 0 and still sorts by group among the
        // ended ones, so the count plays no part there.
        Set(1, 10, true);
        Set(2, 3, false);
        Set(3, 10, false);
        Set(4, 10, true);
        Set(5, 0, false);
        Set(6, 11, false);
        Set(7, 0, true);
        // Puts the groups out of ascending order, so a sort that merely left equal entries as it
        // found them would fail.
        datas.Reverse();

        // Sorts the list in place: the check reads the reference taken before this call.
        Model.SortSavePlayerDatas();

        Assert.Equal([3, 6, 2, 5, 1, 4, 7], datas.Select(d => d.group));
    }

    [Fact]
    public void A_completion_is_found_once_it_reaches_its_target_and_until_it_was_hinted()
    {
        _fx.AchievementCtrl.AddAchievementCount(Drop, 9);
        Assert.Null(Model.FindNewlyCompleted(Drop, 0));
        Assert.Null(Model.FindClaimable());

        // 9 + 1 reaches the target of 10 exactly, which is enough for the entry to be both newly
        // completed and claimable.
        Model.AddCount(Drop, 0, 1);
        var entry = Model.FindNewlyCompleted(Drop, 0);
        Assert.NotNull(entry);
        Assert.Same(entry, Model.FindClaimable());

        // The hint flag affects the lookup for new completions only; the entry stays claimable
        // afterwards.
        entry.isHintd = true;
        Assert.Null(Model.FindNewlyCompleted(Drop, 0));
        Assert.Same(entry, Model.FindClaimable());
    }
}
