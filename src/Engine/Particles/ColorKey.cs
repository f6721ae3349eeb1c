using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Particles;

/// <summary>A colour at a point of a particle's life (0: born, 1: dying).</summary>
public readonly record struct ColorKey(float Time, Color Color);
