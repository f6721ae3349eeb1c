namespace FruitMerge.Client.UI.Tips;

/// <summary>The tip view its UI ctrl builds: takes the text and the transition of the tip's content.</summary>
public sealed class TipsUIEx : TipsUI
{
    public TipsUIEx(TipsUICtrl uiCtrl)
        : base(uiCtrl)
    {
    }

    protected override void OnBind()
    {
        base.OnBind();
        var content = TipsComponent?.com_tipContent;
        TipText = content?.text1;
        TipTransition = content?.t0;
    }
}
