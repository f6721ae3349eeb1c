using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.UI;

/// <summary>
/// A UI ctrl of one view: opening makes it once (a second open while it stands does nothing); closing lets it go. A
/// held view that was closed elsewhere (all views closing at once) is dropped, so the next open makes a new one.
/// </summary>
public abstract class SingleViewUICtrl<TView> : BaseUICtrl
    where TView : BaseUI
{
    private TView? _view;

    public TView? View => _view;

    public override void OpenUI(object? argument)
    {
        if (_view is { IsClosed: false })
        {
            return;
        }

        _view = CreateView();
        _view.Open(argument);
    }

    public override void CloseUI(object? argument)
    {
        if (_view is null)
        {
            return;
        }

        var view = _view;
        _view = null;
        if (!view.IsClosed)
        {
            view.Close();
        }
    }

    protected abstract TView CreateView();
}
