/*
 * Decides what a PackageItem loads: a texture, a font or nothing.
 */
namespace FruitMerge.Engine.UI;

public enum PackageItemType
{
    Image,
    Font,
    Component,
}
