/*
 * Drives the play model by messages alone and checks its reward bar, its stage tasks and its
 * resets. The gifts switch and the reward window are replaced by delegates: opening a window only
 * stores its close callback in a list, and the tests decide when it closes. Profit arrives as
 * FruitDropped and merges as FruitMerged, so no fruit has to fall.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Gameplay.Play;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Gameplay;

public sealed class PlayModelTests : IDisposable
{
    private readonly FieldFixture _fx = new();
    private readonly PlayModel _model = new();
    private readonly List<Action> _openWindows = [];
    private bool _giftsOn = true;

    public PlayModelTests()
    {
        _model.IsGiftsSwitchOn = () => _giftsOn;
        // The list doubles as the window's state: one entry means a window is open, and the model
        // is told so through this delegate.
        _model.IsRewardWindowOpen = () => _openWindows.Count > 0;
        _model.OpenReward = close => _openWindows.Add(close);
        _model.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PlayFromMain, null);
    }

    public void Dispose()
    {
        _model.Dispose();
        _fx.Dispose();
    }

    private static void Profit(int value) => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FruitDropped, value);

    /// <summary>
    /// The entry leaves the list before the callback runs, so the model sees no open window when it
    /// reacts and is free to open the next one.
    /// </summary>
    private void CloseWindow()
    {
        var close = _openWindows[0];
        _openWindows.RemoveAt(0);
        close();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseRewardReceiveUI, null);
    }

    /// <summary>
    /// Row 1 has thresholds at 15 and 30 and is used up at 30, so 35 leaves 5 in row 2. A profit of
    /// 200 spends 30 on row 1 and 75 on row 2, which leaves 95 shown in row 3.
    /// </summary>
    [Theory]
    [InlineData(14, 0, 1, 14)]
    [InlineData(15, 1, 1, 15)]
    [InlineData(29, 1, 1, 29)]
    [InlineData(30, 2, 2, 0)]
    [InlineData(35, 2, 2, 5)]
    [InlineData(60, 3, 2, 30)]
    [InlineData(200, 7, 3, 95)]
    public void Profit_opens_a_window_per_threshold_and_carries_the_rest_into_the_next_row(int profit, int windows, int scheduleId, int shown)
    {
        Profit(profit);
        var opened = 0;
        // Closing one window may open the next, so the list is checked again after each close
        // until no threshold is left to pay.
        while (_openWindows.Count > 0)
        {
            opened++;
            CloseWindow();
        }

        Assert.Equal(windows, opened);
        Assert.Equal(scheduleId, _model.scheduleId);
        Assert.Equal(shown, _model.shownProgress);
        Assert.Equal(shown, _fx.Posts.Last(p => p.Id == UICtrlMsg.SetPlayPrgValue).Value);
        Assert.Equal(windows, _fx.CountPosts(UICtrlMsg.PlayStepAdded));
    }

    [Fact]
    public void While_a_window_is_open_the_bar_waits_at_the_threshold_and_moves_on_when_it_closes()
    {
        Profit(15);
        Assert.Single(_openWindows);
        Profit(10);
        Assert.Single(_openWindows);
        // The model keeps two numbers: progress takes the new profit at once (15 + 10 = 25), while
        // shownProgress stays at 15 until the window closes.
        Assert.Equal(25, _model.progress);
        Assert.Equal(15, _model.shownProgress);

        CloseWindow();
        Assert.Empty(_openWindows);
        Assert.Equal(25, _model.shownProgress);
        Assert.Equal(30, _model.GetNextThreshold());
    }

    [Fact]
    public void With_the_gifts_switch_off_profit_counts_nothing_and_a_game_end_resets_the_bar()
    {
        _giftsOn = false;
        Profit(40);
        Assert.Equal(0, _model.progress);
        Assert.Empty(_openWindows);

        _giftsOn = true;
        // 7 is below the first threshold, so no window opens and the bar has something to lose
        // when the game ends.
        Profit(7);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.GameOver, 0);
        Assert.Equal((0, 0, 1, 0), (_model.progress, _model.shownProgress, _model.scheduleId, _model.rewardIndex));
        Assert.Equal(0, _fx.Posts.Last().Value);
    }

    [Fact]
    public void A_new_game_resets_the_score()
    {
        PlayRecord.CurScore = 120;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PlayAgain, null);
        Assert.Equal(0, PlayRecord.CurScore);
    }

    /// <summary>
    /// A stage of -1 has no tasks but still reports kind 2, so HasStageTask, not the kind, tells
    /// whether a task is running.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 100, "")]
    [InlineData(2, 2, 0, "3:3")]
    [InlineData(6, 2, 0, "3:4,4:2")]
    [InlineData(-1, 2, 0, "")]
    public void A_stage_start_reads_its_tasks(int stage, int kind, int targetScore, string fruits)
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.StartPlay, stage);

        Assert.Equal(stage > 0, _model.HasStageTask);
        Assert.Equal(kind, _model.stageTask.GetTaskKind());
        Assert.Equal(targetScore, _model.stageTask.targetScore);
        Assert.Equal(fruits, string.Join(",", _model.stageTask.fruitCounts.Select(p => $"{p.Key}:{p.Value}")));
    }

    [Fact]
    public void Random_tasks_draw_their_level_and_count_and_a_second_task_on_one_level_keeps_the_rest_of_the_stage()
    {
        // The draws go in order: 3 merges for task 17, level 5 and then 2 merges for task 23, and
        // a score of 900 for task 18. The unknown id and the repeated 17 ask for no draw.
        var draws = new ScriptedRandomSource(3, 5, 2, 900);
        RandomUtil.Source = draws;

        // [5, 2..4) merges; a level in [4, 6) with [2, 4) merges; a score in [850, 951); an unknown id; a repeat
        _model.FillStageTasks(new LevelRewardVO { stageTask = [17, 23, 9999, 18, 17] });

        Assert.Equal(["int 2..4", "int 4..6", "int 2..4", "int 850..951"], draws.Requests);
        // Both tasks name level 5, so their counts are added: 3 + 2 = 5.
        Assert.Equal(5, _model.stageTask.fruitCounts[5]);
        Assert.Equal(900, _model.stageTask.targetScore);
        Assert.Equal([17, 23, 18], _model.stageTask.tasks.Select(t => t.id));
        Assert.Contains(_fx.Log.Lines, l => l.Message.Contains("two tasks of one stage name fruit level 5", StringComparison.Ordinal));
    }

    [Fact]
    public void Merges_count_down_the_stage_tasks_and_clearing_advances_the_stage()
    {
        PlayRecord.Stage = 2;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.StartPlay, 2);
        for (var i = 0; i < 2; i++)
        {
            // Stage 2 asks for three level 3 merges. Two are posted here, and the level 1 merges
            // between them must not bring the task closer to done.
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FruitMerged, 3);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FruitMerged, 1);
        }

        Assert.False(_model.IsStageTaskDone);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FruitMerged, 3);
        Assert.True(_model.IsStageTaskDone);
        // The counter goes down by one for each merge of whatever level: 2 + 2 + 1 = 5 merges give
        // -5.
        Assert.Equal(-5, _model.stageTask.mergeCount);

        CtrlCommonMsgData? passed = null;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.CommonEvent, p => passed = p as CtrlCommonMsgData);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PassLevel, null);

        Assert.True(_model.isStageCleared);
        Assert.False(_model.HasStageTask);
        Assert.Equal(3, PlayRecord.Stage);
        // The message names the stage that was just cleared, 2, although the stored stage has
        // already moved on to 3.
        Assert.Equal(2, _fx.Posts.Single(p => p.Id == UICtrlMsg.LevelPassed).Value);
        Assert.Equal((CtrlCommonMsg.PassLevel, 2), (passed!.msg, passed.int1Value));
    }
}
