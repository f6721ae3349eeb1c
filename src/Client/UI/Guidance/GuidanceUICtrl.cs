/*
 * Opens and closes the single guidance view in answer to two dispatcher messages, which
 * AddListener binds to OpenUI and CloseUI. Both methods work on _view, which holds the current
 * view or null. The logged flag tells whether _view is null, so "False" after opening means a view
 * is held.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.UI.Guidance;

/// <summary>Shows guidance steps: a new step always replaces the one on screen.</summary>
public sealed class GuidanceUICtrl : BaseUICtrl
{
    private GuidanceUI? _view;

    public GuidanceUI? View => _view;

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenGuidanceUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseGuidanceUI;

    public override void OpenUI(object? argument)
    {
        if (_view is not null)
        {
            // The field is emptied before Close, so a CloseUI call made while the old view closes
            // finds nothing to close again.
            var old = _view;
            _view = null;
            old.Close();
        }

        _view = new GuidanceUI(this);
        _view.Open(argument);
        LogUtil.Log("[GuidanceUICtrl] OpenUI:" + (_view is null ? "True" : "False"));
    }

    public override void CloseUI(object? argument)
    {
        if (_view is { IsClosed: false })
        {
            _view.Close();
        }

        // Close may leave the view still open, so the reference is dropped only once IsClosed
        // reads true.
        if (_view is { IsClosed: true })
        {
            _view = null;
        }

        LogUtil.Log("[GuidanceUICtrl] CloseUI:" + (_view is null ? "True" : "False"));
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenGuidanceUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseGuidanceUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenGuidanceUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseGuidanceUI, CloseUI);
    }
}
