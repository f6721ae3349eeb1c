using System.Numerics;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Guidance;

/// <summary>
/// Beginner guidance: whether the player still needs a group, the step requests of the feature views, and the end
/// of a group, which the player record keeps and the server learns at once. It keeps no state of its own.
/// </summary>
public sealed class GuidanceModel : BaseModel
{
    public const string ViewName = "GuidanceUI";

    // a first condition entry of -1 stands for every group below this one
    public const int AllEarlierGroups = -1;

    /// <summary>Whether the fast exchange is open; the IAP exchange answers it once it runs.</summary>
    public static bool IsFastExchangeOpen() => LobbyGates.IsFastExchangeOpen();

    /// <summary>
    /// Asks for one step. True when it was posted: guidance is on for this player, the group is not done, it is in
    /// the table and the groups it waits for are done.
    /// </summary>
    public bool OpenUI(
        int groupId,
        int guidanceId,
        BaseUI? view,
        GObject? target,
        Action? callback,
        GuideHandDirection handDirection = GuideHandDirection.UP,
        bool showMask = false,
        Vector3? position = null,
        bool showHand = true,
        bool showClickArea = true)
    {
        if (!CommonActivityVOStatic.isOpenGuidance || !PreferencesMgr.Instance.GetIsNeedGuidance()
            || !InfoHelper.Instance.IsGiftsSwitchOn() || IsGuideDone(groupId))
        {
            return false;
        }

        var groups = GuidanceGroupVOModel.Instance;
        if (!groups.HasVO(groupId))
        {
            LogUtil.LogError("[GuidanceModel]no guidance group " + groupId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return false;
        }

        if (!ArePrerequisitesDone(groupId, groups.GetVO(groupId)!.condition))
        {
            return false;
        }

        var record = new GuidanceStepRecord
        {
            groupId = groupId,
            guidanceId = guidanceId,
            view = view,
            target = target,
            callback = callback,
            handDirection = handDirection,
            showMask = showMask,
            position = position,
            showHand = showHand,
            showClickArea = showClickArea,
        };
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGuidanceUI, record);
        return true;
    }

    /// <summary>Without guidance for this player every group counts as done.</summary>
    public bool IsGuideDone(int groupId)
    {
        var prefs = PreferencesMgr.Instance;
        if (!CommonActivityVOStatic.isOpenGuidance || !prefs.GetIsNeedGuidance())
        {
            return true;
        }

        return prefs.GetGuidanceGroup().Contains(groupId);
    }

    /// <summary>Closes the guidance view, records the group once and sends it now, then announces the end.</summary>
    public void FinishGuidanceGroup(int groupId)
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseGuidanceUI, null);
        MarkGuidanceGroupDone(groupId);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.GuidanceStart, new GuidanceKeyRecord { groupId = groupId });
    }

    public void MarkGuidanceGroupDone(int groupId)
    {
        var prefs = PreferencesMgr.Instance;
        var done = prefs.GetGuidanceGroup();
        if (done.Contains(groupId))
        {
            LogUtil.LogError("新手引导数据已存在!!!");
            return;
        }

        done.Add(groupId);
        prefs.SaveGuidanceGroup();
        prefs.FlushPreferences(null);
    }

    public bool IsGuidanceShowing() => UIMgr.HasInstance && UIMgr.Instance!.IsExistUI(ViewName);

    /// <summary>True once every forced group is done, or when this player gets no guidance.</summary>
    public bool IsAllGuidanceDone()
    {
        if (!CommonActivityVOStatic.isOpenGuidance || !PreferencesMgr.Instance.GetIsNeedGuidance())
        {
            return true;
        }

        foreach (var group in GuidanceGroupVOModel.Instance.GetVOList())
        {
            if (group.force && !IsGuideDone(group.id))
            {
                return false;
            }
        }

        return true;
    }

    // the reward screen points at its claim button and ends group 1 through these
    protected override void OnInit()
    {
        RewardGuidance.ShowClaimStep = ShowClaimStep;
        RewardGuidance.FinishGroup = FinishGuidanceGroup;
    }

    protected override void OnDispose()
    {
        RewardGuidance.ShowClaimStep = null;
        RewardGuidance.FinishGroup = null;
    }

    private void ShowClaimStep(BaseUI view, GObject claim) =>
        OpenUI(RewardGuidance.FirstGroup, RewardGuidance.ClaimStep, view, claim, null, GuideHandDirection.Down, showMask: false, position: null, showHand: true, showClickArea: false);

    // runs before the normal listeners of the same message, so the views opened by it see the decided need
    protected override void AddListener() => CtrlDispatcher!.AddPriorityListener(CtrlMsg.ShowSceneBefore, OnShowScene);

    protected override void RemoveListener() => CtrlDispatcher!.RemovePriorityListener(CtrlMsg.ShowSceneBefore, OnShowScene);

    private bool ArePrerequisitesDone(int groupId, int[] condition)
    {
        if (condition.Length == 0)
        {
            return true;
        }

        if (condition[0] == AllEarlierGroups)
        {
            for (var id = 1; id < groupId; id++)
            {
                if (!IsGuideDone(id))
                {
                    return false;
                }
            }

            return true;
        }

        foreach (var id in condition)
        {
            if (!IsGuideDone(id))
            {
                return false;
            }
        }

        return true;
    }

    private void OnShowScene(object? payload)
    {
        if (ModuleMgr?.GetModel(ModelNames.LoginModel) is not LoginModel login)
        {
            return;
        }

        var giftsOn = InfoHelper.Instance.IsGiftsSwitchOn();
        var open = CommonActivityVOStatic.isOpenGuidance;
        LogUtil.Log("是否新用户:" + BoolText(login.isFirstLogin) + "," + BoolText(giftsOn) + "," + BoolText(open));
        var prefs = PreferencesMgr.Instance;
        if (login.isFirstLogin && giftsOn && open && IsFastExchangeOpen())
        {
            prefs.SetIsNeedGuidance(true);
        }

        if (prefs.GetIsNeedGuidance() && !open)
        {
            prefs.SetIsNeedGuidance(false);
        }

        LogUtil.Log("游戏开始数据:" + BoolText(prefs.GetIsNeedGuidance()));
    }

    private static string BoolText(bool value) => value ? "True" : "False";
}
