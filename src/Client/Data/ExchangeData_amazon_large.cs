using FruitMerge.Client.Config.Tables;

namespace FruitMerge.Client.Data;

/// <summary>The argument of an Amazon large-card exchange view.</summary>
public sealed class ExchangeData_amazon_large
{
    public AmazonValueCardVO? vo;
    public Action<bool>? exchangeCallback;
}
