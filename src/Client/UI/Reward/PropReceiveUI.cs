using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.UI.Reward;

/// <summary>The place of a screen that would show a received prop; it has no behaviour yet and nothing opens it.</summary>
public sealed class PropReceiveUI : BaseUI
{
    public const string ViewName = "PropReceiveUI";

    public PropReceiveUI(PropReceiveUICtrl uiCtrl)
        : base(uiCtrl) => Name = ViewName;

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "G000_PropReceive";
        info.ComponentName = "UI_PropReceive";
        info.Layer = UILayer.Normal;
    }
}
