using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;

namespace FruitMerge.Client.UI.Dialogs;

/// <summary>The end of the rating flow for a low star: a feedback button that hands over to the channel.</summary>
public sealed class FeedBackUICtrl : SingleViewUICtrl<FeedBackUI>
{


    protected override FeedBackUI CreateView() => new(this);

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
