/*
 * Selects the formula `KeyCurve.Evaluate` applies between one key and the next.
 */
namespace FruitMerge.Engine.Animation;

public enum KeyCurveKind
{
    Linear,
    Stepped,
    Bezier,
}
