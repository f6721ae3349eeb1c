namespace FruitMerge.Client.Net.Protocol;

/// <summary>The special-coin block; the server sends it without keys.</summary>
public sealed class SPEC_COINs
{
}
