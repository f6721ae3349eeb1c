namespace FruitMerge.Client.Net.Protocol;

/// <summary>The cash-out coin block; the server sends it without keys.</summary>
public sealed class SPEC_COINs
{
}
