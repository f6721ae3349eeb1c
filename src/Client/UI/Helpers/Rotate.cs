using FruitMerge.Engine.Core;

namespace FruitMerge.Client.UI.Helpers;

/// <summary>
/// Turns its object about the vertical axis at 100 degrees a second of frame time, as a coin spins. The engine is
/// flat, so the turn shows as the width: the x scale follows the cosine of the angle.
/// </summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    private float _scaleX = 1f;

    /// <summary>Degrees turned about the vertical axis since the start.</summary>
    public float Angle { get; private set; }

    protected override void Start() => _scaleX = Transform.LocalScale.X;

    protected override void Update()
    {
        Angle += DegreesPerSecond * Time.DeltaTime;
        var scale = Transform.LocalScale;
        scale.X = _scaleX * MathF.Cos(Angle * MathF.PI / 180f);
        Transform.LocalScale = scale;
    }
}
