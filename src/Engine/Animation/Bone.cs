using System.Numerics;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// A bone of a live skeleton: its local pose on the parent (set by animations each frame, starting from the setup
/// pose) and, after <see cref="Skeleton.UpdateWorldTransform"/>, its transform in the skeleton's space (the space of
/// the skeleton's object, y up).
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public string Name => Data.Name;

    public Bone? Parent { get; }

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>Bone to skeleton space, for points as row vectors.</summary>
    public Matrix3x2 WorldMatrix { get; private set; } = Matrix3x2.Identity;

    public float WorldX => WorldMatrix.M31;

    public float WorldY => WorldMatrix.M32;

    /// <summary>Degrees, counter-clockwise, in the skeleton's space.</summary>
    public float WorldRotation => MathF.Atan2(WorldMatrix.M12, WorldMatrix.M11) * (180f / MathF.PI);

    public float WorldScaleX => new Vector2(WorldMatrix.M11, WorldMatrix.M12).Length();

    /// <summary>Negative when the bone is mirrored.</summary>
    public float WorldScaleY
    {
        get
        {
            var sx = WorldScaleX;
            return sx > 0f ? WorldMatrix.GetDeterminant() / sx : 0f;
        }
    }

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>A point of the bone's space in the skeleton's space.</summary>
    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A point of the skeleton's space in the bone's space.</summary>
    public Vector2 WorldToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(world, inv) : Vector2.Zero;

    /// <summary>A point of the skeleton's space in the parent's space (the space <see cref="X"/> and <see cref="Y"/> are in).</summary>
    public Vector2 WorldToParent(Vector2 world) => Parent?.WorldToLocal(world) ?? world;

    internal void UpdateWorldTransform(in Matrix3x2 parentWorld)
    {
        WorldMatrix = Matrix3x2.CreateScale(ScaleX, ScaleY)
            * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(X, Y)
            * parentWorld;
    }
}
