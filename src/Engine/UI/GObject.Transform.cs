using System.Numerics;

namespace FruitMerge.Engine.UI;

/// <summary>Coordinates: local (the object's own, top-left origin), root (the stage root's) and global (stage pixels).</summary>
public partial class GObject
{
    /// <summary>From this object's space to its parent's.</summary>
    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var px = _pivotX * _width;
            var py = _pivotY * _height;
            var ox = _pivotAsAnchor ? _x : _x + px;
            var oy = _pivotAsAnchor ? _y : _y + py;
            if (_scaleX == 1f && _scaleY == 1f && _rotation == 0f)
            {
                return Matrix3x2.CreateTranslation(ox - px, oy - py);
            }

            var m = Matrix3x2.CreateTranslation(-px, -py)
                * Matrix3x2.CreateScale(_scaleX, _scaleY)
                * Matrix3x2.CreateRotation(_rotation * (MathF.PI / 180f));
            m.Translation += new Vector2(ox, oy);
            return m;
        }
    }

    /// <summary>From this object's space to the stage's.</summary>
    internal Matrix3x2 WorldMatrix
    {
        get
        {
            EnsureSizeCorrect();
            var m = LocalMatrix;
            for (var p = parent; p is not null; p = p.parent)
            {
                m *= p.LocalMatrix;
            }

            return m;
        }
    }

    /// <summary>A point of this object in stage pixels.</summary>
    public Vector2 LocalToGlobal(Vector2 pt) => Vector2.Transform(pt, WorldMatrix);

    /// <summary>A point in stage pixels in this object's space.</summary>
    public Vector2 GlobalToLocal(Vector2 pt) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(pt, inv) : Vector2.Zero;

    /// <summary>A point of this object in the stage root's space (the design space after content scaling).</summary>
    public Vector2 LocalToRoot(Vector2 pt, GRoot? r = null)
    {
        var g = LocalToGlobal(pt);
        r ??= root ?? Stage.instOrNull?.root;
        return r is null ? g : r.GlobalToLocal(g);
    }

    /// <summary>A point in the stage root's space in this object's space.</summary>
    public Vector2 RootToLocal(Vector2 pt, GRoot? r = null)
    {
        r ??= root ?? Stage.instOrNull?.root;
        var g = r is null ? pt : r.LocalToGlobal(pt);
        return GlobalToLocal(g);
    }

    /// <summary>A point of this object in the space of <paramref name="targetSpace"/> (the stage when null).</summary>
    public Vector2 TransformPoint(Vector2 pt, GObject? targetSpace)
    {
        var g = LocalToGlobal(pt);
        return targetSpace is null ? g : targetSpace.GlobalToLocal(g);
    }
}
