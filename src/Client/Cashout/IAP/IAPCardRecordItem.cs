using System.Globalization;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;
using NM_inApp_purchase;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>A row of the exchange history: date, value and where it stands.</summary>
public sealed class IAPCardRecordItem : BaseUIWidget<com_amazonRecord, IAPCardRecord>
{
    public IAPCardRecordItem(GComponent component)
        : base(component)
    {
    }

    /// <summary>0 in progress (also a Success whose wait has not run out), 1 succeeded, 2 failed.</summary>
    public static int PageOf(IAPCardRecord record) => record.State switch
    {
        IAPCardState.Success => record.GetWaitRemainTime() == 0 ? 1 : 0,
        IAPCardState.Failed => 2,
        _ => 0,
    };

    public override void UpdateView()
    {
        if (View is not { isDisposed: false } view || Data is not { } record)
        {
            return;
        }

        LogUtil.Log("time :" + record.exchangeTime.ToString(CultureInfo.InvariantCulture));
        var date = TimeMgr.Instance.SecondsToDateTime(record.exchangeTime);
        view.text2.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", date.Month, date.Day, date.Year);
        view.text3.text = IAPText.Dollars(record.value);
        view.c0.selectedIndex = PageOf(record);
    }
}
