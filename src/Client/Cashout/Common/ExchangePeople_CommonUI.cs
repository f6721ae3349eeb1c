using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;
using NM_paypal;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>A picture of the withdrawal ticker's strip, enlarged, with the app's name.</summary>
public sealed class ExchangePeople_CommonUI : BaseUI
{
    public ExchangePeople_CommonUI(ExchangePeople_CommonUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "ExchangePeople_CommonUI";
    }

    public com_scrollClick? Component { get; private set; }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_paypal";
        info.ComponentName = "com_scrollClick";
        info.Layer = UILayer.Highest;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
        info.ShowMask = true;
    }

    protected override void OnBind()
    {
        Component = RootComponent as com_scrollClick;
        if (Component is null)
        {
            LogUtil.LogError("[ExchangePeople_CommonUI]the root is not a NM_paypal.com_scrollClick");
            return;
        }

        Component.button1.onClick.Add(CloseByCtrl);
    }

    protected override void OnOpen(object? argument)
    {
        if (Component is not { isDisposed: false } c)
        {
            return;
        }

        c.com_bigImage.com_big.loader0.url = argument as string;
        c.text4.text = Channel.current?.GetAppName() ?? string.Empty;
    }
}
