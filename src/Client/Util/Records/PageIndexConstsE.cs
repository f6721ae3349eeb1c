namespace FruitMerge.Client.Util.Records;

/// <summary>Page numbers of a two-page controller.</summary>
public sealed class PageIndexConstsE
{
    public const int Page0 = 0;
    public const int Page1 = 1;

    public readonly int page0;
    public readonly int page1 = 1;
}
