/*
 * Connects the raffle page's logic to the generated com_raffle component. OnBind hands the named
 * widgets to the base class, which does the filling, and the two Make methods turn list items into
 * row wrappers. Wrappers are cached per item object until the view is destroyed.
 */
using C504_raffle;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Raffle;

/// <summary>The raffle page over its package: picks the named widgets out of the bound component.</summary>
public sealed class RaffleUIEx : RaffleUI
{
    /// <summary>
    /// Field initialisers run before the base constructor, so both caches already exist when that
    /// constructor calls Create.
    /// </summary>
    private readonly Dictionary<GObject, RafflePoolItemEx> _poolRows = [];
    private readonly Dictionary<GObject, RaffleShopItemEx> _shopRows = [];

    public RaffleUIEx(RaffleUICtrl ctrl)
        : base(ctrl)
    {
    }

    public com_raffle? View { get; private set; }

    protected override void OnBind()
    {
        View = RootComponent as com_raffle;
        if (View is not { } view)
        {
            // The widgets stay null after this, and the base class skips null widgets, so the page
            // stays unfilled instead of throwing.
            LogUtil.LogError("[RaffleUIEx]the root is not a C504_raffle.com_raffle");
            return;
        }

        CloseButton = view.button3;
        MorePeopleButton = view.button12;
        DrawNumberText = view.text8;
        LastPriceText = view.text10;
        WinnerNameText = view.com_playerPortraitLottery.text4;
        WinnerHead = view.com_playerPortraitLottery.loader2;
        WinnerFlag = view.com_playerPortraitLottery.loader3;
        WinnerState = view.com_playerPortraitLottery.c0;
        PoolList = view.list14;
        DrawState = view.com_pend.c0;
        CountdownText = view.com_pend.text1;
        Progress = view.com_pend.progressBar3;
        TicketText = view.text19;
        ShopList = view.list23;
    }

    protected override void OnViewDestroy()
    {
        // The base stops the timer and empties its row lists first; then the wrappers and the view
        // they belong to are let go.
        base.OnViewDestroy();
        _poolRows.Clear();
        _shopRows.Clear();
        View = null;
    }

    // a list reuses its row objects: each keeps the one row wrapper (and the one click listener) it got first
    protected override RafflePoolItem MakePoolRow(GObject item)
    {
        if (!_poolRows.TryGetValue(item, out var row))
        {
            // A direct cast: a list item of another type throws here, where a wrong root is only
            // logged.
            row = new RafflePoolItemEx((com_lotteyAwardsChance)item);
            _poolRows[item] = row;
        }

        return row;
    }

    protected override RaffleShopItem MakeShopRow(GObject item)
    {
        if (!_shopRows.TryGetValue(item, out var row))
        {
            row = new RaffleShopItemEx((com_ticketAndDiamond)item);
            _shopRows[item] = row;
        }

        return row;
    }
}
