/*
 * Gives the base collider one four-cornered polygon: a new size requests a rebuild, during which
 * the base calls back for the corners in body space.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace FruitMerge.Engine.Physics;

/// <summary>A rectangle around <see cref="Collider2D.Offset"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the object's own space, before scale.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            // The negated test also refuses NaN, which fails every comparison.
            if (!(value.X > 0f && value.Y > 0f) || float.IsInfinity(value.X) || float.IsInfinity(value.Y))
            {
                Logging.EngineLog.Error($"[Physics2D]box size {value} on {Name} is not positive; it stays {_size}");
                return;
            }

            _size = value;
            ShapeChanged();
        }
    }

    private protected override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        // Size (2, 1) at offset (0, 0) gives corners at x ±1, y ±0.5, before toBody scales and
        // turns them.
        var h = _size * 0.5f;
        var o = Offset;
        var v = new Vertices(4)
        {
            Vector2.Transform(o + new Vector2(-h.X, -h.Y), toBody).ToAether(),
            Vector2.Transform(o + new Vector2(h.X, -h.Y), toBody).ToAether(),
            Vector2.Transform(o + new Vector2(h.X, h.Y), toBody).ToAether(),
            Vector2.Transform(o + new Vector2(-h.X, h.Y), toBody).ToAether(),
        };
        // A negative scale on one axis mirrors the corners into clockwise order, while the
        // library's polygons need counter-clockwise.
        v.ForceCounterClockWise();
        shapes.Add(new PolygonShape(v, 1f));
    }
}
