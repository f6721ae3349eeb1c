/*
 * Fills the success window for a PayPal card whose order has just begun, leaving setup, the close
 * callback and the texts to LargeTimeTips. Binding must come first: OnBind casts the root to its
 * component, and OnOpen fills that from the ExchangeData_large passed to Open. Closing goes on to
 * LargeTimeTips.FollowWithIAPExchange.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.Util;
using NM_paypal;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>After a large PayPal card's exchange: its value, its Process wait and the videos the order asks for.</summary>
public sealed class ExchangeTimeTips_largeUI : BaseUI
{
    public ExchangeTimeTips_largeUI(ExchangeTimeTips_largeUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "ExchangeTimeTips_largeUI";
    }

    public com_paypalSuccess? Component { get; private set; }

    public ExchangeData_large? Request { get; private set; }

    public CardData_large_Ref? Card { get; private set; }

    protected override void SetUIInfo(UIInfo info) => LargeTimeTips.SetUIInfo(info);

    protected override void OnBind()
    {
        Component = RootComponent as com_paypalSuccess;
        if (Component is null)
        {
            LogUtil.LogError("[ExchangeTimeTips_largeUI]the root is not a NM_paypal.com_paypalSuccess");
            return;
        }

        LargeTimeTips.Bind(Component, CloseByCtrl);
    }

    protected override void OnOpen(object? argument)
    {
        Request = argument as ExchangeData_large;
        // A failed cast in OnBind, or an argument without a card row, ends here before anything is
        // filled.
        if (Component is null || Request?.vo is not { } vo)
        {
            return;
        }

        Card = CardExchangeCheck.GetCardData(vo);
        // With no stored record both video counts are 0 and the last flag is false, since a null
        // state does not equal Process.
        LargeTimeTips.Fill(
            Component,
            vo.CardDenomination,
            GameUtil.IsCardType2(vo) ? 1 : 0,
            CardExchangeCheck.GetWaitTime(vo, CardState_large.Process),
            Card?.GetCurNeedAdCount() ?? 0,
            Card?.GetAdCount() ?? 0,
            Card?.state == CardState_large.Process);
    }

    protected override void OnClose() => LargeTimeTips.FollowWithIAPExchange();
}
