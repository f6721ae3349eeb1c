using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>
/// The large cards' UI-ctrl messages under the names their code speaks, each the id of the message list it is
/// posted as. Exchanged and finished cards, red dots and list rebuilds travel on the ids of the large blocks; the
/// rebuilds on the day blocks, since the day card posts them too.
/// </summary>
public static class LargeMsg
{
    public const uint OpenExchangeMainLarge = UICtrlMsg.OpenExchangeMain_largeUI;
    public const uint CloseExchangeMainLarge = UICtrlMsg.CloseExchangeMain_largeUI;
    public const uint OpenExchangeTimeTipsLarge = UICtrlMsg.OpenExchangeTimeTips_largeUI;
    public const uint CloseExchangeTimeTipsLarge = UICtrlMsg.CloseExchangeTimeTips_largeUI;

    /// <summary>A PayPal large card was exchanged (payload its row): the red dot looks again.</summary>
    public const uint LargeCardExchanged = UICtrlMsg.LargeRedDotCheck;

    public const uint ExchangeLargeRedDotChanged = UICtrlMsg.LargeRedDotChanged;

    /// <summary>A finished PayPal large card was collected (payload its record): the ctrl writes the exchange record.</summary>
    public const uint LargeCardFinished = UICtrlMsg.LargeExchange;

    /// <summary>The PayPal list rebuilds (the day card was collected).</summary>
    public const uint RefreshExchangeMainLarge = UICtrlMsg.LargeCardState;

    /// <summary>The PayPal list rebuilds (the VIP card was collected).</summary>
    public const uint ReloadExchangeMainLarge = UICtrlMsg.LargeCardSelected;

    public const uint OpenExchangeMainAmazonLarge = UICtrlMsg.OpenExchangeMain_amazon_largeUI;
    public const uint CloseExchangeMainAmazonLarge = UICtrlMsg.CloseExchangeMain_amazon_largeUI;
    public const uint OpenExchangeTimeTipsAmazonLarge = UICtrlMsg.OpenExchangeTimeTips_amazon_largeUI;
    public const uint CloseExchangeTimeTipsAmazonLarge = UICtrlMsg.CloseExchangeTimeTips_amazon_largeUI;
    public const uint AmazonLargeCardExchanged = UICtrlMsg.AmazonLargeRedDotCheck;
    public const uint ExchangeAmazonLargeRedDotChanged = UICtrlMsg.AmazonLargeRedDotChanged;
    public const uint AmazonLargeCardFinished = UICtrlMsg.AmazonLargeExchange;
    public const uint RefreshExchangeMainAmazonLarge = UICtrlMsg.AmazonLargeCardState;
    public const uint ReloadExchangeMainAmazonLarge = UICtrlMsg.AmazonLargeCardSelected;
}
