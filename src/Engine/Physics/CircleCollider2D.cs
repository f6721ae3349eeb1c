using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace FruitMerge.Engine.Physics;

/// <summary>A circle; its radius grows with the larger of the object's two scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>In the object's own space, before scale.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                Logging.EngineLog.Error($"[Physics2D]circle radius {value} on {Name} is not a positive number; it stays {_radius}");
                return;
            }

            _radius = value;
            ShapeChanged();
        }
    }

    private protected override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        var centre = Vector2.Transform(Offset, toBody);
        var radius = Math.Max(_radius * ScaleOf(toBody), 1e-4f);
        shapes.Add(new CircleShape(radius, 1f) { Position = centre.ToAether() });
    }
}
