/*
 * Tells which drawing call a recorded DrawCommand stands for.
 */
namespace FruitMerge.Engine.Backends.Headless;

public enum DrawKind
{
    Clear,
    Texture,
    Rect,
    RectLines,
    Circle,
    CircleLines,
    Line,
    Text,
    PushClip,
    PopClip,
    Mesh,
}
