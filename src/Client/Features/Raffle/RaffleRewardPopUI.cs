/*
 * Shows either the last draw's prize or the daily free claim, and turns its own closing into the
 * claim. OnOpen picks the mode from the argument and fills the amount and page from RaffleModel.
 * The button only closes the window; OnViewDestroy then dispatches the message for that mode, and
 * RaffleCtrl sends the request to the server.
 */
using System.Globalization;
using C504_raffle;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Raffle;

/// <summary>The prize or daily free-claim popup; closing it sends the claim. It is the only way to claim.</summary>
public abstract class RaffleRewardPopUI : BaseUI
{
    /// <summary>
    /// Prize pages are the rank less one, so rank 1 shows page 0 and rank 3 page 2; the free claim
    /// has this page to itself as long as ranks stay below 5.
    /// </summary>
    public const int FreeClaimPage = 4;

    protected RaffleRewardPopUI(RaffleRewardPopUICtrl ctrl)
    {
        Name = UINames.RaffleRewardPopUI;
        PopCtrl = ctrl;
        Create(ctrl);
    }

    public RaffleRewardPopUICtrl PopCtrl { get; }

    /// <summary>
    /// Set in OnOpen and read again in OnViewDestroy, where it decides which claim goes out.
    /// </summary>
    public RafflePopMode Mode { get; private set; }

    public GTextField? AmountText { get; protected set; }

    public Controller? Page { get; protected set; }

    protected GButton? Button { get; set; }

    /// <summary>The prize's amount: diamonds for reward type 2, else dollars.</summary>
    public static string PrizeText(Net.Protocol.S2C_common_raffle_extra_info_data info) => info.reward_type == 2
        ? info.credit.ToString(CultureInfo.InvariantCulture)
        : "$" + info.USDs.ToString(CultureInfo.InvariantCulture);

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "C504_raffle";
        info.ComponentName = "com_raffleRewardPop";
        info.Layer = UILayer.Top;
        info.PlayOpenAnim = true;
        info.ShowMask = true;
        info.ClickMaskToClose = false;
    }

    protected override void OnOpenBefore(object? argument) => Button?.onClick.Add(() => PopCtrl.CloseUI(null));

    protected override void OnOpen(object? argument)
    {
        // Anything but a boxed RafflePopMode, null included, opens the free claim.
        Mode = argument is RafflePopMode mode ? mode : RafflePopMode.freeTacket;
        var model = ModuleMgr?.GetModel(ModelNames.RaffleModel) as RaffleModel;
        if (Mode == RafflePopMode.reward)
        {
            if (model?.extraInfo is { } info)
            {
                SetText(PrizeText(info));
                // A rank of 0 gives page -1, which SetPage ignores, leaving the page as it was.
                SetPage(info.rank - 1);
            }

            return;
        }

        // Without a configuration the amount reads 0.
        SetText((model?.Conf?.daily_free ?? 0).ToString(CultureInfo.InvariantCulture));
        SetPage(FreeClaimPage);
    }

    // after the close the claim goes out: the prize, or the daily free tickets
    protected override void OnViewDestroy()
    {
        // Bound to the view's end and not to the button, so a close through the ctrl's message
        // sends the claim too.
        var d = Framework.Dispatch.CtrlDispatcher.Instance;
        if (Mode == RafflePopMode.reward)
        {
            d.Dispatch(CtrlMsg.RaffleRewardClosedPaid, null);
        }
        else
        {
            // The null payload makes RaffleCtrl ask for a free ticket with ad false, the daily
            // claim; only true marks a watched video.
            d.Dispatch(CtrlMsg.RaffleRewardClosedFree, null);
        }
    }

    private void SetText(string text)
    {
        if (AmountText is { } amount)
        {
            amount.text = text;
        }
    }

    private void SetPage(int page)
    {
        // A page the controller lacks is skipped instead of being selected.
        if (Page is { } c && page >= 0 && page < c.pageCount)
        {
            c.selectedIndex = page;
        }
    }
}

/// <summary>The popup over its package component.</summary>
public sealed class RaffleRewardPopUIEx : RaffleRewardPopUI
{
    public RaffleRewardPopUIEx(RaffleRewardPopUICtrl ctrl)
        : base(ctrl)
    {
    }

    protected override void OnBind()
    {
        if (RootComponent is not com_raffleRewardPop view)
        {
            // The widgets then stay null, and the methods that use them check for that.
            LogUtil.LogError("[RaffleRewardPopUIEx]the root is not a C504_raffle.com_raffleRewardPop");
            return;
        }

        Button = view.button4;
        AmountText = view.com_content.text4;
        Page = view.com_content.c0;
    }
}
