/*
 * Shows one banner with the number of tickets gained and closes it when its animation ends. The
 * count arrives as the open argument, and closing goes through TicketBannerUICtrl so that its list
 * drops the banner too.
 */
using System.Globalization;
using C504_raffle;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Raffle;

/// <summary>The short "tickets gained" banner: shows the count, plays once and asks its UI ctrl to close it.</summary>
public sealed class TicketBannerUI : BaseUI
{
    private com_getTicketBannerAnim? _view;

    public TicketBannerUI(TicketBannerUICtrl ctrl)
    {
        Name = UINames.TicketBannerUI;
        BannerCtrl = ctrl;
        Create(ctrl);
    }

    public TicketBannerUICtrl BannerCtrl { get; }

    public com_getTicketBannerAnim? View => _view;

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "C504_raffle";
        info.ComponentName = "com_getTicketBannerAnim";
        info.Layer = UILayer.Highest;
    }

    protected override void OnBind()
    {
        _view = RootComponent as com_getTicketBannerAnim;
        if (_view is null)
        {
            LogUtil.LogError("[TicketBannerUI]the root is not a C504_raffle.com_getTicketBannerAnim");
        }
    }

    protected override void OnOpen(object? argument)
    {
        if (_view is not { } view)
        {
            // Without a view no animation would ever end and close the banner, so it is closed at
            // once.
            BannerCtrl.CloseUI(this);
            return;
        }

        // Only a boxed int counts: 5 gives "Tickets ×5", while null or another type, a long
        // included, gives "Tickets ×0".
        var count = argument is int n ? n : 0;
        view.com_getTicketBanner.text4.text = "Tickets ×" + count.ToString(CultureInfo.InvariantCulture);
        view.t0.Play(() => BannerCtrl.CloseUI(this));
    }

    protected override void OnViewDestroy() => _view = null;
}
