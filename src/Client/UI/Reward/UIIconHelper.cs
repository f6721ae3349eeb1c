/*
 * Keeps four static UI flags: two are plain settable properties, the other two change through
 * their Set methods. Those methods store the flag first and announce it only when it turns false,
 * so a listener already reads the new value. Reset restores the defaults without any message.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.UI.Reward;

/// <summary>UI state switches shared between views; turning the update view or the reward animation off is announced.</summary>
public static class UIIconHelper
{
    /// <summary>
    /// Runs before the first access to any member, so Reset is registered before a flag can change.
    /// </summary>
    static UIIconHelper() => RunState.OnRunEnd(typeof(UIIconHelper), Reset);

    public static bool broadcastEnabled { get; set; } = true;

    public static bool rewardTransitionMask { get; set; } = true;

    public static bool updateUIOpen { get; private set; }

    public static bool rewardTransitionPlaying { get; private set; }

    public static void SetUpdateUIOpen(bool open)
    {
        updateUIOpen = open;
        if (open)
        {
            return;
        }

        LogUtil.Log("我关闭了更新界面");
        // Under WeakNetworkPlay the closing is logged but no message goes out.
        if (!ProjectConst.WeakNetworkPlay)
        {
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.UpdateUIClosed, null);
        }
    }

    /// <summary>
    /// The old value is not compared: passing false twice dispatches twice.
    /// </summary>
    public static void SetRewardTransitionPlaying(bool playing)
    {
        rewardTransitionPlaying = playing;
        if (!playing)
        {
            LogUtil.Log("我停止了动画界面");
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.AnimationUIStopped, null);
        }
    }

    internal static void Reset()
    {
        broadcastEnabled = true;
        rewardTransitionMask = true;
        updateUIOpen = false;
        rewardTransitionPlaying = false;
    }
}
