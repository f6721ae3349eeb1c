using System.Numerics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Backends.Headless;

/// <summary>What one mesh draw was given, copied when it was recorded.</summary>
public sealed record RecordedMesh(
    Vector2[] Positions,
    Vector2[] Uvs,
    Color[] Colors,
    int[] Indices,
    Color FillColor,
    float FillPhase);
