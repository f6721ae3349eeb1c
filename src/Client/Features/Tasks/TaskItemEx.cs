/*
 * Draws one task line from its TaskVO and the player record, and reports a press of the claim
 * button as a TaskItemClicked message. The line grants nothing itself; it only decides whether the
 * button can be pressed.
 */
using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Tasks;

/// <summary>One task line: its name, its diamonds, its progress and the claim button, live once the task is finished.</summary>
public sealed class TaskItemEx : BaseListItem<CS601_taskAchievements.com_taskItem>
{
    public TaskItemEx(GComponent line)
        : base(line)
    {
    }

    public TaskVO? Task => Data as TaskVO;

    public override void OnBind()
    {
        if (View is null)
        {
            return;
        }

        // Cleared first, so binding again does not leave two handlers that send the click twice.
        View.button4.onClick.Clear();
        View.button4.onClick.Add(OnClaimClick);
    }

    public override void Refresh()
    {
        if (Task is not { } task || View is null)
        {
            return;
        }

        var record = task.GetRecord();
        // Capped at the target for display: a record of 7 against a target of 5 reads "5/5".
        var progress = Math.Min(record, task.value);
        View.text5.text = task.GetName();
        View.text6.text = "×" + task.reward.ToString(CultureInfo.InvariantCulture);
        // The bar runs from 0 to 100, so 2 of 3 gives about 66.7; a target of 0 or less counts as
        // full, which also avoids dividing by zero.
        View.progressBar3.value = task.value > 0 ? progress * 100.0 / task.value : 100.0;
        View.text8.text = progress.ToString(CultureInfo.InvariantCulture) + "/" + task.value.ToString(CultureInfo.InvariantCulture);
        var canClaim = record >= task.value && !task.IsClaim();
        View.button4.grayed = !canClaim;
        View.button4.touchable = canClaim;
    }

    private void OnClaimClick()
    {
        if (Task is { } task)
        {
            CtrlDispatcher.Dispatch(CtrlMsg.TaskItemClicked, task);
        }
    }
}
