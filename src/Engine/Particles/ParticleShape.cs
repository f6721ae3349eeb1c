using System.Numerics;

namespace FruitMerge.Engine.Particles;

/// <summary>Where particles are born and which way they first fly, in the object's space (see <see cref="EmissionShapeKind"/>).</summary>
public sealed class ParticleShape
{
    public EmissionShapeKind Kind { get; set; } = EmissionShapeKind.Point;

    /// <summary>Circle radius; half the width of a cone's base.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Degrees of a circle to emit from, counter-clockwise from the object's +x.</summary>
    public float Arc { get; set; } = 360f;

    /// <summary>Degrees a cone's particles spread to each side of straight up.</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>Width and height of a box.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Length of an edge.</summary>
    public float Length { get; set; } = 1f;

    public ParticleShape Clone() => (ParticleShape)MemberwiseClone();

    /// <summary>A birth place and a unit direction.</summary>
    internal void Sample(ref ParticleRandom rng, out Vector2 position, out Vector2 direction)
    {
        switch (Kind)
        {
            case EmissionShapeKind.Circle:
            {
                var a = rng.Next() * Clamp(Arc, 0f, 360f) * (MathF.PI / 180f);
                direction = new Vector2(MathF.Cos(a), MathF.Sin(a));

                // the square root spreads births evenly over the area, not crowded at the centre
                position = direction * (MathF.Max(0f, Radius) * MathF.Sqrt(rng.Next()));
                break;
            }

            case EmissionShapeKind.Cone:
            {
                var spread = Clamp(Angle, 0f, 90f) * (MathF.PI / 180f);
                var s = rng.Range(-spread, spread);
                direction = new Vector2(-MathF.Sin(s), MathF.Cos(s));
                position = new Vector2(rng.Range(-1f, 1f) * MathF.Max(0f, Radius), 0f);
                break;
            }

            case EmissionShapeKind.Box:
            {
                var half = Vector2.Abs(Size) * 0.5f;
                position = new Vector2(rng.Range(-half.X, half.X), rng.Range(-half.Y, half.Y));
                direction = Vector2.UnitY;
                break;
            }

            case EmissionShapeKind.Edge:
            {
                var half = MathF.Abs(Length) * 0.5f;
                position = new Vector2(rng.Range(-half, half), 0f);
                direction = Vector2.UnitY;
                break;
            }

            default:
            {
                var a = rng.Next() * MathF.Tau;
                direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
                position = Vector2.Zero;
                break;
            }
        }
    }

    private static float Clamp(float v, float min, float max) => float.IsFinite(v) ? Math.Clamp(v, min, max) : max;
}
