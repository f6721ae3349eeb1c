using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Physics;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// Reads the bounding box a slot of a skeleton (by default the nearest one on this object or above it) shows,
/// each late update, as a polygon in this object's space, for hit tests or a collider. Empty while the slot
/// shows no bounding box. A <see cref="PolygonCollider2D"/> on the same object takes the polygon whenever it
/// changes, and is switched off while there is none.
/// </summary>
public sealed class BoundingBoxFollower : Component
{
    private readonly List<Vector2> _skeletonSpace = [];
    private readonly List<Vector2> _points = [];
    private SkeletonAnimation? _skeleton;
    private Vector2[] _given = [];

    public SkeletonAnimation? SkeletonAnimation
    {
        get => _skeleton is { IsDestroyed: false } s ? s : _skeleton = SceneObject.GetComponentInParent<SkeletonAnimation>();
        set => _skeleton = value;
    }

    public string? SlotName { get; set; }

    /// <summary>The polygon in this object's space, in order round it.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    public bool HasBox => _points.Count >= 3;

    /// <summary>The name of the bounding box read last, or none.</summary>
    public string? AttachmentName { get; private set; }

    /// <summary>Whether the world point lies inside the polygon as last read.</summary>
    public bool ContainsPoint(Vector2 world) => HasBox && ContainsPoint(_points, Transform.InverseTransformPoint(world));

    /// <summary>Even-odd test of a point against a polygon in the same space.</summary>
    public static bool ContainsPoint(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(polygon);
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>Reads the polygon now; false (and empty) when the slot shows no bounding box.</summary>
    public bool Refresh()
    {
        _points.Clear();
        AttachmentName = null;
        if (SlotName is null || SkeletonAnimation is not { Skeleton: { } skeleton } anim || skeleton.FindSlot(SlotName) is not { } slot
            || !skeleton.GetBoundingBox(slot, _skeletonSpace))
        {
            SyncCollider();
            return false;
        }

        Matrix3x2.Invert(Transform.WorldMatrix, out var toLocal);
        var m = anim.Transform.WorldMatrix * toLocal;
        foreach (var p in _skeletonSpace)
        {
            _points.Add(Vector2.Transform(p, m));
        }

        AttachmentName = slot.AttachmentName;
        SyncCollider();
        return true;
    }

    // the collider rebuilds its shapes on every change of points: give it new ones only when they moved
    private void SyncCollider()
    {
        if (GetComponent<PolygonCollider2D>() is not { } collider)
        {
            return;
        }

        if (!HasBox)
        {
            collider.Enabled = false;
            return;
        }

        var same = _given.Length == _points.Count;
        for (var i = 0; same && i < _given.Length; i++)
        {
            same = Vector2.DistanceSquared(_given[i], _points[i]) < 1e-10f;
        }

        if (!same)
        {
            _given = [.. _points];
            collider.Points = _given;
        }

        collider.Enabled = true;
    }

    protected internal override void LateUpdate() => Refresh();
}
