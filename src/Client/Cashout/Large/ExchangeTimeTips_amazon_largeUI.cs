/*
 * Shows the order just placed for a large Amazon card, using the layout and logic of
 * LargeTimeTips. OnOpen takes the exchange request, finds the card's record and passes its figures
 * on; closing leads to the follow-up step in LargeTimeTips.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;
using NM_paypal;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>After a large Amazon card's exchange: its value, its Process wait and the videos the order asks for.</summary>
public sealed class ExchangeTimeTips_amazon_largeUI : BaseUI
{
    /// <summary>The Amazon look of the shared component.</summary>
    public const int AmazonLook = 2;

    public ExchangeTimeTips_amazon_largeUI(ExchangeTimeTips_amazon_largeUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "ExchangeTimeTips_amazon_largeUI";
    }

    public com_paypalSuccess? Component { get; private set; }

    public ExchangeData_amazon_large? Request { get; private set; }

    public CardData_amazon_large_Ref? Card { get; private set; }

    protected override void SetUIInfo(UIInfo info) => LargeTimeTips.SetUIInfo(info);

    protected override void OnBind()
    {
        Component = RootComponent as com_paypalSuccess;
        if (Component is null)
        {
            LogUtil.LogError("[ExchangeTimeTips_amazon_largeUI]the root is not a NM_paypal.com_paypalSuccess");
            return;
        }

        LargeTimeTips.Bind(Component, CloseByCtrl);
    }

    protected override void OnOpen(object? argument)
    {
        // An argument of another type becomes null, and the check below then leaves the screen
        // unfilled.
        Request = argument as ExchangeData_amazon_large;
        if (Component is null || Request?.vo is not { } vo)
        {
            return;
        }

        // May be null when the row has no record; the wait and both video counts are then 0.
        Card = AmazonCardUtil.GetAmazonCardRef(vo);
        // Asking for the Process wait draws and stores it if the record has none yet, so filling
        // this screen can write the player record.
        LargeTimeTips.Fill(
            Component,
            vo.CardDenomination,
            AmazonLook,
            AmazonCardUtil.GetWaitTime(vo, CardState_amazon_large.Process),
            Card?.GetCurNeedAdCount() ?? 0,
            Card?.GetAdCount() ?? 0,
            Card?.state == CardState_amazon_large.Process);
    }

    /// <summary>
    /// Runs on closing even if no request was shown.
    /// </summary>
    protected override void OnClose() => LargeTimeTips.FollowWithIAPExchange();
}
