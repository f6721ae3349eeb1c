namespace FruitMerge.Client.Net.Protocol;

/// <summary>A purchased item as the server reports it.</summary>
public sealed class IAPItem
{
}
