using FruitMerge.Client.Config.Tables;

namespace FruitMerge.Client.Data;

/// <summary>The argument of a large-card exchange view.</summary>
public sealed class ExchangeData_large
{
    public ActivityCardVO? vo;
    public Action<bool>? exchangeCallback;
}
