/*
 * Connects the open and close messages to the single activity view, which the base class manages.
 * An info update refreshes the check-in title in the model, independent of whether the view is
 * open.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Features.Activity;

/// <summary>Opens the activity centre (once while it stands), closes it, and keeps the check-in title current.</summary>
public sealed class ActivityUICtrl : SingleViewUICtrl<ActivityUI>
{
    /// <summary>
    /// Null when the module has no such model; the title refresh is then skipped.
    /// </summary>
    private ActivityModel? _model;

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenActivityUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseActivityUI;

    protected override ActivityUI CreateView() => new ActivityUIEx(this);

    protected override void OnInit() => _model = ModuleMgr?.GetModel(ModelNames.ActivityModel) as ActivityModel;

    protected override void OnDispose() => _model = null;

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenActivityUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseActivityUI, CloseUI);
        // Needed because the gifts switch may change after the titles were built.
        CtrlDispatcher!.AddListener(CtrlMsg.InfoUpdated, OnInfoUpdated);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenActivityUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseActivityUI, CloseUI);
        CtrlDispatcher!.RemoveListener(CtrlMsg.InfoUpdated, OnInfoUpdated);
    }

    /// <summary>
    /// Changes the stored title only; a row already drawn shows it at its next refresh.
    /// </summary>
    private void OnInfoUpdated(object? _) => _model?.RefreshCheckInTitle();
}
