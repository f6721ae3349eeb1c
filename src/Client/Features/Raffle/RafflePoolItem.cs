using System.Globalization;
using C504_raffle;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Raffle;

/// <summary>A pool row of the raffle page: the prize and the chance shown for this row.</summary>
public class RafflePoolItem
{
    public GComponent? Root { get; protected set; }

    public Controller? TypeController { get; protected set; }

    public Controller? RowController { get; protected set; }

    public GTextField? PrizeText { get; protected set; }

    public GTextField? OddsText { get; protected set; }

    public static string FormatPrize(RaffleReward prize) =>
        (prize.type == 3 ? "$" : string.Empty) + prize.value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The row's chance in percent with two decimals; "0%" while the player holds no ticket.</summary>
    public static string FormatOdds(RaffleModel model, int row) => model.extraInfo is { ticket: not 0 }
        ? (model.GetPoolOdds(row) * 100).ToString("f2", CultureInfo.InvariantCulture) + "%"
        : "0%";

    public void Refresh(RaffleModel model, RaffleReward prize, int row)
    {
        if (Root is { } root)
        {
            root.visible = true;
        }

        if (PrizeText is { } prizeText)
        {
            prizeText.text = FormatPrize(prize);
        }

        if (OddsText is { } odds)
        {
            odds.text = FormatOdds(model, row);
        }

        if (RowController is { } rowCtrl && row < rowCtrl.pageCount)
        {
            rowCtrl.selectedIndex = row;
        }

        if (TypeController is { } type)
        {
            type.selectedIndex = prize.type == 2 ? 0 : 1;
        }
    }

    /// <summary>A row past the configured prizes shows nothing.</summary>
    public void Clear()
    {
        if (Root is { } root)
        {
            root.visible = false;
        }
    }
}

/// <summary>The pool row over its package component.</summary>
public sealed class RafflePoolItemEx : RafflePoolItem
{
    public RafflePoolItemEx(com_lotteyAwardsChance row)
    {
        Root = row;
        TypeController = row.c0;
        RowController = row.c1;
        PrizeText = row.text4;
        OddsText = row.text8;
    }
}
