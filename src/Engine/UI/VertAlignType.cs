/*
 * Names three vertical positions; Top is 0, hence the default.
 */
namespace FruitMerge.Engine.UI;

public enum VertAlignType
{
    Top,
    Middle,
    Bottom,
}
