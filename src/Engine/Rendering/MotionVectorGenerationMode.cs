/*
 * Lists three motion vector choices; Camera, being zero, is the default.
 */
namespace FruitMerge.Engine.Rendering;

public enum MotionVectorGenerationMode
{
    Camera,
    Object,
    ForceNoMotion,
}
