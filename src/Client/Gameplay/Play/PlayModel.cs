/*
 * Turns profit into rewards and tracks the targets of the running stage. Profit enters through
 * OnAddProfit and goes to CheckReward, which moves the shown progress and, at a threshold, opens a
 * reward window; the window's close action, OnRewardClosed, counts that reward as taken and may
 * move on to the next schedule row. On the stage side, OnStartStage fills stageTask, merges count
 * it down and OnStageCleared empties it. The progress fields, rewardIndex, scheduleId and the
 * cached thresholds describe one position together, so ResetProgress and NextSchedule change them
 * as a set before they dispatch.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Gameplay.Play;

/// <summary>
/// The state of a game that outlives the play field: profit towards the next reward of the current schedule row,
/// and the tasks of the current stage. Listens before the views, so they see the updated state in the same dispatch.
/// </summary>
public sealed class PlayModel : BaseModel
{
    private const string Tag = "[PlayModel]";

    private readonly Action<object?> _onAddProfit;
    private readonly Action<object?> _onNewGame;
    private readonly Action<object?> _onGameEnded;
    private readonly Action<object?> _onCheckReward;
    private readonly Action<object?> _onGiftsSwitch;
    private readonly Action<object?> _onStartStage;
    private readonly Action<object?> _onMergeStarted;
    private readonly Action<object?> _onStageCleared;
    private readonly Action _onRewardClosed;

    /// <summary>
    /// Profit gathered in the current row. It may run ahead of shownProgress, which stops at a
    /// threshold until that reward is taken.
    /// </summary>
    public int progress;
    public int shownProgress;
    public int scheduleId = 1;
    /// <summary>
    /// Number of rewards already taken in the current row, and so also the index of the next one.
    /// </summary>
    public int rewardIndex;
    /// <summary>
    /// Cache built by GetThresholds; it depends on the row and the gifts switch, so it must be set
    /// to null when either changes.
    /// </summary>
    public int[]? thresholds;
    public LevelStageTaskData stageTask = new();
    public bool isStageCleared;

    public PlayModel()
    {
        _onAddProfit = p => OnAddProfit(p is int v ? v : 0);
        _onNewGame = _ =>
        {
            ResetProgress();
            ResetScore();
        };
        // The end of a game drops the reward progress but leaves the score, which is zeroed only
        // when a new game starts.
        _onGameEnded = _ => ResetProgress();
        _onCheckReward = _ => CheckReward();
        _onGiftsSwitch = _ => ResetProgress();
        _onStartStage = p => OnStartStage(p is int s ? s : -1);
        _onMergeStarted = OnMergeStarted;
        _onStageCleared = _ => OnStageCleared();
        _onRewardClosed = OnRewardClosed;
    }

    /// <summary>Whether the account's gifts switch is on (the account information's, unless a test says otherwise).</summary>
    public Func<bool> IsGiftsSwitchOn { get; set; } = static () => InfoHelper.Instance.IsGiftsSwitchOn();

    /// <summary>Whether a reward window is open now (the reward receive pop-up, unless a test says otherwise).</summary>
    public Func<bool> IsRewardWindowOpen { get; set; } = RewardReceiveModel.IsReceiveUIShowing;

    /// <summary>Opens the reward window for a reached threshold; the window runs the given action when it closes.</summary>
    public Action<Action>? OpenReward { get; set; } = OpenRewardReceive;

    /// <summary>Offers a PayPal or an Amazon card reward, by the card draw, in the reward receive pop-up.</summary>
    public static void OpenRewardReceive(Action onClose)
    {
        var record = RewardFlowUtil.PickRewardCardKind() == RewardKinds.Amazon
            ? RewardFlowUtil.CreateAmazonReward()
            : RewardFlowUtil.CreatePayPalReward();
        // Set before the window opens, so the record already carries the action that reports back
        // to OnRewardClosed.
        record.onClose = onClose;
        RewardFlowUtil.OpenRewardReceive(record);
    }

    private ScheduleVO? Row => ScheduleVOModel.Instance.GetVO(scheduleId);

    /// <summary>
    /// The gifts switch chooses between two reward lists of the same row, and Interval follows the
    /// same choice; a missing row gives 0, hence no thresholds.
    /// </summary>
    public int RewardCount => Row is { } row ? (IsGiftsSwitchOn() ? row.rewardId : row.blackRewardId).Length : 0;

    public int Interval => Row is { } row ? (IsGiftsSwitchOn() ? row.interval : row.BlackInterval) : 0;

    public bool HasStageTask => stageTask.isActive;

    /// <summary>
    /// The score, merge and fruit conditions must hold together, and a condition the stage doesn't
    /// use stays at 0 and passes. With no task at all the result is therefore true, so check
    /// HasStageTask first.
    /// </summary>
    public bool IsStageTaskDone
    {
        get
        {
            if (PlayRecord.CurScore < stageTask.targetScore || stageTask.mergeCount > 0)
            {
                return false;
            }

            foreach (var count in stageTask.fruitCounts.Values)
            {
                if (count > 0)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The "ui://" address of the fruit's icon in the common package; null while that package is not loaded.</summary>
    public static string? GetFruitIconUrl(int level) =>
        Engine.UI.UIPackage.GetItemURL("A000_common", "fruit_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Thresholds are evenly spaced multiples of the interval: 3 rewards at interval 50 give 50,
    /// 100, 150.
    /// </summary>
    public int[] GetThresholds()
    {
        if (thresholds is null)
        {
            var count = RewardCount;
            var interval = Interval;
            thresholds = new int[count];
            for (var i = 0; i < count; i++)
            {
                thresholds[i] = interval * (i + 1);
            }
        }

        return thresholds;
    }

    public int GetMaxThreshold() => GetThresholds() is { Length: > 0 } t ? t[^1] : 0;

    /// <summary>
    /// -1 means that the row has no threshold left to reach.
    /// </summary>
    public int GetNextThreshold() => NextThresholdIndex() is var i and >= 0 ? GetThresholds()[i] : -1;

    public void ResetProgress()
    {
        // Cleared before the dispatch below, because PlayUI rebuilds its marks and bar maximum
        // from the thresholds inside that message.
        thresholds = null;
        progress = 0;
        shownProgress = 0;
        scheduleId = 1;
        rewardIndex = 0;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PlayCounterReset, 0);
    }

    public static void ResetScore() => PlayRecord.CurScore = 0;

    public void OnAddProfit(int value)
    {
        if (!IsGiftsSwitchOn())
        {
            return;
        }

        progress += value;
        CheckReward();
    }

    /// <summary>
    /// Shows the progress, or stops it at the next threshold and offers that reward. With
    /// thresholds 100 and 200 and a progress of 230, the bar is first held at 100; once that reward
    /// is closed, the next check holds it at 200.
    /// </summary>
    public void CheckReward()
    {
        var t = GetNextThreshold();
        // The row is used up, which OnRewardClosed leaves as it is when no profit exceeded its
        // end; the move to the next row happens here instead.
        if (t == -1)
        {
            NextSchedule();
            t = GetNextThreshold();
        }

        if (progress < t)
        {
            shownProgress = progress;
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.SetPlayPrgValue, shownProgress);
            return;
        }

        // One window at a time: progress keeps the added profit, and the check that runs on
        // CloseRewardReceiveUI picks it up.
        if (IsRewardWindowOpen())
        {
            return;
        }

        var index = NextThresholdIndex();
        var ids = Row is { } row ? (IsGiftsSwitchOn() ? row.rewardId : row.blackRewardId) : [];
        if (index < 0 || index >= ids.Length || RewardTypeVOModel.Instance.GetVO(ids[index]) is not { ppCard: 1 })
        {
            LogUtil.Log("获得下一个奖励有问题");
        }

        shownProgress = GetNextThreshold();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.SetPlayPrgValue, shownProgress);
        if (OpenReward is { } open)
        {
            open(_onRewardClosed);
        }
        else
        {
            LogUtil.LogWarning(Tag + "no reward window to open; the bar waits at its threshold");
        }
    }

    public void OnRewardClosed()
    {
        rewardIndex++;
        var count = RewardCount;
        // Moves on only if profit is left over beyond the row's end. With 3 rewards at interval
        // 100, a progress of 320 moves on now, while exactly 300 keeps the full row on show until
        // the next CheckReward.
        if (rewardIndex >= count && count * Interval < progress)
        {
            NextSchedule();
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PlayStepAdded, null);
    }

    public void NextSchedule()
    {
        // Row ids start at 1 and stop at the row count, so the last row repeats.
        scheduleId = Math.Min(scheduleId + 1, ScheduleVOModel.Instance.GetCount());
        // Only the surplus is carried over: a progress of 320 with 300 shown starts the next row
        // at 20. This must come before shownProgress is zeroed.
        progress -= shownProgress;
        rewardIndex = 0;
        thresholds = null;
        shownProgress = 0;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PlayCounterReset, 0);
    }

    public void OnStartStage(int stage)
    {
        // Cleared before the lookup, so a stage without a reward row ends up with no active task
        // rather than the previous stage's.
        stageTask.Clear();
        isStageCleared = false;
        if (LevelRewardVOModel.Instance.HasVO(stage) && LevelRewardVOModel.Instance.GetVO(stage) is { } row)
        {
            FillStageTasks(row);
        }
    }

    public void OnStageCleared()
    {
        isStageCleared = true;
        // Both messages carry the number of the stage just cleared and go out while the record and
        // stageTask still describe it; the step to the next stage follows.
        var stage = PlayRecord.Stage;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.LevelPassed, stage);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.CommonEvent, new CtrlCommonMsgData(CtrlCommonMsg.PassLevel, stage));
        PlayRecord.Stage = stage + 1;
        // Makes HasStageTask false, which stops PlayUI from sending PassLevel again for the same
        // stage.
        stageTask.Clear();
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        var ui = UICtrlDispatcher.Instance;
        ui.AddPriorityListener(UICtrlMsg.FruitDropped, _onAddProfit);
        ui.AddPriorityListener(UICtrlMsg.PlayFromMain, _onNewGame);
        ui.AddPriorityListener(UICtrlMsg.PlayAgain, _onNewGame);
        ui.AddPriorityListener(UICtrlMsg.GameOver, _onGameEnded);
        // Last, so the check for a further reached threshold comes after the message's other
        // listeners.
        ui.AddLastListener(UICtrlMsg.CloseRewardReceiveUI, _onCheckReward);
        CtrlDispatcher.Instance.AddListener(CtrlMsg.GiftsSwitchChanged, _onGiftsSwitch);
        ui.AddPriorityListener(UICtrlMsg.StartPlay, _onStartStage);
        ui.AddPriorityListener(UICtrlMsg.FruitMerged, _onMergeStarted);
        ui.AddPriorityListener(UICtrlMsg.PassLevel, _onStageCleared);
    }

    protected override void RemoveListener()
    {
        // Each removal must match its registration in both the listener kind (priority, last or
        // plain) and the delegate.
        var ui = UICtrlDispatcher.Instance;
        ui.RemovePriorityListener(UICtrlMsg.FruitDropped, _onAddProfit);
        ui.RemovePriorityListener(UICtrlMsg.PlayFromMain, _onNewGame);
        ui.RemovePriorityListener(UICtrlMsg.PlayAgain, _onNewGame);
        ui.RemovePriorityListener(UICtrlMsg.GameOver, _onGameEnded);
        ui.RemoveLastListener(UICtrlMsg.CloseRewardReceiveUI, _onCheckReward);
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.GiftsSwitchChanged, _onGiftsSwitch);
        ui.RemovePriorityListener(UICtrlMsg.StartPlay, _onStartStage);
        ui.RemovePriorityListener(UICtrlMsg.FruitMerged, _onMergeStarted);
        ui.RemovePriorityListener(UICtrlMsg.PassLevel, _onStageCleared);
    }

    /// <summary>
    /// Finds the first untaken threshold whose lower bound the shown progress has reached. With
    /// 100, 200, 300, one reward taken and 100 shown, index 0 is skipped and index 1 matches, since
    /// 100 &gt;= 100 and 100 &lt; 200. An empty row gives -1.
    /// </summary>
    private int NextThresholdIndex()
    {
        var t = GetThresholds();
        if (rewardIndex >= t.Length)
        {
            return -1;
        }

        var prev = 0;
        for (var i = 0; i < t.Length; i++)
        {
            if (i >= rewardIndex && shownProgress >= prev && prev < t[i])
            {
                return i;
            }

            prev = t[i];
        }

        return -1;
    }

    private void OnMergeStarted(object? payload)
    {
        if (payload is not int level || !stageTask.isActive)
        {
            return;
        }

        // Counts may fall below zero when merges exceed the target, so readers compare with "> 0"
        // rather than with zero.
        stageTask.mergeCount--;
        if (stageTask.fruitCounts.TryGetValue(level, out var count))
        {
            stageTask.fruitCounts[level] = count - 1;
        }
    }

    internal void FillStageTasks(LevelRewardVO row)
    {
        stageTask.isActive = true;
        foreach (var id in row.stageTask)
        {
            // Unknown ids are skipped, and so is a task already in the list, so a repeated id
            // can't double its counts.
            if (!LevelTaskVOModel.Instance.HasVO(id) || LevelTaskVOModel.Instance.GetVO(id) is not { } task || stageTask.tasks.Contains(task))
            {
                continue;
            }

            var v = task.taskValue;
            if (v.Length == 0)
            {
                continue;
            }

            if (task.taskType == 2)
            {
                // The number of values decides their meaning: [20] is 20 merges of any level, [3,
                // 5] is level 3 five times, [3, 4, 6] draws the count from 4 and 6, and [2, 5, 4,
                // 6] draws the level from 2 and 5 as well.
                switch (v.Length)
                {
                    case 1:
                        stageTask.mergeCount = v[0];
                        break;
                    case 2:
                        AddFruitTask(v[0], v[1]);
                        break;
                    case 3:
                        AddFruitTask(v[0], RandomUtil.Range(v[1], v[2]));
                        break;
                    case 4:
                        var level = RandomUtil.Range(v[0], v[1]);
                        AddFruitTask(level, RandomUtil.Range(v[2], v[3]));
                        break;
                }
            }
            else if (task.taskType == 1)
            {
                if (v.Length == 1)
                {
                    // Assigned, not added: of several score tasks the last one read sets the
                    // target, unlike fruit counts, which add up.
                    stageTask.targetScore = v[0];
                }
                else if (v.Length == 2)
                {
                    stageTask.targetScore = RandomUtil.Range(v[0], v[1]);
                }
            }

            stageTask.tasks.Add(task);
        }
    }

    // a second task on a level already asked for adds its count to it, so the rest of the stage's tasks are still read
    private void AddFruitTask(int level, int count)
    {
        // TryAdd leaves an existing entry untouched, so counts of 2 and 4 for one level end as 6.
        if (!stageTask.fruitCounts.TryAdd(level, count))
        {
            LogUtil.LogWarning(Tag + "two tasks of one stage name fruit level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + "; their counts are added");
            stageTask.fruitCounts[level] += count;
        }
    }
}
