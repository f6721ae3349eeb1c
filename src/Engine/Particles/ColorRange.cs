using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Particles;

/// <summary>A colour picked for each particle: <see cref="Min"/> when both are the same, else mixed at random between them.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static implicit operator ColorRange(Color value) => new(value, value);

    public Color At(float t) => Min == Max ? Min : Color.Lerp(Min, Max, t);
}
