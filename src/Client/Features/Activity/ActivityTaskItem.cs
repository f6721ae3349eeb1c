/*
 * Shows one activity entry in a list row and starts it on a click. SetData stores the entry,
 * Refresh draws it, and Go chooses the action by the entry's jump key. A derived class assigns the
 * controls; those left null are skipped.
 */
using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Features.CheckIn;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Native;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Activity;

/// <summary>One entry of the activity centre: its title, icon, the check-in's days left and the go button that starts it.</summary>
public class ActivityTaskItem : BaseListItem<CS606_sprintActivity.com_sprintActivityList>
{
    public ActivityTaskItem(GComponent row)
        : base(row)
    {
    }

    /// <summary>
    /// Null when SetData got something else than a ShareConfigVO. Refresh then leaves the row as it
    /// was, and Go matches no case.
    /// </summary>
    public ShareConfigVO? Entry { get; private set; }

    protected GTextField? TitleText { get; set; }

    protected GTextField? CountdownText { get; set; }

    protected GLoader? IconLoader { get; set; }

    protected GButton? GoButton { get; set; }

    /// <summary>The check-in days the server counts for the cycle.</summary>
    public static int CheckInDaysDone() => CheckInDataMgr.Instance.GetDay();

    /// <summary>
    /// With 7 days in the cycle and 3 done this gives 4.
    /// </summary>
    public static int CheckInDaysLeft() => CheckInDataMgr.Instance.GetDayCount() - CheckInDaysDone();

    public static string CountdownLabel(int days) => string.Format(CultureInfo.InvariantCulture, "In {0} Days", days);

    public override void SetData(object? data)
    {
        // Stored before the base call, so whatever the base does with the data already sees the
        // new entry.
        Entry = data as ShareConfigVO;
        base.SetData(data);
    }

    public override void Refresh()
    {
        if (Entry is not { } entry)
        {
            return;
        }

        var isCheckIn = entry.jump == ActivityModel.CheckIn;
        TitleText?.text = ActivityModel.Instance?.GetTitle(entry.jump) ?? string.Empty;
        // The icon name is the jump key in lower case: "CheckIn" asks for "icon_checkin". A new
        // key needs an icon named this way.
        IconLoader?.url = CommonUIAssets.Instance.GetCommonItemURL("icon_" + entry.jump.ToLowerInvariant());
        if (CountdownText is not null)
        {
            // Set for every entry, because a list row can be reused and would otherwise keep the
            // countdown of a check-in.
            CountdownText.visible = isCheckIn;
            CountdownText.text = isCheckIn ? CountdownLabel(CheckInDaysLeft()) : string.Empty;
        }

        // The button disappears only for a check-in whose days are all done, for example 7 of 7;
        // other entries keep it.
        GoButton?.visible = !isCheckIn || CheckInDaysDone() != CheckInDataMgr.Instance.GetDayCount();
    }

    /// <summary>Starts the entry: the check-in or the invitation screen, or the follow-us page in the browser.</summary>
    public void Go()
    {
        switch (Entry?.jump)
        {
            case ActivityModel.CheckIn:
                UICtrlDispatcher.Dispatch(UICtrlMsg.OpenCheckInUI, null);
                break;
            case ActivityModel.Invite:
                UICtrlDispatcher.Dispatch(UICtrlMsg.OpenInviteUI, null);
                break;
            case ActivityModel.Facebook or ActivityModel.Instagram or ActivityModel.Twitter or ActivityModel.Youtube:
                // Open returns false for an address it does not take, and the entry's link is then
                // logged instead.
                if (!ExternalUrl.Open(Entry.androidLink))
                {
                    LogUtil.LogError("[ActivityTaskItem]not an http(s) address, not opened: " + Entry.androidLink);
                }

                break;
        }
    }

    /// <summary>
    /// Set replaces the earlier click handlers, so calling this again does not make one click start
    /// the entry twice.
    /// </summary>
    public override void AddListener() => GoButton?.onClick.Set(Go);

    public override void RemoveListener() => GoButton?.onClick.Clear();
}
