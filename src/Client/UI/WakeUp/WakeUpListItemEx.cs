using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.WakeUp;

/// <summary>The row the wake-up view builds: takes the three texts and the head loader.</summary>
public sealed class WakeUpListItemEx : WakeUpListItem
{
    public WakeUpListItemEx(GComponent row)
        : base(row)
    {
    }

    public override void OnBind()
    {
        PendingText = View?.text3;
        NickText = View?.text7;
        CommissionText = View?.text1;
        HeadLoader = View?.loader6;
    }
}
