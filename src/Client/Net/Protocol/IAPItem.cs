namespace FruitMerge.Client.Net.Protocol;

/// <summary>A purchased item; the server sends it without keys.</summary>
public sealed class IAPItem
{
}
