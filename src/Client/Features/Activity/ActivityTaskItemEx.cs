using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Activity;

/// <summary>The activity centre's row as the view builds it: takes the title, countdown, icon and go button.</summary>
public sealed class ActivityTaskItemEx : ActivityTaskItem
{
    public ActivityTaskItemEx(GComponent row)
        : base(row)
    {
    }

    public override void OnBind()
    {
        TitleText = View?.text1;
        CountdownText = View?.text4;
        IconLoader = View?.com_box.loader1;
        GoButton = View?.button2;
    }
}
