/*
 * Fills one row of the past winners from a HistoryInfo entry, or hides it when there is no entry
 * to show.
 */
using System.Globalization;
using C504_raffle;
using FruitMerge.Client.Data;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Raffle;

/// <summary>A past winner's row: the draw's date, the winner's name, head and flag, the prize and the tickets.</summary>
public sealed class CashItemEx
{
    public CashItemEx(com_lotteryRankItem row) => Row = row;

    public com_lotteryRankItem Row { get; }

    /// <summary>
    /// Makes the row visible first, because an earlier Clear may have hidden it.
    /// </summary>
    public void Show(HistoryInfo entry)
    {
        Row.visible = true;
        Row.text1.text = TimeMgr.Instance.FormatDate(entry.revealed_time);
        PlayerText.Set(Row.text2, entry.name);
        Row.text5.text = "$" + entry.price.ToString(CultureInfo.InvariantCulture);
        Row.text7.text = entry.ticket.ToString(CultureInfo.InvariantCulture);
        InfoHelper.Instance.GetPlayerHead(Row.loader4, entry.icon);
        Row.loader6.url = CommonUIAssets.Instance.GetNationItemURL(entry.country);
    }

    /// <summary>
    /// Only hides the row; its old texts and pictures stay until the next Show overwrites them.
    /// </summary>
    public void Clear() => Row.visible = false;
}
