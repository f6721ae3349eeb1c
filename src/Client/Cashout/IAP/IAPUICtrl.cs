/*
 * Runs the life of a single view for subclasses that supply the message ids, an optional event
 * name and CreateView. The open message leads to OpenUI, which checks the current view and CanOpen
 * before creating and opening a new one; the close message leads to CloseUI.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util.Consts;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>
/// The purchase exchange's UI ctrls: one view, opened by one message and closed by another; a second open while the
/// view is there does nothing.
/// </summary>
public abstract class IAPUICtrl<TView> : BaseUICtrl
    where TView : BaseUI
{
    private readonly uint _openId;
    private readonly uint _closeId;
    private readonly string? _openEvent;
    private readonly bool _closesByMsg;

    protected IAPUICtrl(uint openId, uint closeId, string? openEvent, bool closesByMsg = false)
    {
        _openId = openId;
        _closeId = closeId;
        _openEvent = openEvent;
        _closesByMsg = closesByMsg;
    }

    /// <summary>
    /// May still hold a view that has closed by itself, so readers must check IsClosed as well as
    /// null.
    /// </summary>
    public TView? View { get; private set; }

    /// <summary>
    /// Gives 0 unless the subclass asked for closesByMsg; the listeners below are added either way.
    /// </summary>
    public override uint GetOpenMsgId(string viewName) => _closesByMsg ? _openId : 0;

    public override uint GetCloseMsgId(string viewName) => _closesByMsg ? _closeId : 0;

    public override void OpenUI(object? argument)
    {
        if (View is { IsClosed: false } || !CanOpen())
        {
            return;
        }

        View = CreateView();
        View.Open(argument);
        // Reached only after a view was opened, so refused and repeated opens are not logged.
        if (_openEvent is not null)
        {
            CoreSDK.Current?.LogNormal(NewYearLossKey.Key, _openEvent);
        }
    }

    public override void CloseUI(object? argument)
    {
        var view = View;
        // Forgotten before Close runs, so code called during the closing finds no view here.
        View = null;
        if (view is { IsClosed: false })
        {
            view.Close();
        }
    }

    protected abstract TView CreateView();

    protected virtual bool CanOpen() => true;

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(_openId, OpenUI);
        UICtrlDispatcher.AddListener(_closeId, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(_openId, OpenUI);
        UICtrlDispatcher.RemoveListener(_closeId, CloseUI);
    }
}
