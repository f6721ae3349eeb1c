/*
 * Holds one prop receive view at a time: OpenUI builds it when none is held, and CloseUI lets it
 * go so that a later open builds a new one.
 */
using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.UI.Reward;

/// <summary>Holds the prop receive view; no message opens or closes it yet (both ids are 0).</summary>
public sealed class PropReceiveUICtrl : BaseUICtrl
{
    private PropReceiveUI? _view;

    public PropReceiveUI? View => _view;

    /// <summary>
    /// Has no setter and no initialiser, so it stays 0, and GetOpenMsgId returns that for whatever
    /// view name it is given.
    /// </summary>
    public uint OpenMsgId { get; }

    public uint CloseMsgId { get; }

    public override uint GetOpenMsgId(string viewName) => OpenMsgId;

    public override uint GetCloseMsgId(string viewName) => CloseMsgId;

    public override void OpenUI(object? argument)
    {
        if (_view is not null)
        {
            return;
        }

        _view = new PropReceiveUI(this);
        _view.Open(argument);
    }

    public override void CloseUI(object? argument)
    {
        var view = _view;
        _view = null;
        if (view is { IsClosed: false })
        {
            view.Close();
        }
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
