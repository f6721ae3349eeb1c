namespace FruitMerge.Client.Net.Protocol;

/// <summary>A broadcast line: the default text and its translations.</summary>
public sealed class BroadcastMsg
{
    public string? def;
    public string? FR;
    public string? BR;
}
