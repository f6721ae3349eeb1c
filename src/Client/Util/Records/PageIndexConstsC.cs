/*
 * Gives the same four page numbers as compile-time constants and as read-only instance fields.
 */
namespace FruitMerge.Client.Util.Records;

/// <summary>Page numbers of a four-page controller.</summary>
public sealed class PageIndexConstsC
{
    public const int Page0 = 0;
    public const int Page1 = 1;
    public const int Page2 = 2;
    public const int Page3 = 3;

    public readonly int page0;
    public readonly int page1;
    public readonly int page2;
    public readonly int page3;

    /// <summary>
    /// page0 is not assigned here: it keeps the int default 0, which equals Page0.
    /// </summary>
    public PageIndexConstsC()
    {
        page1 = 1;
        page2 = 2;
        page3 = 3;
    }
}
