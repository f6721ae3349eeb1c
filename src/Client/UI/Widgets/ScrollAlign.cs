/*
 * Tells ScrollUI which side of the origin its columns take.
 */
namespace FruitMerge.Client.UI.Widgets;

public enum ScrollAlign
{
    Left = 0,
    Center = 1,
    Right = 2,
}
