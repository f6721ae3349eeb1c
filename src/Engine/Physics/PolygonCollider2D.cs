using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace FruitMerge.Engine.Physics;

/// <summary>
/// A closed polygon through <see cref="Points"/> (at least three, either winding). A concave one, or one of more
/// than eight corners, is split into convex pieces that act as one collider.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>A copy of the corners, in the object's own space (plus <see cref="Collider2D.Offset"/>).</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 3)
            {
                Logging.EngineLog.Error($"[Physics2D]a polygon on {Name} needs three points or more, got {value.Length}; it keeps its points");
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
        var v = new Vertices(_points.Length);
        foreach (var p in _points)
        {
            v.Add(Vector2.Transform(p + o, toBody).ToAether());
        }

        v.ForceCounterClockWise();
        if (v.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && v.IsConvex())
        {
            shapes.Add(new PolygonShape(v, 1f));
            return;
        }

        foreach (var piece in Triangulate.ConvexPartition(v, TriangulationAlgorithm.Earclip))
        {
            shapes.Add(new PolygonShape(piece, 1f));
        }
    }
}
