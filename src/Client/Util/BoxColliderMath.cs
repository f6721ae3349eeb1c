using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Physics;

namespace FruitMerge.Client.Util;

public static class BoxColliderMath
{
    /// <summary>The box's centre in world space, placed by the node's world position, world rotation and lossy scale.</summary>
    public static Vector3 GetWorldCenter(Transform node, BoxCollider2D box)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(box);
        var p = node.Position;
        var s = node.LossyScale;
        var m = Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(node.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(p.X, p.Y);
        return new Vector3(Vector2.Transform(box.Offset, m), p.Z);
    }
}
