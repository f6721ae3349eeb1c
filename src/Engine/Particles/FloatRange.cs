namespace FruitMerge.Engine.Particles;

/// <summary>A value picked for each particle: <see cref="Min"/> when both ends are equal, else at random between them.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public bool IsConstant => Min == Max;

    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>The value at <paramref name="t"/> (0..1) of the way from <see cref="Min"/> to <see cref="Max"/>.</summary>
    public float At(float t) => Min + ((Max - Min) * t);

    /// <summary>The larger end by size, for reaches and bounds.</summary>
    public float Largest => MathF.Max(MathF.Abs(Min), MathF.Abs(Max));
}
