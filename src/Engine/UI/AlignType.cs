/*
 * Lists three horizontal placements; Left is 0, hence the default value.
 */
namespace FruitMerge.Engine.UI;

public enum AlignType
{
    Left,
    Center,
    Right,
}
