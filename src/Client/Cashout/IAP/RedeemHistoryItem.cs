/*
 * Fills one history row from an IAPRewardRecord and leaves the row untouched while its view is
 * disposed or its record is missing.
 */
using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.UI;
using NM_inApp_purchase;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>A row of the reward history: what was credited and how much.</summary>
public sealed class RedeemHistoryItem : BaseUIWidget<com_rewardRecord, IAPRewardRecord>
{
    public RedeemHistoryItem(GComponent component)
        : base(component)
    {
    }

    public override void UpdateView()
    {
        if (View is not { isDisposed: false } view || Data is not { } record)
        {
            return;
        }

        view.text3.text = record.desc ?? string.Empty;
        // Two decimals with a point whatever the device's locale: a value of 5 reads +$5.00.
        view.text4.text = "+$" + record.value.ToString("F2", CultureInfo.InvariantCulture);
        // The match is exact, so only "AWS" in capitals picks page 1.
        view.c0.selectedIndex = string.Equals(record.type, "AWS", StringComparison.Ordinal) ? 1 : 0;
    }
}
