/*
 * Both buttons share one click handler, which compares the event's sender by reference and passes
 * the request to the controller: btn_feedback sends feedback and button3 closes the dialog. OnBind
 * has to run before OnOpenBefore, because the handlers are attached to the typed component it
 * stores.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Dialogs;

/// <summary>Feedback dialog: the feedback button asks the channel and leaves the dialog open.</summary>
public sealed class FeedBackUI : BaseUI
{
    public FeedBackUI(FeedBackUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "FeedBackUI";
        this.uiCtrl = uiCtrl;
    }

    public FeedBackUICtrl uiCtrl { get; }

    public CS602_rateUs.com_feedBack? FeedBackComponent { get; private set; }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS602_rateUs";
        info.ComponentName = "com_feedBack";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
    }

    /// <summary>
    /// The cast gives null when the root is another component type; OnOpenBefore then attaches no
    /// handlers instead of throwing.
    /// </summary>
    protected override void OnBind() => FeedBackComponent = RootComponent as CS602_rateUs.com_feedBack;

    protected override void OnOpenBefore(object? argument)
    {
        if (FeedBackComponent is null)
        {
            return;
        }

        FeedBackComponent.button3.onClick.Add(OnClick);
        FeedBackComponent.btn_feedback.onClick.Add(OnClick);
    }

    private void OnClick(EventContext context)
    {
        if (FeedBackComponent is null)
        {
            return;
        }

        if (ReferenceEquals(context.sender, FeedBackComponent.btn_feedback))
        {
            uiCtrl.SendFeedback();
        }
        else if (ReferenceEquals(context.sender, FeedBackComponent.button3))
        {
            uiCtrl.CloseUI(null);
        }
    }
}
