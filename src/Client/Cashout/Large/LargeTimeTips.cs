using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Helpers;
using NM_paypal;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>What the PayPal and Amazon time tips share: the settings, the buttons and the texts.</summary>
public static class LargeTimeTips
{
    public static void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_paypal";
        info.ComponentName = "com_paypalSuccess";
        info.Layer = UILayer.Top;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
        info.ShowMask = true;
    }

    public static void Bind(com_paypalSuccess component, Action close)
    {
        component.button2.onClick.Add(() => close());
        component.button5.onClick.Add(static () => LargeCardFlow.Post(UICtrlMsg.OpenExchangeRule_CommonUI, null));
    }

    public static void Fill(com_paypalSuccess component, int denomination, int look, int processWait, int need, int count, bool inProcess)
    {
        component.text11.text = "$" + denomination.ToString(CultureInfo.InvariantCulture);
        component.c0.selectedIndex = look;

        // the wait as drawn: the order's clock runs on the card, not here
        component.text16.text = GameUtil.FormatHms(processWait);
        component.pb_paypal.max = need;
        component.pb_paypal.value = count;
        component.pb_paypal.text2.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, need);
        component.richText17.text = need > 0 && inProcess
            ? string.Format(CultureInfo.InvariantCulture, LargeCardRules.WatchVideosHint, need)
            : string.Empty;
    }

    /// <summary>The first large exchange of a player who never opened the IAP exchange leads there.</summary>
    public static void FollowWithIAPExchange()
    {
        if (PreferencesMgr.Instance.GetOpenMainUICount() <= 0)
        {
            LargeCardFlow.Post(UICtrlMsg.OpenIAPExchangeMainUI, null);
        }
    }
}
