/*
 * Keeps the parent and child links of scene objects and turns local position, rotation and scale
 * into world values. World values are computed lazily: setters only mark the transform and its
 * descendants dirty, and reading WorldMatrix rebuilds the cache, going up through the parents
 * first. SetParent is the central hierarchy change; it keeps the child lists, the scene's root
 * list, the cached matrix and the active state in step. A transform without a parent has its
 * sibling order in the Scene instead of in a child list.
 */
using System.Numerics;

namespace FruitMerge.Engine.Core;

/// <summary>
/// Place of an object in the hierarchy and in the world: local position, rotation (degrees about the view axis,
/// counter-clockwise in world space) and scale, relative to the parent. Children keep their order.
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// List order is sibling order. An entry here must have its _parent set to this transform, so
    /// change both sides together, as SetParent does.
    /// </summary>
    private readonly List<Transform> _children = [];
    private Transform? _parent;
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// This matrix and _worldZ are valid only while _dirty is false; read them through WorldMatrix
    /// or Position.
    /// </summary>
    private Matrix3x2 _world = Matrix3x2.Identity;
    private float _worldZ;
    private bool _dirty = true;

    public Transform? Parent => _parent;

    public int ChildCount => _children.Count;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }

            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>World position; z adds up along the parents.</summary>
    public Vector3 Position
    {
        get
        {
            // This read must come first, because it is what refreshes _worldZ.
            var m = WorldMatrix;
            return new Vector3(m.M31, m.M32, _worldZ);
        }

        set
        {
            if (_parent is null)
            {
                LocalPosition = value;
                return;
            }

            // X and Y go through the parent's inverse matrix, while z is a plain difference. Under
            // an unrotated parent at x 10 with scale 2, world x 14 becomes local x 2.
            Matrix3x2.Invert(_parent.WorldMatrix, out var inv);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(local, value.Z - _parent.Position.Z);
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        // Angles are simply added along the parents and not wrapped, so 350 under 20 reads as 370.
        get => _parent is null ? _localRotation : _parent.Rotation + _localRotation;
        set => LocalRotation = _parent is null ? value : value - _parent.Rotation;
    }

    /// <summary>World scale, ignoring any skew that rotated parents with uneven scales give.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>Local to world, for points as row vectors (<c>Vector2.Transform(p, m)</c>).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_dirty)
            {
                // Points are row vectors, so the factors apply left to right: scale, rotate,
                // translate, then the parent. With scale 2, rotation 90 and position (5, 0), the
                // point (1, 0) goes to (2, 0), then (0, 2), then (5, 2).
                var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
                _world = _parent is null ? local : local * _parent.WorldMatrix;
                // Depth bypasses the matrix, so a parent's scale or rotation does not change it.
                _worldZ = _parent is null ? _localPosition.Z : _parent.Position.Z + _localPosition.Z;
                _dirty = false;
            }

            return _world;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(world, inv);
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// The fallback runs only when there is no parent; an index of 0 is not null and is returned as
    /// it is.
    /// </summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? SceneObject.Scene.IndexOfRoot(SceneObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            SceneObject.Scene.MoveRoot(SceneObject, index);
            return;
        }

        // Removal comes first, so the index refers to the list without this item and may equal its
        // count. Moving A to 2 in A, B, C gives B, C, A.
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Under a parent, the clamp in SetSiblingIndex turns this huge index into the end of the list;
    /// for a root it is handed to Scene.MoveRoot unchanged.
    /// </summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// A transform counts as a child of itself. SetParent relies on this to refuse an object as its
    /// own parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A direct child by name, or a descendant by a slash path ("a/b/c").</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var t = this;
        foreach (var part in path.Split('/'))
        {
            // Empty parts are ignored, so "a//b" equals "a/b" and an empty path returns this
            // transform.
            if (part.Length == 0)
            {
                continue;
            }

            Transform? next = null;
            foreach (var c in t._children)
            {
                // The first child with the name wins and the search does not go back. If two
                // children are called "a" and only the second holds "b", then "a/b" finds nothing.
                if (c.SceneObject.Name == part)
                {
                    next = c;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            t = next;
        }

        return t;
    }

    /// <summary>Moves under <paramref name="parent"/> (null: to the top of the scene), at the end of its children.
    /// With <paramref name="worldPositionStays"/> the object keeps its place in the world.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // Setting the same parent again changes nothing, not even the sibling order.
        if (ReferenceEquals(parent, _parent))
        {
            return;
        }

        // A cycle would make the walks up and down the hierarchy endless.
        if (parent is not null && parent.IsChildOf(this))
        {
            Logging.EngineLog.Error($"[Transform]cannot put {Name} under its own descendant {parent.Name}");
            return;
        }

        // Read before the links change, since these getters work through the current parent.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var obj = SceneObject;
        if (_parent is null)
        {
            // Taken out of the root list while obj.Scene is still the old scene; MoveToScene below
            // can change it.
            obj.Scene.RemoveRoot(obj);
        }
        else
        {
            _parent._children.Remove(this);
        }

        _parent = parent;
        if (parent is null)
        {
            obj.Scene.AddRoot(obj);
        }
        else
        {
            parent._children.Add(this);
            obj.MoveToScene(parent.SceneObject.Scene);
        }

        // The cached world values were built from the old parent, so they are stale even when the
        // local values stay the same.
        MarkDirty();
        if (worldPositionStays)
        {
            // These setters convert back to local values against the new parent, so they must run
            // after _parent is replaced. Scale is divided out: world scale 3 under a parent of
            // scale 2 becomes 1.5.
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }

        // Runs once the new link is in place, as whether the object is active in the hierarchy
        // depends on its parents.
        obj.RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Only breaks the link. Unlike SetParent, it touches neither the scene's root list nor the
    /// active state.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }

    /// <summary>
    /// Writes the fields directly so that the three changes need one dirty pass.
    /// </summary>
    internal void SetLocal(Vector3 position, float rotation, Vector3 scale)
    {
        _localPosition = position;
        _localRotation = rotation;
        _localScale = scale;
        MarkDirty();
    }

    /// <summary>
    /// The live list, not a copy: editing it skips the _parent link and the dirty marking.
    /// </summary>
    internal List<Transform> ChildList => _children;

    /// <summary>
    /// With a parent scale of 0 no local scale can restore the world scale, so the value is kept
    /// instead of becoming infinite or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? a : a / b;

    /// <summary>
    /// The early stop is valid because a clean transform has clean parents: rebuilding a matrix
    /// reads the parent's matrix first. Code that clears _dirty elsewhere must keep that order, or
    /// descendants would miss updates.
    /// </summary>
    private void MarkDirty()
    {
        // a dirty transform's descendants are dirty already
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        foreach (var c in _children)
        {
            c.MarkDirty();
        }
    }
}
