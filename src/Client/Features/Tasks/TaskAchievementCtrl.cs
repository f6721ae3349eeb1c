using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Tasks;

/// <summary>
/// Grants task claims and rebuilds the rows the task screen shows; also counts the invitations into their task.
/// A claim whose record already exists is refused, so a chain's last row never pays twice.
/// </summary>
public sealed class TaskAchievementCtrl : BaseCtrl
{
    public const string Tag = "[TaskAchievementCtrl]";

    /// <summary>The column the diamonds of a claim are booked against.</summary>
    public const string RewardField = "reward";

    private TaskAchievementConfigModel? _model;

    /// <summary>Grants the diamonds of a claim (amount, row, column); the diamond congratulation flow unless a test sets another.</summary>
    public static Action<int, TaskVO, string>? GrantDiamonds { get; set; }

    static TaskAchievementCtrl() => RunState.OnRunEnd(typeof(TaskAchievementCtrl), static () => GrantDiamonds = null);

    protected override void OnInit()
    {
        _model = ModuleMgr?.GetModel(ModelNames.TaskAchievementConfigModel) as TaskAchievementConfigModel;
    }

    protected override void OnDispose()
    {
        _model = null;
    }

    protected override void AddListener()
    {
        CtrlDispatcher!.AddListener(CtrlMsg.PreferencesInited, OnPreferencesReady);
        CtrlDispatcher.AddListener(CtrlMsg.ShowSceneBefore, OnRefresh);
        CtrlDispatcher.AddListener(CtrlMsg.TaskProgressAdded, OnRefresh);
        CtrlDispatcher.AddListener(CtrlMsg.TaskItemClicked, OnClaim);
        CtrlDispatcher.AddListener(CtrlMsg.ModuleControlChanged, OnNewDay);
        CtrlDispatcher.AddListener(CtrlMsg.InviteCountChanged, OnInviteCount);
        CtrlDispatcher.AddListener(CtrlMsg.ShowScene, OnAfterShowScene);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher!.RemoveListener(CtrlMsg.PreferencesInited, OnPreferencesReady);
        CtrlDispatcher.RemoveListener(CtrlMsg.ShowSceneBefore, OnRefresh);
        CtrlDispatcher.RemoveListener(CtrlMsg.TaskProgressAdded, OnRefresh);
        CtrlDispatcher.RemoveListener(CtrlMsg.TaskItemClicked, OnClaim);
        CtrlDispatcher.RemoveListener(CtrlMsg.ModuleControlChanged, OnNewDay);
        CtrlDispatcher.RemoveListener(CtrlMsg.InviteCountChanged, OnInviteCount);
        CtrlDispatcher.RemoveListener(CtrlMsg.ShowScene, OnAfterShowScene);
    }

    /// <summary>Rebuilds the shown rows and tells the screen.</summary>
    public void RefreshShown()
    {
        _model?.RebuildShown();
        CtrlDispatcher?.Dispatch(CtrlMsg.TaskAchievementChanged, null);
    }

    /// <summary>Records the claim, grants its diamonds and rebuilds the rows; false when the row is already claimed.</summary>
    public bool Claim(TaskVO row)
    {
        var helper = TaskAchievementHelper.Instance;
        var added = row.isAchieve
            ? helper.RecordAchievementClaim(row.taskKey, row.value, row.GetTaskRewardData())
            : helper.RecordDailyClaim(row.taskKey, row.value, row.GetTaskRewardData());
        if (!added)
        {
            LogUtil.LogWarning($"{Tag}task {row.id} ({row.taskKey} {row.value}) is already claimed");
            RefreshShown();
            return false;
        }

        if (GrantDiamonds is { } grant)
        {
            grant(row.reward, row, RewardField);
        }
        else
        {
            TaskDiamondReward.Grant(row.reward, row, RewardField);
        }

        // the screen moves on at once; the reward flow runs behind it
        RefreshShown();
        return true;
    }

    private void OnPreferencesReady(object? payload) => TaskAchievementHelper.Instance.Init();

    private void OnRefresh(object? payload) => RefreshShown();

    private void OnClaim(object? payload)
    {
        if (payload is TaskVO row)
        {
            Claim(row);
        }
    }

    private void OnNewDay(object? payload)
    {
        // the server's copy of the record resets the day's maps; the client only re-sends them
        var prefs = PreferencesMgr.Instance;
        prefs.SaveDaily();
        prefs.SaveClaim_dailytasks();
        CtrlDispatcher?.Dispatch(CtrlMsg.TaskAchievementChanged, null);
    }

    private void OnInviteCount(object? payload)
    {
        if (payload is int count)
        {
            TaskAchievementHelper.Instance.RaiseCount(TaskKeys.Invite_N_Friends, count);
        }
    }

    private void OnAfterShowScene(object? payload)
    {
        var info = ModuleMgr?.GetModel(ModelNames.InfoModel) as InfoModel;
        TaskAchievementHelper.Instance.RaiseCount(TaskKeys.Invite_N_Friends, info?.GetInvite()?.count ?? 0);
    }
}
