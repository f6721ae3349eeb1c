using FruitMerge.Client.Config.Tables;

namespace FruitMerge.Client.Data;

/// <summary>The argument of a purchase-exchange view.</summary>
public sealed class IAPExchangeData
{
    public FastCardVO? vo;
    public string? email;
    public Action<bool>? callback;
}
