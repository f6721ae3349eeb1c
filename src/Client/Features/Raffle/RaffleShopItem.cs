/*
 * Fills one shop row and handles its buy button. Refresh stores the model and offer index and
 * draws the row; OnBuyClick uses that pair later to choose between a rewarded video and a
 * purchase. Both outcomes leave as CtrlDispatcher messages, and RaffleCtrl makes the server
 * requests.
 */
using System.Globalization;
using C504_raffle;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Raffle;

/// <summary>A shop row of the raffle page: the tickets of the offer, its price after the discount, or a video ticket.</summary>
public class RaffleShopItem
{
    private RaffleModel? _model;
    /// <summary>
    /// The offer shown, or -1 while the row is empty, which makes OnBuyClick do nothing.
    /// </summary>
    private int _index = -1;

    public GComponent? Root { get; protected set; }

    public GButton? BuyButton { get; protected set; }

    public Controller? VideoLook { get; protected set; }

    public GTextField? PriceText { get; protected set; }

    public GTextField? TicketText { get; protected set; }

    public int Index => _index;

    /// <summary>
    /// A ready video ticket shows the model's free count, so ×1, and otherwise the offer's own
    /// tickets. A missing configuration gives ×0, but with a shop present the index must lie inside
    /// it.
    /// </summary>
    public static string FormatTickets(RaffleModel model, int i) =>
        "×" + (model.IsAdTicketReady(i) ? model.freeTicketCount : model.Conf?.shop?[i].tickets ?? 0).ToString(CultureInfo.InvariantCulture);

    public void Refresh(RaffleModel model, int i)
    {
        _model = model;
        _index = i;
        if (Root is { } root)
        {
            root.visible = true;
        }

        var video = model.IsAdTicketReady(i);
        if (TicketText is { } tickets)
        {
            tickets.text = FormatTickets(model, i);
        }

        if (PriceText is { } price)
        {
            price.text = model.GetOfferPrice(i).ToString(CultureInfo.InvariantCulture);
        }

        if (BuyButton is { } button)
        {
            // Buying is closed while a draw is scheduled, that is, while the server's reveal_time
            // is not 0.
            var open = !model.IsDrawScheduled();
            button.touchable = open;
            button.grayed = !open;
        }

        if (VideoLook is { } look)
        {
            look.selectedIndex = video ? 1 : 0;
        }
    }

    public void Clear()
    {
        // Resets the index as well as hiding the row, so no click can act on the former offer.
        _index = -1;
        if (Root is { } root)
        {
            root.visible = false;
        }
    }

    /// <summary>A video ticket plays a rewarded video first; any other offer goes to the raffle ctrl to buy.</summary>
    public void OnBuyClick()
    {
        if (_model is not { } model || _index < 0)
        {
            return;
        }

        // Asked again at the click, because the wait may have ended since Refresh drew the row.
        if (model.IsAdTicketReady(_index))
        {
            ChannelMgr.Instance.ShowVideoAd(ok =>
            {
                if (ok)
                {
                    // The payload true marks the ticket as earned by a video; the popup's daily
                    // claim sends the same message with null. A video that did not succeed sends
                    // nothing.
                    CtrlDispatcher.Instance.Dispatch(CtrlMsg.RaffleRewardClosedFree, true);
                }
            });
            return;
        }

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RaffleShopBuy, _index);
    }
}

/// <summary>The shop row over its package component.</summary>
public sealed class RaffleShopItemEx : RaffleShopItem
{
    public RaffleShopItemEx(com_ticketAndDiamond row)
    {
        Root = row;
        BuyButton = row.btn_buy;
        VideoLook = row.btn_buy.c0;
        PriceText = row.btn_buy.text2;
        TicketText = row.text4;
        // Added once here and not in Refresh, which can run many times and would stack up
        // handlers, each sending its own purchase.
        row.btn_buy.onClick.Add(OnBuyClick);
    }
}
