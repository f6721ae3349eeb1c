using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Tips;

/// <summary>One short notice over the screens; it closes itself when its transition ends.</summary>
public class TipsUI : BaseUI
{
    public TipsUI(TipsUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "TipsUI";
        this.uiCtrl = uiCtrl;
    }

    public TipsUICtrl uiCtrl { get; }

    public C505_tips.com_tips? TipsComponent { get; private set; }

    public GTextField? TipText { get; protected set; }

    public Transition? TipTransition { get; protected set; }

    public void ShowTip(string? text)
    {
        if (TipText is null)
        {
            return;
        }

        TipText.text = text ?? string.Empty;
        TipTransition?.Play(OnTipShown);
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "C505_tips";
        info.ComponentName = "com_tips";
        info.Layer = UILayer.Highest;
    }

    protected override void OnBind() => TipsComponent = RootComponent as C505_tips.com_tips;

    protected override void OnOpen(object? argument) => ShowTip(argument as string);

    private void OnTipShown()
    {
        // a tip closed by its message already left the ctrl; its transition must not close the next one
        if (!IsClosed && ReferenceEquals(uiCtrl.View, this))
        {
            uiCtrl.CloseUI(null);
        }
    }
}
