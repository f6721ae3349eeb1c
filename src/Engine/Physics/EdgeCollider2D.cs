/*
 * Holds the points of an open line chain and turns them into Aether shapes. Setting Points checks
 * and copies the array, then reports the change through ShapeChanged. BuildShapes adds Offset to
 * each point and transforms it into body space.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace FruitMerge.Engine.Physics;

/// <summary>An open chain of line pieces through <see cref="Points"/> (at least two); it has no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>A copy of the points, in the object's own space (plus <see cref="Collider2D.Offset"/>).</summary>
    public Vector2[] Points
    {
        // Cloned, so editing the returned array leaves the collider as it is; assign the array
        // back to apply a change.
        get => (Vector2[])_points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 2)
            {
                Logging.EngineLog.Error($"[Physics2D]an edge chain on {Name} needs two points or more, got {value.Length}; it keeps its points");
                return;
            }

            _points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    public int PointCount => _points.Length;

    private protected override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        var o = Offset;
        // Two points make a single edge; more go into one chain shape, so 4 points give 3 joined
        // edges.
        if (_points.Length == 2)
        {
            shapes.Add(new EdgeShape(
                Vector2.Transform(_points[0] + o, toBody).ToAether(),
                Vector2.Transform(_points[1] + o, toBody).ToAether()));
            return;
        }

        var v = new Vertices(_points.Length);
        foreach (var p in _points)
        {
            v.Add(Vector2.Transform(p + o, toBody).ToAether());
        }

        // False leaves the chain open, with no edge from last point to first.
        shapes.Add(new ChainShape(v, false));
    }
}
