/*
 * Tests how task counters grow, how rows read them, which row is shown for each key and how claims
 * are stored and paid. Counts go in through the shared helper or straight into the preference
 * maps; claims go through dispatched messages, as from the task screen. Results are read back from
 * the preferences, the shown map and the grants that the fixture records. Type 1 rows are daily
 * and type 2 rows are achievements, and each type has its own counter map and claim map.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Features.Tasks;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Tests.Features.Tasks;

/// <summary>The task counters, which rows the task screen shows, and claims.</summary>
public sealed class TaskProgressTests : IDisposable
{
    private const string Videos = TaskKeys.Watch_N_videos;

    private readonly ProgressFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Adding applies n as it is, so 2 plus -4 gives -2 with no floor at zero. Raising compares n
    /// with each counter separately: 5 and 2 raised to 3 become 5 and 3, and a zero or negative n
    /// changes nothing here.
    /// </summary>
    public static TheoryData<string, int?, int?, int, int, int> CountCases => new()
    {
        // operation, daily before, life before (null: absent), n, daily after, life after
        { "add", null, null, 1, 1, 1 },
        { "add", 2, 7, 3, 5, 10 },
        { "add", 2, 7, -4, -2, 3 },
        { "add", 2, 7, 0, 2, 7 },
        { "raise", 5, 2, 3, 5, 3 },
        { "raise", null, null, 3, 3, 3 },
        { "raise", 5, 2, 0, 5, 2 },
        { "raise", 5, 2, -1, 5, 2 },
    };

    [Theory]
    [MemberData(nameof(CountCases))]
    public void Counting_adds_to_or_raises_both_counters(string op, int? daily, int? life, int n, int dailyAfter, int lifeAfter)
    {
        var prefs = _fx.Prefs;
        // A null leaves the key out of the map, so the helper has to cope with a missing entry and
        // not just with a stored zero.
        if (daily is { } d)
        {
            prefs.GetDaily()[Videos] = d;
        }

        if (life is { } l)
        {
            prefs.GetLife()[Videos] = l;
        }

        if (op == "add")
        {
            TaskAchievementHelper.Instance.AddCount(Videos, n);
        }
        else
        {
            TaskAchievementHelper.Instance.RaiseCount(Videos, n);
        }

        Assert.Equal(dailyAfter, prefs.GetDaily().GetValueOrDefault(Videos));
        Assert.Equal(lifeAfter, prefs.GetLife().GetValueOrDefault(Videos));
    }

    [Fact]
    public void A_count_on_an_empty_record_uploads_both_maps()
    {
        TaskAchievementHelper.Instance.AddCount(Videos, 1);
        // Counting alone is not what is checked: the flush sends the body, which must hold both
        // maps although the test touched a single key.
        _fx.Prefs.FlushPreferences(null);

        var body = Assert.Single(_fx.Data.Sender.Bodies("C2S_preferences"));
        var text = body.ToJsonString();
        Assert.Contains("\"daily\"", text, StringComparison.Ordinal);
        Assert.Contains("\"life\"", text, StringComparison.Ordinal);
        Assert.Contains("\"Watch_N_videos\":1", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The target is 5, and reaching it exactly is enough: a count of 4 is unfinished and 5 is
    /// finished. The other counter is set to mislead, as with 9 life views against a daily row at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0, false)]
    [InlineData(1, 5, 0, true)]
    [InlineData(1, 0, 9, false)]
    [InlineData(2, 0, 5, true)]
    [InlineData(2, 9, 4, false)]
    public void A_daily_row_reads_the_day_and_an_achievement_the_life_counter(int type, int daily, int life, bool finished)
    {
        _fx.Prefs.GetDaily()[Videos] = daily;
        _fx.Prefs.GetLife()[Videos] = life;
        var row = ProgressFixture.Task(1, type, Videos, 5, 0);

        Assert.Equal(finished, row.IsFinish());
        Assert.Equal(type == 2 ? life : daily, row.GetRecord());
    }

    [Theory]
    [InlineData(TaskKeys.Binding_phone, null, "5551234", 1)]
    [InlineData(TaskKeys.Binding_phone, "a@b.c", null, 0)]
    [InlineData(TaskKeys.Landing_account, "a@b.c", null, 1)]
    [InlineData(TaskKeys.Landing_account, null, "5551234", 0)]
    public void The_account_tasks_read_the_personal_record_not_the_counters(string key, string? email, string? mobile, int record)
    {
        // Both counters hold values that would give a wrong answer if read: a bound phone must
        // give 1, not the life counter's 0 or the daily counter's 7.
        _fx.Prefs.GetLife()[key] = 0;
        _fx.Prefs.GetDaily()[key] = 7;
        _fx.SetPersonal(email, mobile);

        Assert.Equal(record, ProgressFixture.Task(1, 2, key, 1, 0).GetRecord());
        Assert.Equal(record, ProgressFixture.Task(2, 1, key, 1, 0).GetRecord());
    }

    [Fact]
    public void Each_key_shows_its_first_unclaimed_row_and_a_finished_chain_keeps_its_last()
    {
        var first = ProgressFixture.Task(1, 1, Videos, 3, 2);
        var second = ProgressFixture.Task(2, 1, Videos, 5, 0);
        var shareDay = ProgressFixture.Task(3, 1, TaskKeys.Have_N_share, 1, 0);
        var lifeVideos = ProgressFixture.Task(4, 2, Videos, 20, 0);
        _fx.SetTasks(first, second, shareDay, lifeVideos);
        // Nine views finish both daily video rows, with targets 3 and 5, so the second stays
        // hidden because the first is unclaimed and not for lack of progress.
        _fx.Prefs.GetDaily()[Videos] = 9;
        var changed = 0;
        Action<object?> count = _ => changed++;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.TaskAchievementChanged, count);

        // The shown map is filled in answer to this message; without it there would be no rows to
        // compare.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowSceneBefore, null);
        Assert.Equal([TaskCategory.Daily, TaskCategory.Achievement], _fx.Tasks.ShownCategories);
        Assert.Equal([first, shareDay], _fx.Tasks.ShownMap[TaskCategory.Daily].Values);
        Assert.Equal([lifeVideos], _fx.Tasks.ShownMap[TaskCategory.Achievement].Values);

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.TaskItemClicked, first);
        Assert.Same(second, _fx.Tasks.ShownMap[TaskCategory.Daily][Videos]);

        // No row follows the second one under this key, so it stays on show after its claim
        // instead of leaving the slot empty.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.TaskItemClicked, second);
        Assert.Same(second, _fx.Tasks.ShownMap[TaskCategory.Daily][Videos]);
        Assert.True(second.IsClaim());
        // Three messages were sent, the scene message and two claims, and the listener must have
        // been told three times.
        Assert.Equal(3, changed);
        // The dispatcher is a shared instance, so the listener is taken off to keep it from
        // counting in later tests.
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.TaskAchievementChanged, count);
    }

    [Fact]
    public void A_claim_is_recorded_under_its_target_text_and_paid_once()
    {
        var ten = ProgressFixture.Task(1, 2, Videos, 10, 0, reward: 150);
        // Claims are stored by key and target text, not by row id, so claiming the first row under
        // "10" makes this one count as claimed too.
        var sameTarget = ProgressFixture.Task(2, 2, Videos, 10, 0);
        _fx.SetTasks(ten, sameTarget);
        _fx.Prefs.GetLife()[Videos] = 12;

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.TaskItemClicked, ten);
        var record = _fx.Prefs.GetClaim_achievements()[Videos]["10"];
        Assert.Equal((2, 150), (record.c, record.get));
        Assert.True(sameTarget.IsClaim());
        Assert.Empty(_fx.Prefs.GetClaim_dailytasks());

        // the chain's last row stays shown once claimed: claiming it again must not pay twice
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.TaskItemClicked, ten);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.TaskItemClicked, sameTarget);
        Assert.Equal([(150, 1, TaskAchievementCtrl.RewardField)], _fx.Grants);
        Assert.Single(_fx.Prefs.GetClaim_achievements()[Videos]);
        // A repeated claim must leave the stored record object in place, not swap in an equal one.
        Assert.Same(record, _fx.Prefs.GetClaim_achievements()[Videos]["10"]);
    }

    [Fact]
    public void A_claim_of_anything_but_a_task_row_is_ignored()
    {
        // The payload is a plain object, so the handler has to check its type: a string is dropped
        // even when it spells a real task key, and so is null.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.TaskItemClicked, "Watch_N_videos");
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.TaskItemClicked, null);

        Assert.Empty(_fx.Grants);
        Assert.Empty(_fx.Prefs.GetClaim_dailytasks());
    }

    [Fact]
    public void A_new_day_leaves_the_day_counters_and_claims_as_they_are()
    {
        _fx.Prefs.GetDaily()[Videos] = 4;
        TaskAchievementHelper.Instance.RecordDailyClaim(Videos, 3, new Client.Data.TaskReward(2, 50));
        var changed = 0;
        Action<object?> count = _ => changed++;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.TaskAchievementChanged, count);

        // This message refreshes the tasks and notifies listeners once, but the count of 4 and the
        // claim under "3" must survive it.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ModuleControlChanged, null);

        Assert.Equal(4, _fx.Prefs.GetDaily()[Videos]);
        Assert.True(_fx.Prefs.GetClaim_dailytasks()[Videos].ContainsKey("3"));
        Assert.Equal(1, changed);
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.TaskAchievementChanged, count);
    }

    [Fact]
    public void Invitations_raise_their_task_and_a_claimable_row_is_reported()
    {
        var invite = ProgressFixture.Task(1, 2, TaskKeys.Invite_N_Friends, 3, 0);
        _fx.SetTasks(invite);
        _fx.TaskCtrl.RefreshShown();
        Assert.False(TaskAchievementHelper.Instance.HasClaimableTask());

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InviteCountChanged, 3);
        // The lower count comes second on purpose: adding would give 4 and overwriting would give
        // 1, while raising keeps 3.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InviteCountChanged, 1);

        Assert.Equal(3, _fx.Prefs.GetLife()[TaskKeys.Invite_N_Friends]);
        Assert.True(TaskAchievementHelper.Instance.HasClaimableTask());
    }

    [Fact]
    public void Finished_tasks_move_up_and_keep_their_order()
    {
        _fx.Prefs.GetDaily()["c"] = 1;
        _fx.Prefs.GetDaily()["e"] = 1;
        List<TaskVO> tasks = [ProgressFixture.Task(1, 1, "a", 1, 0), ProgressFixture.Task(2, 1, "b", 1, 0), ProgressFixture.Task(3, 1, "c", 1, 0), ProgressFixture.Task(4, 1, "d", 1, 0), ProgressFixture.Task(5, 1, "e", 1, 0)];

        // The sort must be stable: c and e are finished, so ids 3 and 5 lead in their old order,
        // followed by 1, 2 and 4. List.Sort does not promise this for equal items.
        TaskListItemEx.SortFinishedFirst(tasks);

        Assert.Equal([3, 5, 1, 2, 4], tasks.Select(t => t.id));
    }
}
