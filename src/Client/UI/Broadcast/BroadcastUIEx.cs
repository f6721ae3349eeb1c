using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Broadcast;

/// <summary>The banner over its package: the strip's two lines and its slide-in and slide-out.</summary>
public sealed class BroadcastUIEx : BroadcastUI
{
    public BroadcastUIEx(BroadcastBannerCtrl uiCtrl)
        : base(uiCtrl)
    {
    }

    protected override void OnBind()
    {
        base.OnBind();
        if (BroadcastComponent?.com_broad is not { } strip)
        {
            LogUtil.LogError("[BroadcastUIEx]the root is not a CS607_broadcast.com_broadcast");
            return;
        }

        // the lines run across the strip as wide as their texts, and only inside it
        strip.overflowHidden = true;
        strip.text1.autoSize = AutoSizeType.Both;
        strip.text2.autoSize = AutoSizeType.Both;
        FirstLine = strip.text1;
        SecondLine = strip.text2;
        ShowTransition = strip.t0;
        HideTransition = strip.t1;
    }
}
