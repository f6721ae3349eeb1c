/*
 * Selects which geometry ShapeRenderer measures in Bounds and paints in Draw.
 */
namespace FruitMerge.Engine.Rendering;

public enum ShapeKind
{
    Circle,
    Rectangle,
    Line,
}
