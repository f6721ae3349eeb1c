/*
 * OnOpenBefore attaches one handler to both buttons of the component that OnBind stored, so
 * binding has to come first. A click is told apart by the identity of its sender and handed to the
 * controller, which opens the store page or closes the dialog.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Dialogs;

/// <summary>Full rating dialog: the rate button opens the store page and leaves the dialog open.</summary>
public sealed class FullRateUI : BaseUI
{
    public FullRateUI(FullRateUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "FullRateUI";
        this.uiCtrl = uiCtrl;
    }

    public FullRateUICtrl uiCtrl { get; }

    public CS602_rateUs.com_fullRate? FullRateComponent { get; private set; }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS602_rateUs";
        info.ComponentName = "com_fullRate";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
    }

    protected override void OnBind() => FullRateComponent = RootComponent as CS602_rateUs.com_fullRate;

    protected override void OnOpenBefore(object? argument)
    {
        if (FullRateComponent is null)
        {
            return;
        }

        FullRateComponent.button2.onClick.Add(OnClick);
        FullRateComponent.button3.onClick.Add(OnClick);
    }

    private void OnClick(EventContext context)
    {
        if (FullRateComponent is null)
        {
            return;
        }

        // button3 carries the rating action here and button2 closes, so check the roles in this
        // method before changing the layout.
        if (ReferenceEquals(context.sender, FullRateComponent.button3))
        {
            uiCtrl.GoRate();
        }
        else if (ReferenceEquals(context.sender, FullRateComponent.button2))
        {
            uiCtrl.CloseUI(null);
        }
    }
}
