using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;

namespace FruitMerge.Client.UI.Dialogs;

/// <summary>The end of the rating flow for a low star: a feedback button that hands over to the channel.</summary>
public sealed class FeedBackUICtrl : BaseUICtrl
{
    private FeedBackUI? _view;

    public FeedBackUI? View => _view;

    public override void OpenUI(object? argument)
    {
        if (_view is not null)
        {
            return;
        }

        _view = new FeedBackUI(this);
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
        view.Close();
    }

    public void SendFeedback() => Channel.current?.Feedback(string.Empty);

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenFeedBackUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseFeedBackUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenFeedBackUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseFeedBackUI, CloseUI);
    }
}
