/*
 * Offers page numbers 0 to 3 both as constants and as read-only instance properties.
 */
namespace FruitMerge.Client.UI.Widgets;

/// <summary>Controller page numbers.</summary>
public sealed class PageIndexConstsD
{
    public const int Page0 = 0;
    public const int Page1 = 1;
    public const int Page2 = 2;
    public const int Page3 = 3;

    /// <summary>
    /// page0 needs no assignment, as an int property starts at 0.
    /// </summary>
    public PageIndexConstsD()
    {
        page1 = 1;
        page2 = 2;
        page3 = 3;
    }

    public int page0 { get; }

    public int page1 { get; }

    public int page2 { get; }

    public int page3 { get; }
}
