/*
 * Ties the task screen to the message system: the open and close messages reach the base class's
 * OpenUI and CloseUI, and a task change redraws the view. AddListener and RemoveListener must name
 * the same three pairs, or a handler stays registered after removal.
 */
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Features.Tasks;

/// <summary>Opens and closes the task screen and redraws it when the shown rows change.</summary>
public sealed class TaskAchievenmentUICtrl : SingleViewUICtrl<TaskAchievenmentUI>
{
    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenTaskAchievenmentUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseTaskAchievenmentUI;

    protected override TaskAchievenmentUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    /// <summary>
    /// Disposal closes the screen too, so it does not outlive its ctrl.
    /// </summary>
    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenTaskAchievenmentUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseTaskAchievenmentUI, CloseUI);
        CtrlDispatcher!.AddListener(CtrlMsg.TaskAchievementChanged, OnTaskListChanged);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenTaskAchievenmentUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseTaskAchievenmentUI, CloseUI);
        CtrlDispatcher!.RemoveListener(CtrlMsg.TaskAchievementChanged, OnTaskListChanged);
    }

    /// <summary>
    /// The payload is not read: the view takes the shown rows from the model again, and without a
    /// view nothing happens.
    /// </summary>
    private void OnTaskListChanged(object? payload) => View?.RefreshView();
}
