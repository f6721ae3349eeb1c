using System.Globalization;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>One past redeem of the gift wallet: its day, what was redeemed and its status.</summary>
public sealed class RedeemRecordItem : BaseListItem<C503_redeem.com_giftWalletIten>
{
    public RedeemRecordItem(GComponent row)
        : base(row)
    {
    }

    /// <summary>The status controller's page of a record status; none leaves the controller as it is.</summary>
    public static int? StatusPage(int status) => status switch
    {
        0 => 0,
        1 => 1,
        2 => 4,
        -2 => 2,
        -1 => 3,
        _ => null,
    };

    /// <summary>The record's day, its title and its status; none for a record of another kind.</summary>
    public static (int Time, string Title, int Status)? Describe(object? record) => record switch
    {
        GiftRecordData gift => (gift.time, gift.provider + " " + gift.type + " " + gift.currency + Number(gift.amount), gift.status),
        CashRecordData cash => (cash.time, "cash redeem" + cash.currency + Number(cash.amount), cash.status),
        SpecCoinRecordData coin => (coin.time, "paypal redeem" + coin.currency + Number(coin.amount), coin.status),
        _ => null,
    };

    public override void Refresh()
    {
        if (View is not { } view || Describe(Data) is not { } record)
        {
            return;
        }

        view.text1.text = TimeMgr.Instance.FormatDay(TimeMgr.Instance.SecondsToDateTime(record.Time));
        view.text2.text = record.Title;
        view.text3.text = string.Empty;
        if (StatusPage(record.Status) is { } page && page < view.c0.pageCount)
        {
            view.c0.selectedIndex = page;
        }
    }

    private static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);
}
