/*
 * Keeps the effect's name in one constant for callers to share.
 */
namespace FruitMerge.Client.UI.Widgets;

public static class EffectNames
{
    public const string CongratulationDiamond = "congratulation_diamond";
}
