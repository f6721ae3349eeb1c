namespace FruitMerge.Client.Features.Activity;

/// <summary>The activity centre its UI ctrl builds: takes the close button and the entry list of the bound component.</summary>
public sealed class ActivityUIEx : ActivityUI
{
    public ActivityUIEx(ActivityUICtrl uiCtrl)
        : base(uiCtrl)
    {
    }

    protected override void OnBind()
    {
        var centre = RootComponent as CS606_sprintActivity.com_sprintActivity;
        EntryList = centre?.list5;
        CloseButton = centre?.button4;
        base.OnBind();
    }
}
