using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;

namespace FruitMerge.Client.UI.Dialogs;

/// <summary>The end of the rating flow for the top star: a button to the application's store page.</summary>
public sealed class FullRateUICtrl : SingleViewUICtrl<FullRateUI>
{


    protected override FullRateUI CreateView() => new(this);

    public void GoRate() => Channel.current?.OpenStorePage();

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenFullRateUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseFullRateUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenFullRateUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseFullRateUI, CloseUI);
    }
}
